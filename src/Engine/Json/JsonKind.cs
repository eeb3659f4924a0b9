namespace Brambleward.Engine.Json;

/// <summary>What a node holds. <see cref="Absent"/> is a place in the tree that holds nothing yet.</summary>
public enum JsonKind
{
    Absent,
    Null,
    Boolean,
    Number,
    String,
    Array,
    Object,
}
