namespace Brambleward.Game.Foundation;

/// <summary>Enumeration members by name, ignoring letter case; member names double as save, table and text keys.</summary>
public static class EnumParser
{
    /// <summary>The member of that name; a text that names no member is the caller's error.</summary>
    public static T ParseEnum<T>(string value) where T : struct, Enum =>
        Find<T>(value, out var member) ? member : throw new ArgumentException($"\"{value}\" names no member of {typeof(T).Name}.", nameof(value));

    /// <summary>The member of that name, or the member with value 0 and a false flag.</summary>
    public static T TryParse<T>(string? value, out bool success) where T : struct, Enum
    {
        success = Find<T>(value, out var member);
        return success ? member : default;
    }

    public static int enumCount<T>() where T : struct, Enum => Enum.GetNames<T>().Length;

    // By name only: a number text is no member's name.
    static bool Find<T>(string? value, out T member) where T : struct, Enum
    {
        if (value != null)
        {
            foreach (var name in Enum.GetNames<T>())
            {
                if (!name.Equals(value, StringComparison.OrdinalIgnoreCase)) continue;
                member = Enum.Parse<T>(name);
                return true;
            }
        }
        member = default;
        return false;
    }
}
