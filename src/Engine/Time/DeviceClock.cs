namespace Brambleward.Engine;

/// <summary>The device's local wall-clock time, which the player can change at will.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A device clock that moves only when told to, for tests and replays.</summary>
public sealed class ScriptedDeviceClock(DateTime start) : IDeviceClock
{
    public DateTime Now { get; private set; } = start;

    public void Set(DateTime now) => Now = now;

    /// <summary>Moves the clock by the given span; a negative span turns it back, as a player can.</summary>
    public void Advance(TimeSpan span) => Now += span;

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));
}

/// <summary>The device clock the game reads.</summary>
public static class DeviceClock
{
    static readonly IDeviceClock SystemClock = new SystemDeviceClock();

    static IDeviceClock current = SystemClock;

    public static IDeviceClock Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static DateTime Now => current.Now;

    [StaticReset]
    static void ResetStatics() => current = SystemClock;
}
