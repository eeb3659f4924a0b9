using System.Globalization;

namespace Brambleward.Game.Foundation;

/// <summary>Amounts and durations as the screens show them. The unit letters are the same in every language.</summary>
public static class NumberFormat
{
    public enum Type
    {
        Dot = 0,
        Long = 1,
        Short = 2,
    }

    static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    public static string ToNumString(long val, Type type) => type switch
    {
        Type.Dot => val.ToString("#,##0", Numbers),
        Type.Long => longString(val),
        Type.Short => shortString(val),
        _ => "",
    };

    /// <summary>Unit groups, dropping empty ones: 1234567 gives "1M 234K 567", 1000567 gives "1M 567".</summary>
    public static string longString(long val)
    {
        if (val < 1000) return val.ToString(Numbers);
        var pattern = val >= 1_000_000_000_000 ? "{0:###T ###B ###M ###K ###}"
            : val >= 1_000_000_000 ? "{0:###B ###M ###K ###}"
            : val < 1_000_000 ? "{0:###K ###}"
            : "{0:###M ###K ###}";
        var pieces = string.Format(Numbers, pattern, val).Split(' ');
        var text = pieces[0];
        for (var i = 1; i < pieces.Length; i++)
        {
            var digits = pieces[i][..3];
            if (digits == "000") continue;
            text += " " + int.Parse(digits, Numbers).ToString(Numbers) + pieces[i][3..];
        }
        return text;
    }

    /// <summary>One scaled number with a unit letter: 1234 gives "1.23K". Amounts below 1000 show plainly.</summary>
    public static string shortString(long val)
    {
        if (val >= 1_000_000_000_000) return (val / 1e12).ToString("#,0.##T", Numbers);
        if (val >= 1_000_000_000) return (val / 1e9).ToString("0.##B", Numbers);
        if (val >= 1_000_000) return (val / 1e6).ToString("0.##M", Numbers);
        if (val >= 1000) return (val / 1000.0).ToString("0.##K", Numbers);
        return val.ToString(Numbers);
    }

    /// <summary>The two largest units of a duration: 90000 s gives "1d 1h". Only the low 32 bits count.</summary>
    public static string secToStringShort(long timeLong)
    {
        var t = unchecked((int)timeLong);
        if (t <= 60) return string.Format(Numbers, "{0}s", t);
        if (t <= 3600)
        {
            int m = t / 60, s = t % 60;
            return s == 0 ? string.Format(Numbers, "{0}m", m) : string.Format(Numbers, "{0}m {1}s", m, s);
        }
        if (t <= 86400)
        {
            int h = t / 3600, r = t % 3600;
            return r == 0 ? string.Format(Numbers, "{0}h", h) : string.Format(Numbers, "{0}h {1}m", h, r / 60);
        }
        int d = t / 86400, rest = t % 86400;
        return rest < 3600 ? string.Format(Numbers, "{0}d", d) : string.Format(Numbers, "{0}d {1}h", d, rest / 3600);
    }

    /// <summary>Every unit down to seconds: 90061 s gives "1d 1h 1m 1s".</summary>
    public static string secToStringLong(long timeLong)
    {
        var t = unchecked((int)timeLong);
        if (t <= 60) return string.Format(Numbers, "{0}s", t);
        if (t <= 3600) return string.Format(Numbers, "{0}m {1}s", t / 60, t % 60);
        if (t <= 86400) return string.Format(Numbers, "{0}h {1}m {2}s", t / 3600, t % 3600 / 60, t % 60);
        return string.Format(Numbers, "{0}d {1}h {2}m {3}s", t / 86400, t % 86400 / 3600, t % 3600 / 60, t % 60);
    }

    public static string secToStringFloat(float sec) => sec.ToString("#.#", Numbers) + " s";

    /// <summary>A timer such as 2:05.</summary>
    public static string getSecStringTimerType(long sec)
    {
        var t = unchecked((int)sec);
        return string.Format(Numbers, "{0:#0}:{1:00}", t / 60, t % 60);
    }
}
