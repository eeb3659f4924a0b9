using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The pictures of one background theme. Each is painted the first time it is drawn, so making
/// the theme costs nothing until it is shown.
/// </summary>
public sealed class BackgroundThemeArt
{
    internal BackgroundThemeArt(BackgroundLook look)
    {
        Look = look;
        var name = "bg_" + look.Name;
        Sky = Layer(name + "_sky", Scenery.SkyWidth, Scenery.SkyHeight, () => Scenery.PaintSky(look), new Vector2(0.5f, 0));
        LandScape = Layer(name + "_land", Scenery.TileWidth, Scenery.LandHeight, () => Scenery.PaintLand(look), new Vector2(0.5f, 0));
        Wall = Layer(name + "_wall", Scenery.TileWidth, Scenery.WallHeight, () => Scenery.PaintWall(look), new Vector2(0.5f, 0));
        Fence = Layer(name + "_fence", Scenery.TileWidth, Scenery.FenceHeight, () => Scenery.PaintFence(look), new Vector2(0.5f, 0));
        Floor = Layer(name + "_floor", Scenery.TileWidth, Scenery.FloorHeight, () => Scenery.PaintFloor(look), new Vector2(0.5f, 1));
        Strip = Layer(name + "_strip", Scenery.TileWidth, Scenery.StripHeight, () => Scenery.PaintStrip(look), new Vector2(0.5f, 0.5f));
    }

    public BackgroundLook Look { get; }

    /// <summary>Opaque; pivot at the bottom middle.</summary>
    public Sprite Sky { get; }

    /// <summary>Far silhouettes, opaque along the bottom; pivot at the bottom middle.</summary>
    public Sprite LandScape { get; }

    /// <summary>Trees, rocks or buildings on a bank; pivot at the bottom middle.</summary>
    public Sprite Wall { get; }

    /// <summary>The nearest scenery; pivot at the bottom middle, where it stands on the floor.</summary>
    public Sprite Fence { get; }

    /// <summary>The ground, opaque; pivot at the top middle, the ground line.</summary>
    public Sprite Floor { get; }

    /// <summary>The path behind the characters, see-through above and below; pivot in the middle.</summary>
    public Sprite Strip { get; }

    public Color LightColor => Look.LightColor;
    public BackgroundWeather Weather => Look.Weather;

    static Sprite Layer(string name, int width, int height, Func<PixelImage> paint, Vector2 pivot) =>
        new(name, width, height, paint, pivot, Backgrounds.PixelsPerUnit);
}
