/*
 * Runs two programs as child processes and reads their figures from what they print. Run parses
 * the options, builds both programs, then calls Measure for each side of each pair, adding to two
 * lists whose equal indexes form a pair. Measure turns one child's output into a Figures through
 * the regexes at the end, so those patterns must follow the wording the programs print. Row
 * reduces the lists to medians, and a last headless run is timed from outside. Run returns 2 for
 * bad options or no display and 1 for a failed build; a failed measured run throws.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brambleward.Bench;

/// <summary>
/// The window measured against the platform's floor on the same machine: runs the bare Raylib-cs program and the
/// game (playing by itself) one after the other, pair after pair, each for the same time in a window, and prints
/// the game's figures, the bare program's, and their ratio, as medians over the pairs. Alternating keeps a busy
/// shared machine's drift out of the ratios. Then the headless game's speed in game seconds per wall second.
/// Needs a display (DISPLAY set); run with `dotnet run -c Release --project bench -- paired [--pairs N] [--seconds S]`.
/// </summary>
static partial class PairedRuns
{
    /// <summary>
    /// Every member is a double, so a changed order still compiles; Measure fills them by position.
    /// NaN stands for a figure that was not printed.
    /// </summary>
    sealed record Figures(double FirstFrame, double Title, double IntervalMedian, double Interval95, double MainMedian, double Main95, double Processor, double PeakMiB);

    public static int Run(string[] args)
    {
        var pairs = 3;
        var seconds = 60.0;
        var headlessSeconds = 3600.0;
        for (var i = 0; i < args.Length; i++)
        {
            // An option given last, without a value, fails the length test and falls through to
            // the unknown-option message.
            if (args[i] == "--pairs" && i + 1 < args.Length) pairs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--seconds" && i + 1 < args.Length) seconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--headless-seconds" && i + 1 < args.Length) headlessSeconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
            else
            {
                Console.Error.WriteLine($"Unknown option {args[i]}. Usage: paired [--pairs N] [--seconds S] [--headless-seconds S]");
                return 2;
            }
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The paired runs open windows: set DISPLAY.");
            return 2;
        }
        var root = RepositoryRoot();
        var game = Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "Brambleward");
        var bare = Path.Combine(root, "bench", "Bare", "bin", "Release", "net10.0", "Bare");
        // Both builds finish before any timing starts, and a failure of the first skips the
        // second.
        if (Exec("dotnet", ["build", "-c", "Release", "-v", "q", "-nologo", Path.Combine(root, "src", "Desktop", "Desktop.csproj")]) != 0
            || Exec("dotnet", ["build", "-c", "Release", "-v", "q", "-nologo", Path.Combine(root, "bench", "Bare", "Bare.csproj")]) != 0)
            return 1;

        var bareRuns = new List<Figures>();
        var gameRuns = new List<Figures>();
        for (var p = 1; p <= pairs; p++)
        {
            Console.WriteLine($"pair {p} of {pairs}: bare program, then the game, {seconds:0} s each");
            bareRuns.Add(Measure(bare, ["--seconds", Text(seconds), "--frame-stats"]));
            // Each game run gets a new, uniquely named data folder, so no save or preferences
            // carry over from one pair to the next.
            var data = Path.Combine(Path.GetTempPath(), "bw-paired-" + Guid.NewGuid().ToString("N"));
            try
            {
                gameRuns.Add(Measure(game, ["--data-dir", data, "--autoplay", "--seconds", Text(seconds), "--frame-stats"]));
            }
            finally
            {
                // DirectoryNotFoundException is an IOException, so a folder the game never made
                // does not hide the error that ended the run.
                try { Directory.Delete(data, true); } catch (IOException) { }
            }
        }

        Console.WriteLine();
        Console.WriteLine($"medians of {pairs} paired runs           game     bare    ratio   (ratio = median of the pairs' ratios)");
        Row("first frame after launch (s)", gameRuns, bareRuns, r => r.FirstFrame, r => r.FirstFrame);
        // The bare side here is its first frame, since the title is compared with the earliest
        // moment the platform can show anything.
        Row("title with start button (s)", gameRuns, bareRuns, r => r.Title, r => r.FirstFrame);
        Row("processor per frame, last 600 (ms)", gameRuns, bareRuns, r => r.Processor, r => r.Processor);
        Row("frame interval median (ms)", gameRuns, bareRuns, r => r.IntervalMedian, r => r.IntervalMedian);
        Row("frame interval 95th percentile (ms)", gameRuns, bareRuns, r => r.Interval95, r => r.Interval95);
        Row("main thread median (ms)", gameRuns, bareRuns, r => r.MainMedian, r => r.MainMedian);
        Row("main thread 95th percentile (ms)", gameRuns, bareRuns, r => r.Main95, r => r.Main95);
        Row("peak resident memory (MiB)", gameRuns, bareRuns, r => r.PeakMiB, r => r.PeakMiB);

        var folder = Path.Combine(Path.GetTempPath(), "bw-paired-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The clock covers process start, loading and exit as well as play: 3600 game seconds
            // in 4.5 s of wall time would print 800.
            var clock = Stopwatch.StartNew();
            Exec(game, ["--data-dir", folder, "--headless", "--autoplay", "--seconds", Text(headlessSeconds)], quiet: true);
            var wall = clock.Elapsed.TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"headless --autoplay --seconds {headlessSeconds:0}, whole process: {wall:0.00} s, {headlessSeconds / wall:0} game seconds per wall second"));
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
        return 0;
    }

    static void Row(string name, List<Figures> game, List<Figures> bare, Func<Figures, double> ofGame, Func<Figures, double> ofBare)
    {
        // Ratios are taken within a pair before the median. With game 6, 9, 8 and bare 3, 3, 4
        // they are 2, 3, 2, giving 2.00x, while the medians 8 and 3 alone would give 2.67. A zero
        // or NaN bare figure yields NaN.
        var ratios = game.Zip(bare, (g, b) => ofBare(b) > 0 ? ofGame(g) / ofBare(b) : double.NaN).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-38} {Median(game.Select(ofGame)),8:0.000} {Median(bare.Select(ofBare)),8:0.000} {Median(ratios),7:0.00}x"));
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        // An even count averages the middle two: 1, 2, 4, 9 gives 3.
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    // One run: its report lines, and its peak resident memory read from outside while it runs (it only grows).
    static Figures Measure(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {program}.");
        var lines = new List<string>();
        // Output arrives on other threads, hence the lock. The null Data that marks the end of the
        // stream is skipped.
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        // Error text is dropped but still has to be read, or a child that fills the pipe would
        // block on its next write.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        long peak = 0;
        // The timeout doubles as the sampling interval: the peak is read about every 100 ms until
        // the child exits.
        while (!process.WaitForExit(100))
        {
            try
            {
                // Process caches its figures, so without Refresh the first reading would repeat.
                // The process can end between the wait and the read, which the catch absorbs.
                process.Refresh();
                peak = Math.Max(peak, process.PeakWorkingSet64);
            }
            catch (InvalidOperationException) { }
        }
        // The timed overload can return before redirected output is fully delivered; this one
        // waits for the end of both streams, so the closing stats line is in the list.
        process.WaitForExit();
        string all;
        lock (lines) all = string.Join("\n", lines);
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(program)} exited with {process.ExitCode}:\n{all}");
        var stats = Stats().Match(all);
        if (!stats.Success) throw new InvalidOperationException($"{Path.GetFileName(program)} printed no frame stats:\n{all}");
        // A missing first-frame or title line gives NaN rather than an error, unlike missing frame
        // stats.
        var first = Number(FirstFrame().Match(all));
        var title = TitleShown().Match(all);
        // Groups 1 to 5 follow the order of the printed line, which is also the order of the
        // record's parameters from IntervalMedian to Processor.
        var run = new Figures(first, title.Success ? Number(title) : double.NaN,
            Number(stats, 1), Number(stats, 2), Number(stats, 3), Number(stats, 4), Number(stats, 5), peak / (1024.0 * 1024.0));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {Path.GetFileName(program)}: first frame {run.FirstFrame:0.000} s, title {run.Title:0.000} s, processor {run.Processor:0.00} ms a frame, " +
            $"interval {run.IntervalMedian:0.00}/{run.Interval95:0.00} ms, main thread {run.MainMedian:0.00}/{run.Main95:0.00} ms, peak {run.PeakMiB:0} MiB"));
        return run;
    }

    static double Number(Match m, int group = 1) =>
        m.Success ? double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture) : double.NaN;

    /// <summary>
    /// Unless quiet, the child shares this console, so build errors stay visible. When quiet, both
    /// streams are redirected and drained so the child cannot stall on a full pipe.
    /// </summary>
    static int Exec(string program, string[] args, bool quiet = false)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = quiet, RedirectStandardError = quiet };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        if (quiet)
        {
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>
    /// Invariant text keeps the decimal point in any locale: 60.5 is passed as "60.5", never
    /// "60,5".
    /// </summary>
    static string Text(double v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The search climbs from the folder of the built program, not the current directory, until it
    /// meets the solution file.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Brambleward.slnx"))) return d.FullName;
        throw new InvalidOperationException("Run the paired runs from inside the repository.");
    }

    [GeneratedRegex(@"first frame shown ([0-9.]+) s after launch")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"title with its start button shown ([0-9.]+) s after launch")]
    private static partial Regex TitleShown();

    /// <summary>
    /// All five figures must stand on one line in this order, because Measure picks them by group
    /// number.
    /// </summary>
    [GeneratedRegex(@"interval median ([0-9.]+) ms, 95th percentile ([0-9.]+) ms; main thread median ([0-9.]+) ms, 95th percentile ([0-9.]+) ms; processor ([0-9.]+) ms a frame")]
    private static partial Regex Stats();
}
