using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// Paints the layers of a background theme from its <see cref="BackgroundLook"/>. Every picture
/// repeats left to right (see <see cref="SceneryLayer"/>); sizes are in pixels at
/// <see cref="Backgrounds.PixelsPerUnit"/>.
/// </summary>
static partial class Scenery
{
    public const int TileWidth = 512;

    // The sky repeats twice as far apart so its sun never shows twice on the screen.
    public const int SkyWidth = 1024;

    public const int SkyHeight = 640, LandHeight = 256, WallHeight = 320, FenceHeight = 160, FloorHeight = 256, StripHeight = 128;

    /// <summary>A rounded lump with its own heights above and below its middle line: caps, stones, bulbs.</summary>
    static Shape Dome(float cx, float cy, float rx, float top, float bottom) =>
        new UnionOf([
            Shape.Ellipse(cx, cy, rx, top).Intersect(Shape.Rectangle(cx - rx - 1, cy - top - 1, rx * 2 + 2, top + 1)),
            Shape.Ellipse(cx, cy, rx, bottom).Intersect(Shape.Rectangle(cx - rx - 1, cy, rx * 2 + 2, bottom + 1)),
        ]);

    /// <summary>A leaf from its stem to its tip, pointed at the tip and rounded a little.</summary>
    static Shape Leaf(Vector2 stem, Vector2 tip, float width)
    {
        var along = tip - stem;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width / 2);
        var widest = stem + along * 0.4f;
        return Shape.Polygon(stem, widest + across, tip, widest - across).Grow(1.5f);
    }

    /// <summary>The house light from above between two heights.</summary>
    static Paint Lit(float y0, float y1, Color top, Color bottom) => new TopLight(y0, y1, top, bottom);
}
