using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

using Color = Raylib_cs.Color;

/// <summary>
/// Runs the world in a resizable window: frames paced to the target frame rate, the virtual screen
/// letterboxed into the window, minimise as pause, close as quit.
/// </summary>
public sealed class WindowHost(Host host, RunLimits limits)
{
    static readonly Color Clear = new(28, 24, 40, 255);
    static readonly Color Bars = new(0, 0, 0, 255);

    /// <summary>Runs until the window closes, the game quits or a limit is reached; writes the last frame to <paramref name="screenshotPath"/>.</summary>
    public void Run(string? screenshotPath)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(VirtualScreen.Width / 2, VirtualScreen.Height / 2, "Brambleward");
        // Escape is the phone's back key, never a way out of the window.
        SetExitKey(KeyboardKey.Null);
        var target = LoadRenderTexture(VirtualScreen.Width, VirtualScreen.Height);
        var pacedRate = 0;
        long frames = 0;
        try
        {
            while (!host.HasQuit)
            {
                if (WindowShouldClose())
                {
                    host.Quit();
                    break;
                }
                var rate = Application.targetFrameRate > 0 ? Application.targetFrameRate : 50;
                if (rate != pacedRate) SetTargetFPS(pacedRate = rate);
                FollowMinimise();
                var dt = GetFrameTime();
                if (Application.isPaused)
                {
                    host.PassPausedTime(dt);
                    BeginDrawing();
                    EndDrawing();
                    continue;
                }
                host.Step(dt);
                frames++;
                Draw(target);
                if (limits.Reached(frames)) Application.Quit();
                if (Application.isQuitRequested) host.Quit();
            }
            if (screenshotPath != null) SaveScreenshot(target, screenshotPath);
        }
        finally
        {
            UnloadRenderTexture(target);
            CloseWindow();
        }
    }

    void FollowMinimise()
    {
        var minimised = IsWindowMinimized();
        if (minimised && !Application.isPaused) host.Pause();
        else if (!minimised && Application.isPaused) host.Resume();
    }

    static void Draw(RenderTexture2D target)
    {
        BeginTextureMode(target);
        ClearBackground(Clear);
        EndTextureMode();

        BeginDrawing();
        ClearBackground(Bars);
        var (x, y, scale) = VirtualScreen.Fit(GetScreenWidth(), GetScreenHeight());
        var source = new Rectangle(0, 0, VirtualScreen.Width, -VirtualScreen.Height);
        var dest = new Rectangle(x, y, VirtualScreen.Width * scale, VirtualScreen.Height * scale);
        DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0, Color.White);
        EndDrawing();
    }

    static void SaveScreenshot(RenderTexture2D target, string path)
    {
        var image = LoadImageFromTexture(target.Texture);
        ImageFlipVertical(ref image);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (!ExportImage(image, full)) Debug.LogError("Could not write the screenshot.");
        UnloadImage(image);
    }
}
