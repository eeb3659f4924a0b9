using System.Diagnostics;
using System.Runtime;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// Runs the world in a resizable window: input fed before each frame, frames paced to the target frame rate,
/// the world drawn into the letterboxed virtual screen, sound through the machine's audio device when it has one,
/// minimise as pause, close as quit.
/// </summary>
public sealed class WindowHost
{
    readonly Host host;
    readonly RunLimits limits;
    readonly GlyphAtlas glyphs;

    /// <param name="fontFiles">TrueType files for all text, in order of preference (see <see cref="GlyphAtlas"/>).</param>
    public WindowHost(Host host, RunLimits limits, IReadOnlyList<string> fontFiles)
    {
        this.host = host;
        this.limits = limits;
        glyphs = new GlyphAtlas(fontFiles);
        // Layout measures with the real glyphs from the start, before any scene loads.
        TextMetrics.Measurer = glyphs;
        // Art a scene shows is painted on other cores while the scene is built, and the first scene's while the window opens.
        Sprite.PaintsAhead = true;
    }

    /// <summary>The main-thread cost of drawing the last frames.</summary>
    public FrameTimings Timings { get; } = new();

    /// <summary>Called after each frame is shown, with the number of frames shown so far.</summary>
    public Action<long>? FrameShown { get; set; }

    /// <summary>Runs until the window closes, the game quits or a limit is reached; writes the last frame to <paramref name="screenshotPath"/>.</summary>
    public void Run(string? screenshotPath)
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
        InitWindow(VirtualScreen.Width / 2, VirtualScreen.Height / 2, "Brambleward");
        // Escape is the phone's back key, never a way out of the window.
        SetExitKey(Raylib_cs.KeyboardKey.Null);
        ClickCatcher.Install();
        var audio = RaylibAudioDevice.Open();
        if (audio != null) AudioOutput.Device = audio;
        var screen = new ScreenRenderer(glyphs);
        var input = new WindowInput();
        var pacedRate = 0;
        long frames = 0;
        Scene? firstScene = null;
        var startUpFreed = false;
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
                // Nothing came before the first frame; raylib would report the last frame of an earlier window.
                var dt = frames == 0 ? 0 : GetFrameTime();
                if (Application.isPaused)
                {
                    host.PassPausedTime(dt);
                    BeginDrawing();
                    EndDrawing();
                    // A quit asked from outside (a signal) ends a minimised game too.
                    if (Application.isQuitRequested) host.Quit();
                    continue;
                }
                var workStart = Stopwatch.GetTimestamp();
                input.Feed();
                host.Step(dt);
                AudioOutput.Device.Update();
                frames++;
                // A run that photographs its last frame draws every frame at the full virtual size, as the photograph is.
                screen.Render(fullSize: screenshotPath != null);
                Timings.Add(dt * 1000, Stopwatch.GetElapsedTime(workStart).TotalMilliseconds, screen.BuildAndReplayMilliseconds, screen.SubmitMilliseconds);
                screen.Present();
                FrameShown?.Invoke(frames);
                firstScene ??= SceneManager.activeScene;
                if (!startUpFreed && SceneManager.activeScene != firstScene)
                {
                    startUpFreed = true;
                    FreeStartUp();
                }
                if (limits.Reached(frames)) Application.Quit();
                if (Application.isQuitRequested) host.Quit();
            }
            if (screenshotPath != null && !screen.SaveScreenshot(screenshotPath)) Debug.LogError("Could not write the screenshot.");
        }
        finally
        {
            screen.Dispose();
            if (audio != null)
            {
                // Sources let go of their streams before the device closes.
                AudioOutput.Device = new SilentAudioDevice();
                audio.Dispose();
            }
            CloseWindow();
        }
    }

    // Start-up is over once a second scene has been drawn: what it painted, read and built only once is garbage,
    // large pictures included, so one full collection that compacts them too gives that memory back for good.
    static void FreeStartUp()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    void FollowMinimise()
    {
        var minimised = IsWindowMinimized();
        if (minimised && !Application.isPaused) host.Pause();
        else if (!minimised && Application.isPaused) host.Resume();
    }
}
