using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brambleward.Desktop.Tests;

/// <summary>Runs the built program as a player's machine would, in its own process.</summary>
public static class GameProcess
{
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Brambleward.dll");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static (int exitCode, string output) Run(TimeSpan timeout, params string[] args) => Run(timeout, new Dictionary<string, string>(), args);

    /// <summary>Runs the game to its end with <paramref name="environment"/> added to its own.</summary>
    public static (int exitCode, string output) Run(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var game = Start(environment, args);
        return game.Finish(timeout);
    }

    /// <summary>Starts the game and leaves it running.</summary>
    public static RunningGame Start(params string[] args) => Start(new Dictionary<string, string>(), args);

    static RunningGame Start(IReadOnlyDictionary<string, string> environment, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(ProgramPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return new RunningGame(Process.Start(start)!);
    }

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "bw-desktop-" + Guid.NewGuid().ToString("N"));
}

/// <summary>A game process with its output collected.</summary>
public sealed class RunningGame : IDisposable
{
    readonly Process process;
    readonly Task<string> stdout;
    readonly Task<string> stderr;

    public RunningGame(Process process)
    {
        this.process = process;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>Sends a signal, as the terminal or the session would.</summary>
    public void Signal(int signal) => Assert.Equal(0, kill(process.Id, signal));

    /// <summary>Waits until <paramref name="ready"/> holds, failing after the timeout or when the game ends first.</summary>
    public void WaitFor(Func<bool> ready, TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        while (!ready())
        {
            if (process.HasExited) throw new InvalidOperationException("The game ended before it was ready: " + stdout.Result + stderr.Result);
            if (DateTime.UtcNow > end) throw new TimeoutException("The game was not ready in time.");
            Thread.Sleep(50);
        }
    }

    public (int exitCode, string output) Finish(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeout}.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int sig);
}
