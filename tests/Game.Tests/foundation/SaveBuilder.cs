using System.Globalization;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Tests.foundation;

/// <summary>
/// A saved game for a test, built entry by entry as the game stores one: every value as its text
/// ("12", "True"), and lists of records where the save keeps them. Entries keep the order they are set in.
/// </summary>
public sealed class SaveBuilder
{
    readonly JsonNode tree = new JsonObject();

    /// <summary>A value at a path of keys, the last argument: a text, a number or flag (stored as its text), or a list.</summary>
    public SaveBuilder Set(params object[] pathThenValue)
    {
        var node = tree;
        for (var i = 0; i < pathThenValue.Length - 2; i++) node = node[(string)pathThenValue[i]];
        node[(string)pathThenValue[^2]] = Stored(pathThenValue[^1]);
        return this;
    }

    /// <summary>An amount of the item data, as the bag and the wallets keep one: "itemData"/kind/"amount".</summary>
    public SaveBuilder Amount(string kind, long amount) => Set("itemData", kind, "amount", amount);

    /// <summary>A list of records, each given as name and value pairs.</summary>
    public static JsonNode Records(params (string name, object value)[][] records)
    {
        var list = new JsonArray();
        foreach (var members in records)
        {
            var record = new JsonObject();
            foreach (var (name, value) in members) record[name] = Stored(value);
            list.Add(record);
        }
        return list;
    }

    /// <summary>The pets as the pet data lists them, one record of its name each.</summary>
    public static JsonNode Pets(params string[] names) => Records([.. names.Select(name => new[] { ("PetName", (object)name) })]);

    public override string ToString() => tree.ToString();

    static JsonNode Stored(object value) => value switch
    {
        JsonNode node => node,
        string text => text,
        bool flag => flag ? "True" : "False",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => throw new ArgumentException($"No stored form for {value.GetType().Name}."),
    };
}
