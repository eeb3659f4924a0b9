using System.Globalization;
using System.Text;

namespace Brambleward.Game.Foundation;

/// <summary>Joins texts, or the text forms of values, with no separator: save keys from key parts, labels from words and numbers.</summary>
public sealed class QFStringBuilder
{
    /// <summary>The texts in order; a missing one adds nothing.</summary>
    public static string Apend(params string?[] value) => string.Concat(value);

    public static string Apend(params object?[] value)
    {
        var text = new StringBuilder();
        foreach (var part in value) text.Append(Convert.ToString(part, CultureInfo.InvariantCulture));
        return text.ToString();
    }

    public string apend(params string?[] value) => Apend(value);

    public string apend(params object?[] value) => Apend(value);
}
