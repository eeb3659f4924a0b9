namespace Brambleward.Game;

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
}
