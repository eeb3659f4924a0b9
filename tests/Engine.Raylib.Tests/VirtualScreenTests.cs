using System.Numerics;

namespace Brambleward.Engine.RaylibBackend.Tests;

public class VirtualScreenTests
{
    [Theory]
    // A half-size window: corners and middle.
    [InlineData(360, 640, 0, 0, 0, 1280)]
    [InlineData(360, 640, 360, 640, 720, 0)]
    [InlineData(360, 640, 180, 320, 360, 640)]
    // A wide window: bars left and right, the screen starts 320 pixels in.
    [InlineData(1000, 640, 320, 0, 0, 1280)]
    [InlineData(1000, 640, 500, 320, 360, 640)]
    [InlineData(1000, 640, 100, 320, -440, 640)]
    // A tall window: bars above and below.
    [InlineData(720, 2000, 0, 360, 0, 1280)]
    [InlineData(720, 2000, 720, 1640, 720, 0)]
    public void Window_pixels_map_through_the_letterbox_to_virtual_pixels_from_the_bottom_left(
        int windowWidth, int windowHeight, float wx, float wy, float vx, float vy)
    {
        var (x, y, scale) = VirtualScreen.Fit(windowWidth, windowHeight);
        var p = VirtualScreen.ToVirtual(new Vector2(wx, wy), x, y, scale);
        Assert.Equal(vx, p.X, 3);
        Assert.Equal(vy, p.Y, 3);
    }

    [Theory]
    // The default window: a quarter of the pixels of the full screen.
    [InlineData(360, 640, 360, 640)]
    // A wide window is as tall as it is; a tall one as wide.
    [InlineData(1280, 1024, 576, 1024)]
    [InlineData(450, 2000, 450, 800)]
    // Never more than the full screen, however large the window.
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(2560, 2880, 720, 1280)]
    // A window too small to show anything still gets a frame.
    [InlineData(1, 1, 1, 1)]
    public void A_frame_has_the_pixels_the_window_shows_and_no_more_than_the_full_screen(int windowWidth, int windowHeight, int width, int height) =>
        Assert.Equal((width, height), VirtualScreen.FrameSize(windowWidth, windowHeight));
}
