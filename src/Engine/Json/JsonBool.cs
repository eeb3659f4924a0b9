/*
 * Represents both booleans by two shared instances; the private constructor allows no others, so
 * Clone can hand back the same immutable node and parsing a literal allocates nothing.
 */
namespace Brambleward.Engine.Json;

/// <summary>The JSON literals true and false.</summary>
internal sealed class JsonBool : JsonNode
{
    public static readonly JsonBool True = new(true);
    public static readonly JsonBool False = new(false);

    readonly bool value;

    JsonBool(bool value) => this.value = value;

    public override JsonKind Kind => JsonKind.Boolean;
    public override string Value => value ? "true" : "false";
    public override double AsDouble => value ? 1 : 0;
    public override bool AsBool => value;
    public override JsonNode Clone() => this;
}
