/*
 * Turns the argument list into a checked, read-only set of options. Parse walks the arguments
 * once; its local functions fetch and range-check an option's value and move the shared index past
 * it. Any bad argument ends the parse with an ArgumentException, so a caller gets either a
 * complete Options or none. Rules that involve two options, such as a screenshot in a headless
 * run, are not checked here.
 */
using System.Globalization;

namespace Brambleward.Desktop;

/// <summary>The program's command line.</summary>
public sealed class Options
{
    public const string Usage = """
        Brambleward: an idle role-playing game.

        Usage: Brambleward [options]
          --data-dir DIR     keep the save, preferences and log in DIR
                             (default: the per-user application data folder)
          --headless         run without a window
          --seconds N        run N seconds of game time, then quit as a player would
          --frames N         run N frames, then quit the same way
          --frame-ms N       length of one headless frame in milliseconds (default 20)
          --screenshot FILE  write the last frame to FILE as PNG (window runs only)
          --dev-mode         turn on the developer switches
          --autoplay         play as a player who reads nothing: accept the policy, press
                             start, tap through talks, confirm one-button dialogs
          --frame-stats      print when the first frame and the title showed, and at exit the
                             frame interval and main-thread cost (median, 95th percentile)
          --help             show this text

        Exit status: 0 after a quit, 2 for a bad option or a data folder that cannot be
        used, 3 when another copy of the game is running on the data folder.
        """;

    // Beyond these a run would outlast anyone waiting for it, or a frame would skip whole stretches of play.
    const double MaxSeconds = 1e9;
    /// <summary>
    /// This needs a long: 10^12 is far beyond the range of an int.
    /// </summary>
    const long MaxFrames = 1_000_000_000_000;
    const double MaxFrameMs = 60_000;

    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means the option was not given, which differs from 0, an accepted value.
    /// </summary>
    public double? Seconds { get; private set; }
    public long? Frames { get; private set; }
    /// <summary>
    /// The same default is written out in the usage text, so the two must change together.
    /// </summary>
    public double FrameMs { get; private set; } = 20;
    public string? Screenshot { get; private set; }
    public bool DevMode { get; private set; }
    public bool Autoplay { get; private set; }
    public bool FrameStats { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> with a message for the player on a bad one.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            // Advancing i here makes the loop skip the value. On failure i has not moved, so the
            // message names the option. Any next argument is taken as it stands: "--data-dir
            // --headless" sets the folder to "--headless".
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            double Number(double min, double max)
            {
                // The name is saved first because Next moves i on to the value, and the error
                // message needs both.
                var name = args[i];
                var text = Next();
                // NaN fails every comparison, so the range is checked as "inside", never as "not outside".
                if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !(v >= min && v <= max))
                    throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"{name} needs a number from {min} to {max}, not '{text}'."));
                return v;
            }
            long Whole(long min, long max)
            {
                var name = args[i];
                var text = Next();
                // NumberStyles.None admits digits only, so "+5", "-1", " 5" and "1,000" all fail,
                // whereas Number accepts forms such as "1e3" for 1000.
                if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) || v < min || v > max)
                    throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"{name} needs a whole number from {min} to {max}, not '{text}'."));
                return v;
            }
            // A repeated option overwrites the earlier one, so "--frames 5 --frames 9" runs 9.
            switch (args[i])
            {
                case "--data-dir": o.DataDir = Next(); break;
                case "--headless": o.Headless = true; break;
                case "--seconds": o.Seconds = Number(0, MaxSeconds); break;
                // The minimum is 1, as callers count a frame after it has run.
                case "--frames": o.Frames = Whole(1, MaxFrames); break;
                case "--frame-ms": o.FrameMs = Number(0.1, MaxFrameMs); break;
                case "--screenshot": o.Screenshot = Next(); break;
                case "--dev-mode": o.DevMode = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--frame-stats": o.FrameStats = true; break;
                // Parsing goes on after this, so a bad option later in the line still throws and
                // the help flag is lost with it.
                case "--help" or "-h": o.Help = true; break;
                default: throw new ArgumentException($"Unknown option {args[i]}.");
            }
        }
        return o;
    }
}
