/*
 * Opens a window, draws a cleared render texture to it until the time is up or the window closes,
 * and with --frame-stats prints timing figures. Options are parsed first, so a bad one returns 2
 * before a window exists. The loop writes three parallel rings, all indexed by the frame count,
 * and the summary reads them only after the window has closed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// A bare Raylib-cs program shaped like the game's window: a 360x640 resizable window, a 720x1280 render
// texture cleared and shown every frame at 50 frames a second, the audio device open. It reports what the
// game's --frame-stats reports, in the same words, so the paired runs can set one against the other.
// Usage: Bare [--seconds N] [--frame-stats]
var seconds = 60.0;
var stats = false;
for (var i = 0; i < args.Length; i++)
{
    // A --seconds that comes last has no value to take, so it falls through to the usage error.
    // The value is parsed with a point as decimal separator whatever the system locale.
    if (args[i] == "--seconds" && i + 1 < args.Length) seconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--frame-stats") stats = true;
    else
    {
        Console.Error.WriteLine($"Unknown option {args[i]}. Usage: Bare [--seconds N] [--frame-stats]");
        return 2;
    }
}

// Converted to UTC because the first-frame report subtracts it from DateTime.UtcNow.
var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow);
InitWindow(360, 640, "Bare");
SetExitKey(KeyboardKey.Null);
InitAudioDevice();
var target = LoadRenderTexture(720, 1280);
SetTextureFilter(target.Texture, TextureFilter.Bilinear);
SetTargetFPS(50);

const int Kept = 600;
var intervals = new double[Kept];
var work = new double[Kept];
var processor = new double[Kept];
long frames = 0;
var elapsed = 0.0;
while (!WindowShouldClose() && elapsed < seconds)
{
    var dt = GetFrameTime();
    elapsed += dt;
    var start = Stopwatch.GetTimestamp();
    BeginTextureMode(target);
    ClearBackground(new Color(28, 24, 40, 255));
    EndTextureMode();
    // Frame 600 lands on slot 0 again, so once full the rings hold the newest 600 frames.
    var i = (int)(frames % Kept);
    intervals[i] = dt * 1000;
    // Stops before BeginDrawing, so the frame-rate wait inside EndDrawing is not counted.
    work[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    // A running total for the whole process, not a cost per frame; the summary takes differences.
    processor[i] = Environment.CpuUsage.TotalTime.TotalMilliseconds;
    frames++;

    BeginDrawing();
    ClearBackground(Color.Black);
    // The smaller ratio keeps the whole picture visible and the rest black: a 500x640 window gives
    // 0.5, a 360x640 picture and 70 pixels at each side.
    var scale = Math.Min(GetScreenWidth() / 720f, GetScreenHeight() / 1280f);
    var dest = new Rectangle((GetScreenWidth() - 720 * scale) / 2, (GetScreenHeight() - 1280 * scale) / 2, 720 * scale, 1280 * scale);
    // The negative source height flips the picture, as render textures are stored bottom row
    // first.
    DrawTexturePro(target.Texture, new Rectangle(0, 0, 720, -1280), dest, Vector2.Zero, 0, Color.White);
    EndDrawing();
    if (stats && frames == 1)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame shown {(DateTime.UtcNow - launched).TotalSeconds:0.000} s after launch"));
}

UnloadRenderTexture(target);
if (IsAudioDeviceReady()) CloseAudioDevice();
CloseWindow();
if (stats)
{
    var n = (int)Math.Min(Kept, frames);
    // Returns the samples oldest first. After 1000 frames n is 600, so k = 0 reads slot 400 and k
    // = 599 reads slot 399.
    double[] Recent(double[] ring) => [.. Enumerable.Range(0, n).Select(k => ring[(int)((frames - n + k) % Kept)])];
    static double Percentile(double[] values, double percent)
    {
        if (values.Length == 0) return 0;
        var sorted = values.Order().ToArray();
        // Nearest rank without interpolation: the median of four values is index 1, the lower
        // middle one.
        return sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
    var cpu = Recent(processor);
    // n readings span n - 1 frames, and fewer than two give no difference to divide.
    var perFrame = n < 2 ? 0 : (cpu[^1] - cpu[0]) / (n - 1);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"frame stats over the last {n} of {frames} frames: interval median {Percentile(Recent(intervals), 50):0.00} ms, " +
        $"95th percentile {Percentile(Recent(intervals), 95):0.00} ms; main thread median {Percentile(Recent(work), 50):0.00} ms, " +
        $"95th percentile {Percentile(Recent(work), 95):0.00} ms; processor {perFrame:0.00} ms a frame"));
}
return 0;
