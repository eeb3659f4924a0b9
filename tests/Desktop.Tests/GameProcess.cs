using System.Diagnostics;

namespace Brambleward.Desktop.Tests;

/// <summary>Runs the built program as a player's machine would, in its own process.</summary>
public static class GameProcess
{
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Brambleward.dll");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static (int exitCode, string output) Run(TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(ProgramPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeout}.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "bw-desktop-" + Guid.NewGuid().ToString("N"));
}
