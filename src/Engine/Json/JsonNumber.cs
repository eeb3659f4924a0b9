using System.Globalization;

namespace Brambleward.Engine.Json;

/// <summary>A JSON number. Integers are held as 64-bit values so large amounts stay exact; the rest as doubles.</summary>
internal sealed class JsonNumber : JsonNode
{
    public static readonly JsonNumber Zero = new(0L);

    readonly long integer;
    readonly double real;
    readonly bool isInteger;

    public JsonNumber(long value)
    {
        integer = value;
        isInteger = true;
    }

    public JsonNumber(double value)
    {
        if (!double.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "JSON has no number for NaN or infinity.");
        real = value;
    }

    public override JsonKind Kind => JsonKind.Number;
    public override string Value => isInteger ? integer.ToString(CultureInfo.InvariantCulture) : real.ToString(CultureInfo.InvariantCulture);
    public override double AsDouble => isInteger ? integer : real;
    public override long AsLong => isInteger ? integer : (long)real;
    public override int AsInt => isInteger ? (int)Math.Clamp(integer, int.MinValue, int.MaxValue) : (int)real;
    public override bool AsBool => isInteger ? integer != 0 : real != 0;
    public override JsonNode Clone() => this;

    /// <summary>The shortest text that reads back as the same number; integral doubles have no ".0".</summary>
    public bool TryFormat(Span<char> destination, out int written) => isInteger
        ? integer.TryFormat(destination, out written, provider: CultureInfo.InvariantCulture)
        : real.TryFormat(destination, out written, provider: CultureInfo.InvariantCulture);
}
