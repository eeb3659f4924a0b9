using System.Diagnostics;
using System.Globalization;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Desktop;

/// <summary>Says, as they happen, how long after launch the first frame and the title with its start button were shown.</summary>
sealed class StartupReport
{
    readonly DateTime launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    bool titleShown;

    public void FrameShown(long frames)
    {
        if (frames == 1) Say("first frame");
        if (titleShown || GameStartControl.current?.StartObject is not { activeInHierarchy: true }) return;
        titleShown = true;
        Say("title with its start button");
    }

    void Say(string what) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} shown {(DateTime.UtcNow - launched).TotalSeconds:0.000} s after launch"));
}
