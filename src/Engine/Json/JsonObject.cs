/*
 * Keeps the members of a JSON object in an ordered dictionary whose keys are compared ordinally.
 * Reading a missing or null member through the indexer gives a JsonAbsent, which later calls Find
 * to look again or FindOrAdd to create the member. Assignments pass through Stored, while
 * JsonParser and JsonCopy use Put with nodes that need no conversion.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brambleward.Engine.Json;

/// <summary>A JSON object: members in the order their keys were first set, keys matched with letter case.</summary>
public sealed class JsonObject : JsonNode
{
    readonly OrderedDictionary<string, JsonNode> members;

    public JsonObject() => members = new OrderedDictionary<string, JsonNode>(StringComparer.Ordinal);

    internal JsonObject(int capacity) => members = new OrderedDictionary<string, JsonNode>(capacity, StringComparer.Ordinal);

    public override JsonKind Kind => JsonKind.Object;
    public override JsonObject AsObject => this;
    public override int Count => members.Count;
    public override IEnumerable<string> Keys => members.Keys;
    public override IEnumerable<JsonNode> Children => members.Values;

    [AllowNull]
    public override JsonNode this[string key]
    {
        get => members.TryGetValue(key, out var value) && value is not JsonNull ? value : new JsonAbsent(this, key);
        set => members[key] = Stored(value);
    }

    public override void Add(string key, JsonNode? value) => this[key] = value;

    public override bool Remove(string key) => members.Remove(key);

    public override JsonNode Clone() => JsonCopy.Deep(this);

    internal KeyValuePair<string, JsonNode> MemberAt(int index) => members.GetAt(index);

    // Parsed and copied members go in directly; a repeated key keeps its first place and its last value.
    internal void Put(string key, JsonNode value) => members[key] = value;

    /// <summary>
    /// Returns a stored JsonNull as it is, unlike the indexer; JsonAbsent relies on this to report
    /// the kind Null rather than Absent.
    /// </summary>
    internal override JsonNode? Find(string? key, int index) =>
        key is not null && members.TryGetValue(key, out var value) ? value : null;

    internal override JsonNode? FindOrAdd(string? key, int index, JsonKind kind)
    {
        if (key is null) return null;
        // A value of another kind is returned unchanged, so asking for an array where a string
        // stands does not overwrite the string.
        if (members.TryGetValue(key, out var value) && value is not JsonNull) return value;
        value = Fresh(kind);
        members[key] = value;
        return value;
    }
}
