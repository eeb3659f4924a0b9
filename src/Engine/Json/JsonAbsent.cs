using System.Diagnostics.CodeAnalysis;

namespace Brambleward.Engine.Json;

/// <summary>
/// A place in the tree that held nothing when it was read: a key of an object, an index of an array,
/// or a key or index below another absent entry. It looks its place up again on every use, so a handle
/// kept in a local sees what was written there meanwhile, and creating through it never replaces
/// a value that exists by then.
/// </summary>
internal sealed class JsonAbsent : JsonNode
{
    readonly JsonNode? parent;
    readonly string? key;
    readonly int index;

    public JsonAbsent(JsonNode? parent, string key)
    {
        this.parent = parent;
        this.key = key;
    }

    public JsonAbsent(JsonNode? parent, int index)
    {
        this.parent = parent;
        this.index = index;
    }

    public override JsonKind Kind => Current()?.Kind ?? JsonKind.Absent;
    public override string Value => Resolve()?.Value ?? "";

    public override double AsDouble => Materialize(JsonKind.Number)?.AsDouble ?? 0;
    public override float AsFloat => Materialize(JsonKind.Number)?.AsFloat ?? 0;
    public override int AsInt => Materialize(JsonKind.Number)?.AsInt ?? 0;
    public override long AsLong => Materialize(JsonKind.Number)?.AsLong ?? 0;
    public override bool AsBool => Materialize(JsonKind.Boolean)?.AsBool ?? false;
    public override JsonArray AsArray => (Materialize(JsonKind.Array) ?? throw NoRoom()).AsArray;
    public override JsonObject AsObject => (Materialize(JsonKind.Object) ?? throw NoRoom()).AsObject;

    [AllowNull]
    public override JsonNode this[string key]
    {
        get => Resolve() is { } node ? node[key] : new JsonAbsent(this, key);
        set => (Materialize(JsonKind.Object) ?? throw NoRoom())[key] = value;
    }

    [AllowNull]
    public override JsonNode this[int index]
    {
        get => Resolve() is { } node ? node[index] : new JsonAbsent(this, index);
        set => (Materialize(JsonKind.Array) ?? throw NoRoom())[index] = value;
    }

    public override int Count => Resolve()?.Count ?? 0;
    public override IEnumerable<string> Keys => Resolve()?.Keys ?? [];
    public override IEnumerable<JsonNode> Children => Resolve()?.Children ?? [];

    public override void Add(JsonNode? value) => (Materialize(JsonKind.Array) ?? throw NoRoom()).Add(value);
    public override void Add(string key, JsonNode? value) => (Materialize(JsonKind.Object) ?? throw NoRoom()).Add(key, value);
    public override bool Remove(string key) => Resolve()?.Remove(key) ?? false;
    public override bool RemoveAt(int index) => Resolve()?.RemoveAt(index) ?? false;

    public override JsonNode Clone() => Resolve()?.Clone() ?? (key is null ? new JsonAbsent(null, index) : new JsonAbsent(null, key));

    public override string ToString() => Resolve()?.ToString() ?? "null";

    /// <summary>The value now at this place, none while it is still missing or null.</summary>
    internal JsonNode? Resolve() => Current() is { Kind: not JsonKind.Null } value ? value : null;

    JsonNode? Current() => (parent is JsonAbsent above ? above.Resolve() : parent)?.Find(key, index);

    // Creates what is missing down to this place: objects above a key, arrays above an index.
    // Below a string, number or bool there is no room, and nothing is created.
    JsonNode? Materialize(JsonKind kind)
    {
        var container = parent is JsonAbsent above
            ? above.Materialize(key is null ? JsonKind.Array : JsonKind.Object)
            : parent;
        return container?.FindOrAdd(key, index, kind);
    }

    InvalidOperationException NoRoom() =>
        new($"The entry {(key is null ? $"[{index}]" : $"\"{key}\"")} lies below a value that holds no members.");
}
