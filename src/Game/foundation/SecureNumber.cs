using System.Globalization;
using System.Numerics;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Foundation;

/// <summary>
/// The body shared by <see cref="QFSecureInt"/> and <see cref="QFSecureLong"/>: a whole number at category/key,
/// or at category/key/key2 when key2 is given, kept in memory and written through as decimal text on every assignment.
/// </summary>
public struct SecureNumber<T> where T : struct, IBinaryInteger<T>
{
    public readonly string category;
    public readonly string key;
    public readonly string? key2;
    T _val;

    public SecureNumber(string category, string key, string? key2, T value)
    {
        this.category = category;
        this.key = key;
        this.key2 = key2;
        _val = value;
    }

    public T val
    {
        readonly get => _val;
        set
        {
            _val = value;
            Holder(category, key, key2)[Entry(key, key2)] = value.ToString(null, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The save-tree object that holds the number's entry.</summary>
    public static JsonNode Holder(string category, string key, string? key2) => key2 is null ? SaveData.data[category] : SaveData.data[category][key];

    /// <summary>The name of the number's entry in its holder.</summary>
    public static string Entry(string key, string? key2) => key2 ?? key;
}
