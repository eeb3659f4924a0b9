using System.Runtime.InteropServices;
using Brambleward.Engine;

namespace Brambleward.Desktop;

/// <summary>
/// Ctrl+C, a terminal hang-up and the session's end (logout, shutdown) quit the game as the player would:
/// the main thread runs the quit path and its save, then the program exits normally. A signal that
/// arrives while that runs is absorbed, so it cannot cut the save short. The handlers stay until the
/// process ends: a late second signal during the shutdown would otherwise end it with the signal's status.
/// </summary>
public static class QuitSignals
{
    static PosixSignalRegistration[]? registrations;

    public static void Register() =>
        registrations ??= [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

    static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Application.Quit();
    }
}
