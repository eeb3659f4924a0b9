using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Brambleward.Engine.Json;

/// <summary>
/// A node of a JSON tree. A member or element that is not there reads as an absent entry rather
/// than failing: it equals null, its text is "", and it stays out of the tree until it is read as a
/// number, bool, array or object, or something is written at or below it; then it and any absent
/// objects above it are created. A JSON null member behaves the same way.
/// </summary>
/// <remarks>
/// Strings, numbers, bools and null are immutable and may be shared between trees; objects and
/// arrays are stored by reference, so one container put in two places is the same container.
/// </remarks>
public abstract class JsonNode
{
    private protected JsonNode() { }

    public abstract JsonKind Kind { get; }

    public bool IsAbsent => Kind == JsonKind.Absent;

    /// <summary>A string's text, the JSON text of a number or bool, "" for anything else.</summary>
    public virtual string Value => "";

    public virtual double AsDouble => 0;
    public virtual float AsFloat => (float)AsDouble;

    // Casts from double saturate, so out-of-range values stop at the integer limits.
    public virtual int AsInt => (int)AsDouble;
    public virtual long AsLong => (long)AsDouble;
    public virtual bool AsBool => false;

    public virtual JsonArray AsArray => throw WrongKind("an array");
    public virtual JsonObject AsObject => throw WrongKind("an object");

    /// <summary>The member of that key (letter case counts), or an absent entry. Assigning null stores JSON null.</summary>
    [AllowNull]
    public virtual JsonNode this[string key]
    {
        get => new JsonAbsent(this, key);
        set => throw WrongKind("an object");
    }

    /// <summary>The element at that index, or an absent entry. Assigning at or past the end appends.</summary>
    [AllowNull]
    public virtual JsonNode this[int index]
    {
        get => new JsonAbsent(this, index);
        set => throw WrongKind("an array");
    }

    /// <summary>Members of an object or elements of an array; 0 for anything else.</summary>
    public virtual int Count => 0;

    public virtual IEnumerable<string> Keys => [];

    /// <summary>An array's elements or an object's member values, in order.</summary>
    public virtual IEnumerable<JsonNode> Children => [];

    /// <summary>Appends to an array.</summary>
    public virtual void Add(JsonNode? value) => throw WrongKind("an array");

    /// <summary>Sets a member of an object; an existing key keeps its place.</summary>
    public virtual void Add(string key, JsonNode? value) => throw WrongKind("an object");

    public virtual bool Remove(string key) => false;
    public virtual bool RemoveAt(int index) => false;

    /// <summary>A deep copy: new objects and arrays all the way down.</summary>
    public abstract JsonNode Clone();

    /// <summary>The compact JSON text: no white space, members in insertion order.</summary>
    public override string ToString() => JsonWriter.Write(this);

    /// <summary>Reads one JSON value; anything malformed, trailing text included, throws <see cref="JsonParseException"/>.</summary>
    public static JsonNode Parse(string text) => JsonParser.Parse(text);

    [return: NotNullIfNotNull(nameof(value))]
    public static implicit operator JsonNode?(string? value) => value is null ? null : new JsonString(value);

    public static implicit operator JsonNode(int value) => new JsonNumber(value);
    public static implicit operator JsonNode(long value) => new JsonNumber(value);
    public static implicit operator JsonNode(double value) => new JsonNumber(value);
    public static implicit operator JsonNode(bool value) => value ? JsonBool.True : JsonBool.False;

    // Through the float's own shortest text, so 0.1f is stored as 0.1 and not as 0.10000000149011612.
    public static implicit operator JsonNode(float value)
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out var length, provider: CultureInfo.InvariantCulture);
        return new JsonNumber(double.Parse(text[..length], NumberStyles.Float, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Absent entries and JSON null equal null and each other; strings, numbers and bools equal
    /// when kind and text match (so the string "0" is not the number 0); objects and arrays only themselves.
    /// </summary>
    public static bool operator ==(JsonNode? a, JsonNode? b)
    {
        var x = Target(a);
        var y = Target(b);
        if (x is null || y is null) return x is null && y is null;
        if (ReferenceEquals(x, y)) return true;
        return x.Kind == y.Kind && x.Kind is (JsonKind.String or JsonKind.Number or JsonKind.Boolean) && x.Value == y.Value;
    }

    public static bool operator !=(JsonNode? a, JsonNode? b) => !(a == b);

    public override bool Equals(object? obj) => obj is (null or JsonNode) && this == (JsonNode?)obj;

    public override int GetHashCode() => Target(this) switch
    {
        null => 0,
        (JsonObject or JsonArray) and var container => RuntimeHelpers.GetHashCode(container),
        var leaf => HashCode.Combine(leaf.Kind, leaf.Value),
    };

    /// <summary>The stored child at a key (objects) or index (arrays), JSON null included; none when missing.</summary>
    internal virtual JsonNode? Find(string? key, int index) => null;

    /// <summary>The stored child at a key or index, created as an empty node of that kind when missing or null; none when this node holds no children.</summary>
    internal virtual JsonNode? FindOrAdd(string? key, int index, JsonKind kind) => null;

    /// <summary>What a container stores for an assigned value: C# null and absent entries become JSON null.</summary>
    internal static JsonNode Stored(JsonNode? value) => value switch
    {
        null => JsonNull.Instance,
        JsonAbsent absent => absent.Resolve() ?? JsonNull.Instance,
        _ => value,
    };

    internal static JsonNode Fresh(JsonKind kind) => kind switch
    {
        JsonKind.Number => JsonNumber.Zero,
        JsonKind.Boolean => JsonBool.False,
        JsonKind.Array => new JsonArray(),
        JsonKind.Object => new JsonObject(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    // The node an entry stands for, none when it holds no value.
    static JsonNode? Target(JsonNode? node)
    {
        var target = node is JsonAbsent absent ? absent.Resolve() : node;
        return target is null or JsonNull ? null : target;
    }

    private protected InvalidOperationException WrongKind(string wanted) =>
        new($"A JSON {Kind.ToString().ToLowerInvariant()} is not {wanted}.");
}
