using System.Globalization;

namespace Brambleward.Engine.Json;

/// <summary>How a stored text reads as a number or a bool; the save keeps nearly every value as text.</summary>
internal static class JsonText
{
    // Float style allows surrounding white space, so a value that picked up a "\r" from a table still reads.
    public static double ToDouble(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : 0;

    // Integer texts go straight to 64 bits so amounts beyond 2^53 stay exact.
    public static long ToLong(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : (long)ToDouble(text);

    public static bool ToBool(string text) =>
        text.Length != 0 && !text.Equals("false", StringComparison.OrdinalIgnoreCase);
}
