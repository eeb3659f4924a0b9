using System.Globalization;
using System.Text.Json;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation;

/// <summary>
/// The stored text of an element of <see cref="QFArray{T}"/> and <see cref="QFList{T}"/>: texts as they are,
/// numbers, bools, characters and enumeration members by their text form, anything else as a JSON object text.
/// </summary>
internal static class QFElementText
{
    static readonly JsonSerializerOptions ObjectText = new() { IncludeFields = true };

    public static T FromText<T>(string text)
    {
        var type = typeof(T);
        try
        {
            if (type == typeof(string)) return (T)(object)text;
            if (type.IsEnum) return (T)Enum.Parse(type, text, ignoreCase: true);
            if (IsSimple(type)) return (T)Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
            return JsonSerializer.Deserialize<T>(text, ObjectText)!;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException or JsonException)
        {
            // The stored text stays in the tree until the element is assigned, so nothing is lost by reading the default.
            Debug.LogWarning($"A stored {type.Name} element could not be read ({e.Message}); it reads as the default.");
            return default!;
        }
    }

    public static string ToText<T>(T val) => val switch
    {
        null => JsonSerializer.Serialize(val, ObjectText),
        string text => text,
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        bool flag => flag ? "True" : "False",
        Enum member => member.ToString(),
        _ when IsSimple(val.GetType()) => Convert.ToString(val, CultureInfo.InvariantCulture) ?? "",
        _ => JsonSerializer.Serialize(val, ObjectText),
    };

    static bool IsSimple(Type type) => type.IsPrimitive || type == typeof(decimal);
}
