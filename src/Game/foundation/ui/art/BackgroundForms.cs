namespace Brambleward.Game.Foundation.UI;

/// <summary>The weather a background theme shows; the numbers are the scene's effect numbers.</summary>
public enum BackgroundWeather { none = 0, Rain = 1, Snow = 2, Thunder = 3, Shine = 4, Fire = 5 }

/// <summary>What hangs in a theme's sky.</summary>
public enum SkyFeature { None, Sun, Moon, RingedPlanet, TwinSuns, CaveCeiling, Rays }

/// <summary>The far silhouettes of the landscape layer.</summary>
public enum LandForm { Hills, Mountains, Mesas, Dunes, Sea, Skyline, Ruins, Volcanoes, Spires, Islands, Crags, Arena }

/// <summary>The middle layer: what stands behind the fence.</summary>
public enum WallForm { RoundTrees, Pines, Palms, DeadTrees, Mushrooms, Cacti, Rocks, Columns, Houses, Crystals, LavaRocks, FloatingIslands, AlienStalks, Stands }

/// <summary>The near layer just behind the path.</summary>
public enum FenceForm { Pickets, Hedge, Rope, Ferns, Reeds, MushroomClump, Cacti, Stones, StoneWall, Snowdrift, CrystalCluster, Basalt, CloudPuffs, Tendrils, Barrier }

/// <summary>The ground the floor and the path are made of.</summary>
public enum GroundForm { Grass, Sand, Snow, Mud, Rock, Flagstones, Crystal, Ash, Cloud, ArenaSand }
