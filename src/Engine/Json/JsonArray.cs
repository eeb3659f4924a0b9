/*
 * Keeps the elements of a JSON array in a list where a missing value is stored as JsonNull, not as
 * C# null. Reading through the indexer turns gaps and stored nulls into JsonAbsent entries, which
 * later come back through Find to look again or FindOrAdd to create their element. JsonParser and
 * JsonCopy fill an array through Put, which skips the conversion done by Stored.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brambleward.Engine.Json;

/// <summary>A JSON array.</summary>
public sealed class JsonArray : JsonNode
{
    readonly List<JsonNode> items;

    public JsonArray() => items = [];

    internal JsonArray(int capacity) => items = new List<JsonNode>(capacity);

    public override JsonKind Kind => JsonKind.Array;
    public override JsonArray AsArray => this;
    public override int Count => items.Count;
    public override IEnumerable<JsonNode> Children => items;

    [AllowNull]
    public override JsonNode this[int index]
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison rejects both
        // ends of the range.
        get => (uint)index < (uint)items.Count && items[index] is not JsonNull ? items[index] : new JsonAbsent(this, index);
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            if (index < items.Count) items[index] = Stored(value);
            else items.Add(Stored(value));
        }
    }

    public override void Add(JsonNode? value) => items.Add(Stored(value));

    public override bool RemoveAt(int index)
    {
        if ((uint)index >= (uint)items.Count) return false;
        items.RemoveAt(index);
        return true;
    }

    public override JsonNode Clone() => JsonCopy.Deep(this);

    internal JsonNode ItemAt(int index) => items[index];

    internal void Put(JsonNode value) => items.Add(value);

    internal override JsonNode? Find(string? key, int index) =>
        key is null && (uint)index < (uint)items.Count ? items[index] : null;

    internal override JsonNode? FindOrAdd(string? key, int index, JsonKind kind)
    {
        if (key is not null || index < 0) return null;
        if (index < items.Count)
        {
            if (items[index] is not JsonNull) return items[index];
            // JSON null counts as missing and is replaced in place, so the elements after it keep
            // their index.
            return items[index] = Fresh(kind);
        }
        var value = Fresh(kind);
        items.Add(value);
        return value;
    }
}
