using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// Everything that sets one background theme apart: its palette, the silhouettes of each layer,
/// the tint of the lit layers and the weather. The painters read nothing else.
/// </summary>
public sealed record BackgroundLook
{
    public required string Name { get; init; }

    /// <summary>Places, sizes and small variations of the silhouettes.</summary>
    public int Seed { get; init; }

    public Color SkyTop { get; init; }

    /// <summary>The sky at the horizon; far layers fade towards it.</summary>
    public Color SkyHorizon { get; init; }

    public SkyFeature Feature { get; init; }
    public Color FeatureColor { get; init; }

    /// <summary>Where the sun or moon stands: 0 high up to 1 on the horizon.</summary>
    public float FeatureHeight { get; init; } = 0.3f;

    /// <summary>0 none to 1 a full night sky.</summary>
    public float Stars { get; init; }

    /// <summary>0 clear to 1 overcast.</summary>
    public float Clouds { get; init; }

    public Color CloudColor { get; init; } = Color.white;

    public LandForm Land { get; init; }
    public Color LandColor { get; init; }

    /// <summary>0 low to 1 tall far silhouettes.</summary>
    public float LandHeight { get; init; } = 0.5f;

    /// <summary>Bright touches of the far layer: snow caps, lava, lit windows, glowing tips.</summary>
    public Color LandAccent { get; init; }

    public WallForm Wall { get; init; }
    public Color WallColor { get; init; }

    /// <summary>The second colour of the middle layer: trunks, stems, roofs.</summary>
    public Color WallTrim { get; init; }

    /// <summary>0 sparse to 1 crowded.</summary>
    public float WallDensity { get; init; } = 0.5f;

    public FenceForm Fence { get; init; }
    public Color FenceColor { get; init; }

    /// <summary>Flowers, caps, glows and trims on the near layer.</summary>
    public Color FenceAccent { get; init; }

    public GroundForm Ground { get; init; }
    public Color GroundColor { get; init; }

    /// <summary>The lip along the top of the ground: grass, a snow crust, a sand crest.</summary>
    public Color GroundTop { get; init; }

    public Color PathColor { get; init; }

    /// <summary>Snow lies on the middle and near layers.</summary>
    public bool Snowy { get; init; }

    /// <summary>Windows, lanterns and crystals give off light.</summary>
    public bool Glowing { get; init; }

    /// <summary>Tint of the wall, fence, landscape and floor pictures.</summary>
    public Color LightColor { get; init; } = Color.white;

    public BackgroundWeather Weather { get; init; }
}
