namespace Brambleward.Engine.Json;

/// <summary>Text that is not one well-formed JSON value; <see cref="Position"/> is the offending character's index.</summary>
public sealed class JsonParseException(string reason, int position)
    : FormatException($"Invalid JSON: {reason} at position {position}.")
{
    public int Position { get; } = position;
}
