namespace Brambleward.Engine.Json;

/// <summary>The JSON literal null. Its containers hand it out as an absent entry, so it reads and fills like one.</summary>
internal sealed class JsonNull : JsonNode
{
    public static readonly JsonNull Instance = new();

    JsonNull() { }

    public override JsonKind Kind => JsonKind.Null;
    public override JsonNode Clone() => this;
}
