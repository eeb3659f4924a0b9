namespace Brambleward.Engine;

/// <summary>How a host boots the world: where it keeps its files and how its frames and clock run.</summary>
public sealed class HostOptions
{
    /// <summary>The data folder; the per-user application data folder when not set.</summary>
    public string? DataFolder { get; set; }

    /// <summary>Real seconds per frame of a headless run.</summary>
    public double FrameSeconds { get; set; } = 0.02;

    /// <summary>A scripted device clock that follows the host's real time; the system clock when not set.</summary>
    public ScriptedDeviceClock? Clock { get; set; }

    public bool EchoLogToConsole { get; set; } = true;
    public bool ThrowScriptExceptions { get; set; }
    public bool DevMode { get; set; }

    /// <summary>Assemblies whose static state is reset at boot, besides the engine's own.</summary>
    public List<System.Reflection.Assembly> Assemblies { get; } = [];

    /// <summary>
    /// Whether boot puts every static back to its start-up value (finding the resets by reflection). A program's one
    /// world in a process just started has them there already, and boots sooner without; the default is to reset.
    /// </summary>
    public bool ResetStatics { get; set; } = true;
}
