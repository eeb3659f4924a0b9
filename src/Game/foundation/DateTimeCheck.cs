using Brambleward.Game.Economy;
namespace Brambleward.Game.Foundation;

/// <summary>Game-clock timestamps (seconds since 1970-01-01 00:00, local wall clock) to dates, shifted by the stored time-zone hours.</summary>
public static class DateTimeCheck
{
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // A damaged timestamp stops at the calendar's ends, a day inside them so the next midnight still exists.
    static readonly long FirstSecond = DateTimeToTimestamp(DateTime.MinValue.AddDays(1));
    static readonly long LastSecond = DateTimeToTimestamp(DateTime.MaxValue.AddDays(-1));

    public static DateTime convert(long timeStamp)
    {
        var seconds = (Int128)timeStamp + (Int128)TimezoneHours() * 3600;
        return Epoch.AddTicks((long)Int128.Clamp(seconds, FirstSecond, LastSecond) * TimeSpan.TicksPerSecond);
    }

    /// <summary>Whole calendar days from the base's shifted date to the current's; never below 0.</summary>
    public static int DayCount(long baseTime, long currentTimeStamp)
    {
        var days = (convert(currentTimeStamp).Date - convert(baseTime).Date).Days;
        return days > 0 ? days : 0;
    }

    /// <summary>Whole seconds since 1970-01-01 00:00, cut toward zero; no time-zone shift is taken back.</summary>
    public static long DateTimeToTimestamp(DateTime time) => (time - Epoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>00:00 of the day after the game clock's shifted date.</summary>
    public static long MidNightTimestamp() => MidNightSpecipicTime(CheckFairyTime.current?.timeStampTemp ?? 0);

    public static long MidNightSpecipicTime(long timestamp) => DateTimeToTimestamp(convert(timestamp).Date.AddDays(1));

    // The clock keeps the hours; before it exists they are its default, 0.
    static int TimezoneHours() => CheckFairyTime.current?.TimezoneValue ?? 0;
}
