/*
 * Starts the game and drives it to its end. Options are parsed first, then the host is made on the
 * data folder, signals and platform services are attached, and the first scene is loaded. From
 * there either the window runs the frames or the loop below steps the host without one. The
 * returned status tells a normal end (0), bad input (2) and a folder already in use (3) apart.
 */
using Brambleward.Desktop;
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

Options options;
try
{
    options = Options.Parse(args);
}
catch (ArgumentException ex)
{
    Console.Error.WriteLine(ex.Message);
    Console.Error.WriteLine(Options.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(Options.Usage);
    return 0;
}

// FrameMs becomes seconds here: the default 20 gives 0.02.
var hostOptions = new HostOptions
{
    DataFolder = options.DataDir,
    FrameSeconds = options.FrameMs / 1000.0,
    DevMode = options.DevMode,
    // The process has just started: every static is at its start-up value already.
    ResetStatics = false,
};
var limits = new RunLimits(options.Seconds, options.Frames);
Host host;
try
{
    host = new Host(hostOptions);
}
catch (DataFolderInUseException ex)
{
    Console.Error.WriteLine(ex.Message);
    if (!options.Headless) MessageWindow.Show("Brambleward", $"{ex.Message} Close the other copy, then start the game again.", limits, options.Screenshot);
    return 3;
}
catch (DataFolderException ex)
{
    Console.Error.WriteLine(ex.Message);
    return 2;
}
// Declared at top level, this disposes the host when the program returns, after the last frame and
// the timing summary.
using var _ = host;
QuitSignals.Register();
Application.LinkOpener = new DesktopLinkOpener();
if (!options.Headless) Application.Clipboard = new RaylibClipboard();
// The window comes first so that text is measured with the shipped fonts from the first scene on.
var window = options.Headless ? null : new WindowHost(host, limits, ShippedFonts.In(Path.Combine(ResourceTexts.Root, "fonts")));
GameScenes.Register();
SceneManager.LoadScene(0);
if (options.Autoplay) AutoPlayer.Attach();
if (window != null && options.FrameStats) window.FrameShown = new StartupReport().FrameShown;

if (window == null)
{
    if (options.Screenshot != null) Console.Error.WriteLine("--screenshot needs a window; ignored in a headless run.");
    if (options.FrameStats) Console.Error.WriteLine("--frame-stats needs a window; ignored in a headless run.");
    long frames = 0;
    // The limit does not break the loop; it requests a quit as a signal does, and both reach
    // host.Quit through the same check. The loop ends when Step returns false.
    while (host.Step())
    {
        frames++;
        if (limits.Reached(frames)) Application.Quit();
        if (Application.isQuitRequested) host.Quit();
    }
}
else
{
    window.Run(options.Screenshot);
    if (options.FrameStats) Console.WriteLine(window.Timings.Summary());
}
return 0;
