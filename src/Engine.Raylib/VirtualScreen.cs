using System.Numerics;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>The game's fixed portrait screen, scaled to fit the window with bars on the long sides.</summary>
public static class VirtualScreen
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>Where the virtual screen lands in a window of the given size: offset and scale, aspect kept.</summary>
    public static (float x, float y, float scale) Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / (float)Width, windowHeight / (float)Height);
        var x = (windowWidth - Width * scale) / 2f;
        var y = (windowHeight - Height * scale) / 2f;
        return (x, y, scale);
    }

    /// <summary>The pixels a frame needs to fill what the window shows of the virtual screen: its fitted size, never more than the full one.</summary>
    public static (int width, int height) FrameSize(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(1f, Fit(windowWidth, windowHeight).scale);
        return (Math.Max(1, (int)MathF.Round(Width * scale)), Math.Max(1, (int)MathF.Round(Height * scale)));
    }

    /// <summary>A window pixel (origin top left) as a virtual-screen point (origin bottom left, y up), given the fit.</summary>
    public static Vector2 ToVirtual(Vector2 window, float x, float y, float scale) =>
        new((window.X - x) / scale, Height - (window.Y - y) / scale);
}
