/*
 * Checks how JSON values convert and compare. A text, number or literal can be read as int, long,
 * float, double, bool or text, and the theories list the result for each odd input. Other tests
 * show that a value keeps its kind, so the text "0" and the number 0 differ both in comparison and
 * when written out. Nodes come from JsonNode.Parse or from C# values through implicit conversion.
 */
using Brambleward.Engine.Json;

namespace Brambleward.Engine.Tests.Json;

public class JsonReadTests
{
    /// <summary>
    /// Fractions are cut towards zero, so -3.9 gives -3, and values out of range stop at the
    /// nearest limit. Text that is not a number gives 0, including "1,5", as a comma is no decimal
    /// sign. A trailing carriage return is ignored. 9007199254740993 is exact as a long but becomes
    /// ...992 as a double, so the long must not be read by way of a double.
    /// </summary>
    [Theory]
    [InlineData("12.7", 12, 12L, 12.7)]
    [InlineData("-3.9", -3, -3L, -3.9)]
    [InlineData("abc", 0, 0L, 0.0)]
    [InlineData("", 0, 0L, 0.0)]
    [InlineData("1e3", 1000, 1000L, 1000.0)]
    [InlineData("12\r", 12, 12L, 12.0)]
    [InlineData("0.5\r", 0, 0L, 0.5)]
    [InlineData("1,5", 0, 0L, 0.0)]
    [InlineData("NaN", 0, 0L, 0.0)]
    [InlineData("3e10", int.MaxValue, 30000000000L, 3e10)]
    [InlineData("-3e10", int.MinValue, -30000000000L, -3e10)]
    [InlineData("9007199254740993", int.MaxValue, 9007199254740993L, 9007199254740992.0)]
    [InlineData("-9223372036854775808", int.MinValue, long.MinValue, -9223372036854775808.0)]
    [InlineData("99999999999999999999", int.MaxValue, long.MaxValue, 1e20)]
    public void Texts_read_as_numbers(string text, int asInt, long asLong, double asDouble)
    {
        JsonNode node = text;
        Assert.Equal(asInt, node.AsInt);
        Assert.Equal(asLong, node.AsLong);
        Assert.Equal(asDouble, node.AsDouble);
        Assert.Equal((float)asDouble, node.AsFloat);
    }

    /// <summary>
    /// Only the empty text and "false" in whatever case read as false. Even "0" and "no" are true.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("False", false)]
    [InlineData("FALSE", false)]
    [InlineData("fAlSe", false)]
    [InlineData("0", true)]
    [InlineData("1", true)]
    [InlineData("no", true)]
    [InlineData("", false)]
    public void Texts_read_as_bools(string text, bool expected)
    {
        JsonNode node = text;
        Assert.Equal(expected, node.AsBool);
    }

    [Fact]
    public void Numbers_and_literals_read_as_numbers_bools_and_text()
    {
        var array = JsonNode.Parse("[12.7,-3.9,9007199254740993,1E3,0,true,false,1.50]");
        Assert.Equal(new[] { 12, -3, int.MaxValue, 1000, 0, 1, 0, 1 }, array.Children.Select(n => n.AsInt));
        Assert.Equal(9007199254740993L, array[2].AsLong);
        // A number is false only when it is 0, so the number 0 is false although the text "0"
        // reads as true.
        Assert.Equal(new[] { true, true, true, true, false, true, false, true }, array.Children.Select(n => n.AsBool));
        // Numbers are written in short form, 1E3 as 1000 and 1.50 as 1.5, but the long integer
        // keeps all its digits.
        Assert.Equal(new[] { "12.7", "-3.9", "9007199254740993", "1000", "0", "true", "false", "1.5" }, array.Children.Select(n => n.Value));
    }

    [Fact]
    public void Text_zero_and_number_zero_stay_distinct()
    {
        var root = JsonNode.Parse("""{"s":"0","n":0,"t":"true","b":true}""");
        Assert.Equal(JsonKind.String, root["s"].Kind);
        Assert.Equal(JsonKind.Number, root["n"].Kind);
        Assert.Equal(JsonKind.Boolean, root["b"].Kind);
        // The kind is part of equality, so equal text is not enough.
        Assert.True(root["s"] != root["n"]);
        Assert.True(root["t"] != root["b"]);
        Assert.True(root["s"] == "0");
        Assert.True(root["n"] == 0);
        Assert.Equal("""{"s":"0","n":0,"t":"true","b":true}""", root.ToString());
        // Writing and parsing again gives the same text, so the quotes that separate the two kinds
        // survive a round trip.
        Assert.Equal(root.ToString(), JsonNode.Parse(root.ToString()).ToString());
    }

    [Fact]
    public void Equality_is_by_value_for_leaves_and_by_identity_for_containers()
    {
        var root = JsonNode.Parse("""{"a":{"x":"1"},"b":{"x":"1"},"gone":null}""");
        Assert.True(root["a"]["x"] == root["b"]["x"]);
        // Both objects hold the same content but are different instances, and containers compare
        // by identity.
        Assert.True(root["a"] != root["b"]);
        Assert.True(root["a"] == root["a"]);
        // A stored null and a missing member both count as null, so they are equal to each other.
        Assert.True(root["gone"] == root["missing"]);
        Assert.True(root["a"]["x"] != null);
        // Leaves that compare equal must share a hash code, or they would fail as keys in a
        // dictionary or set.
        Assert.Equal(root["a"]["x"].GetHashCode(), root["b"]["x"].GetHashCode());
    }

    [Fact]
    public void Assigned_numbers_and_bools_keep_their_kind_and_shortest_text()
    {
        // Each value passes through the conversion for its own C# type. The float 0.1f must
        // therefore come out as 0.1, without the extra digits it would show if widened to a double
        // first.
        var root = new JsonObject
        {
            ["i"] = 5,
            ["l"] = 9007199254740993L,
            ["d"] = 0.5,
            ["f"] = 0.1f,
            ["whole"] = 1000.0,
            ["big"] = 1e21,
            ["b"] = true,
            ["s"] = "0",
        };
        Assert.Equal("""{"i":5,"l":9007199254740993,"d":0.5,"f":0.1,"whole":1000,"big":1E+21,"b":true,"s":"0"}""", root.ToString());
        Assert.Equal(9007199254740993L, root["l"].AsLong);
        // JSON has no way to write NaN or infinity, so storing them fails at once and not later
        // when the tree is written.
        Assert.Throws<ArgumentOutOfRangeException>(() => root["nan"] = double.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => root["inf"] = float.PositiveInfinity);
    }
}
