using System.Globalization;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>The developer fields' numbers: a field that is no whole number is logged and stops its button.</summary>
static class DevNumbers
{
    public static bool TryWhole(string text, out int value) => Report(int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value), text);

    public static bool TryWhole(string text, out long value) => Report(long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value), text);

    static bool Report(bool read, string text)
    {
        if (!read) Debug.LogWarning("Not a whole number: \"" + text + "\"");
        return read;
    }
}
