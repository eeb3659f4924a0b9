using System.Numerics;
using System.Runtime.InteropServices;
using Brambleward.Engine.UI;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend.Tests;

/// <summary>
/// A click whose press and release both reach the window between two frames, sent through the X server's
/// test extension with no pause between them, as a quick touchpad tap or a synthetic click arrives.
/// </summary>
public class QuickClickTests() : WindowScene(frames: 12)
{
    [SkippableFact]
    public void A_press_and_release_between_two_frames_still_click_the_button_once()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Skip.IfNot(FakeInput.Available, "The X server's test extension is not there.");
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var button = Flat("Button", canvas.transform, new Vector2(720, 1280), Vector2.Zero, Color.white).gameObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        new GameObject("Clicker").AddComponent<Clicker>();

        Window.Run(null);

        Assert.Equal(1, clicks);
    }

    // Moves the window into the display's corner on the first frame, clear of windows other tests open
    // in the middle of the same display (the fake click goes to whichever window lies under the pointer),
    // then the pointer onto it on the third frame, and clicks on the fifth.
    sealed class Clicker : Behaviour
    {
        int frame;

        protected override void Update()
        {
            frame++;
            var monitor = GetCurrentMonitor();
            if (frame == 1) SetWindowPosition(GetMonitorWidth(monitor) - GetScreenWidth(), GetMonitorHeight(monitor) - GetScreenHeight());
            var at = GetWindowPosition() + new Vector2(GetScreenWidth() / 2, GetScreenHeight() / 2);
            if (frame == 3) FakeInput.Move((int)at.X, (int)at.Y);
            if (frame == 5) FakeInput.Click();
        }
    }

    static class FakeInput
    {
        const string X11 = "libX11.so.6", XTest = "libXtst.so.6";

        static readonly nint display = Open();

        public static bool Available => display != 0;

        public static void Move(int x, int y)
        {
            XTestFakeMotionEvent(display, -1, x, y, 0);
            XFlush(display);
        }

        public static void Click()
        {
            XTestFakeButtonEvent(display, 1, true, 0);
            XTestFakeButtonEvent(display, 1, false, 0);
            XFlush(display);
        }

        static nint Open()
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(XTest, out _)) return 0;
            try
            {
                return XOpenDisplay(null);
            }
            catch (DllNotFoundException)
            {
                return 0;
            }
        }

        [DllImport(X11)] static extern nint XOpenDisplay(string? name);
        [DllImport(X11)] static extern int XFlush(nint display);
        [DllImport(XTest)] static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
        [DllImport(XTest)] static extern int XTestFakeButtonEvent(nint display, uint button, bool press, ulong delay);
    }
}
