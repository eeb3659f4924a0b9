namespace Brambleward.Engine.Json;

/// <summary>A JSON string; read as a number or a bool it is parsed from its text.</summary>
internal sealed class JsonString(string value) : JsonNode
{
    public override JsonKind Kind => JsonKind.String;
    public override string Value => value;
    public override double AsDouble => JsonText.ToDouble(value);
    public override long AsLong => JsonText.ToLong(value);
    public override bool AsBool => JsonText.ToBool(value);
    public override JsonNode Clone() => this;
}
