/*
 * Checks the JSON tree from outside: building by indexer, writing compact text with ToString,
 * reading with JsonNode.Parse, and cloning. Expected results are mostly whole strings, so key
 * order, escaping and number format are pinned together. Several tests send text through Parse and
 * back through ToString, which ties the reader and the writer to each other.
 */
using Brambleward.Engine.Json;

namespace Brambleward.Engine.Tests.Json;

public class JsonTextTests
{
    [Fact]
    public void A_built_tree_writes_exact_compact_text()
    {
        var root = new JsonObject();
        // Neither "gameData" nor its "name" exists yet: indexing a missing key gives a node that
        // can be written through, and the assignment brings the whole path into being.
        root["gameData"]["name"] = "勇者 \"Bram\"\\ble";
        root["gameData"]["maxStage"] = "12";
        root["gameData"]["pos"]["x"] = "1.5";
        var pets = root["PetData"]["HasPets"].AsArray;
        pets.Add(new JsonObject { ["PetName"] = "Dragon" });
        pets.Add(new JsonArray());
        pets.Add(new JsonObject());
        root["PetData"]["line"] = "a\nb\tc\u0001é😀/";
        // Reading a missing key as a number is enough to store it, which is why the expected text
        // ends with "n":0 though nothing assigns n.
        _ = root["n"].AsInt;

        Assert.Equal(
            """{"gameData":{"name":"勇者 \"Bram\"\\ble","maxStage":"12","pos":{"x":"1.5"}},"PetData":{"HasPets":[{"PetName":"Dragon"},[],{}],"line":"a\nb\tc\u0001é😀/"},"n":0}""",
            root.ToString());
    }

    [Fact]
    public void Strings_are_escaped_minimally_and_read_back_the_same()
    {
        // Kept out of attributes: attribute strings cannot hold lone surrogates.
        (string Value, string Json)[] cases =
        [
            ("\"", "\"\\\"\""),
            ("\\", "\"\\\\\""),
            ("\b\f\n\r\t", "\"\\b\\f\\n\\r\\t\""),
            ("\u0000\u001f\u007f", "\"\\u0000\\u001f\u007f\""),
            ("</script>&'", "\"</script>&'\""),
            ("中文é\u2028😀", "\"中文é\u2028😀\""),
            ("a\ud800b", "\"a\\ud800b\""),
            ("\udc00\ud83d", "\"\\udc00\\ud83d\""),
        ];
        foreach (var (value, json) in cases)
        {
            JsonNode node = value;
            Assert.Equal(json, node.ToString());
            Assert.Equal(value, JsonNode.Parse(json).Value);
        }
    }

    /// <summary>
    /// Numbers are rewritten, not echoed: 2.50 becomes 2.5, 1E2 becomes 100 and -0 loses its sign.
    /// 123456789012345678 is above 2^53 and must still keep its digits, which a plain trip through
    /// double would not do.
    /// </summary>
    [Theory]
    [InlineData(" { \"a\" : [ 1 , 2.50 , -0 , 1E2 , 1e-7 , 0.1 , true , null ] ,\r\n\t\"b\" : { } , \"c\" : [ ] } ", """{"a":[1,2.5,0,100,1E-07,0.1,true,null],"b":{},"c":[]}""")]
    [InlineData("\"\\u00e9\\/\\\"\"", "\"é/\\\"\"")]
    [InlineData("123456789012345678", "123456789012345678")]
    [InlineData("-12.25e+1", "-122.5")]
    [InlineData("false", "false")]
    [InlineData("null", "null")]
    public void Parsing_then_writing_gives_the_compact_form(string text, string expected)
    {
        Assert.Equal(expected, JsonNode.Parse(text).ToString());
    }

    /// <summary>
    /// Positions count from zero and mark the first character that cannot continue the text, or its
    /// end when it runs out: {"a":1,} fails at 7, the brace after the comma. An unclosed string, a
    /// misspelt literal and the overflowing 1e999 are reported where they start.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("   ", 3)]
    [InlineData("{", 1)]
    [InlineData("[1,2", 4)]
    [InlineData("{\"a\":1,}", 7)]
    [InlineData("[1,]", 3)]
    [InlineData("[,1]", 1)]
    [InlineData("{\"a\" 1}", 5)]
    [InlineData("{a:1}", 1)]
    [InlineData("{\"a\":}", 5)]
    [InlineData("[1 2]", 3)]
    [InlineData("{\"a\":1}}", 7)]
    [InlineData("{\"a\":1} x", 8)]
    [InlineData("\"abc", 0)]
    [InlineData("[\"abc\\\"]", 1)]
    [InlineData("\"a\nb\"", 2)]
    [InlineData("\"a\\x\"", 3)]
    [InlineData("\"a\\u12g4\"", 4)]
    [InlineData("\"a\\u12", 4)]
    [InlineData("'a'", 0)]
    [InlineData("01", 1)]
    [InlineData("-", 1)]
    [InlineData("1.", 2)]
    [InlineData(".5", 0)]
    [InlineData("1e", 2)]
    [InlineData("+1", 0)]
    [InlineData("1e999", 0)]
    [InlineData("NaN", 0)]
    [InlineData("tru", 0)]
    [InlineData("nul", 0)]
    [InlineData("[true false]", 6)]
    public void Malformed_text_is_rejected_with_its_position(string text, int position)
    {
        var error = Assert.Throws<JsonParseException>(() => JsonNode.Parse(text));
        Assert.Equal(position, error.Position);
        Assert.Contains($"position {position}", error.Message);
    }

    [Fact]
    public void Overwriting_a_key_keeps_its_place_and_a_removed_key_comes_back_last()
    {
        // A duplicate key takes the last value but keeps the first one's place, so a reads 4 and
        // still leads.
        var root = JsonNode.Parse("""{"a":"1","b":"2","c":"3","a":"4"}""");
        Assert.Equal("""{"a":"4","b":"2","c":"3"}""", root.ToString());
        root["b"] = "9";
        root.Add("c", "8");
        Assert.Equal("""{"a":"4","b":"9","c":"8"}""", root.ToString());
        Assert.True(root.Remove("a"));
        Assert.False(root.Remove("A"));
        root["a"] = "5";
        Assert.Equal(new[] { "b", "c", "a" }, root.Keys);
        Assert.Equal(new[] { "9", "8", "5" }, root.Children.Select(c => c.Value));
    }

    [Fact]
    public void Keys_are_matched_with_letter_case()
    {
        var root = new JsonObject { ["Key"] = "1" };
        // Indexing a missing key returns a node object, so this relies on the type's own == to
        // treat it as null; a reference check would not agree.
        Assert.True(root["key"] == null);
        root["key"] = "2";
        Assert.Equal("""{"Key":"1","key":"2"}""", root.ToString());
    }

    [Fact]
    public void Array_add_and_remove_keep_order()
    {
        var array = new JsonArray();
        array.Add("a");
        array.Add("b");
        array.Add("c");
        Assert.True(array.RemoveAt(1));
        Assert.False(array.RemoveAt(2));
        Assert.Equal(2, array.Count);
        Assert.Equal("""["a","c"]""", array.ToString());
    }

    [Fact]
    public void A_clone_is_deep()
    {
        var original = JsonNode.Parse("""{"cat":{"list":[{"k":"1"}],"v":"2"}}""");
        var copy = original.Clone();
        // The edits reach an object inside the array, the array itself and the object around it,
        // so a copy sharing one of these levels would alter the original's text.
        copy["cat"]["list"][0]["k"] = "changed";
        copy["cat"]["list"].Add("more");
        copy["cat"]["new"] = "x";
        Assert.Equal("""{"cat":{"list":[{"k":"1"}],"v":"2"}}""", original.ToString());
        Assert.Equal("""{"cat":{"list":[{"k":"changed"},"more"],"v":"2","new":"x"}}""", copy.ToString());
    }

    [Theory]
    [InlineData("[", "]")]
    [InlineData("{\"a\":", "}")]
    public void Deep_nesting_parses_writes_and_clones(string open, string close)
    {
        // Recursion this deep would overflow the stack and end the test process, so parsing,
        // writing and cloning have to work without a call per level.
        const int depth = 200_000;
        var text = string.Concat(Enumerable.Repeat(open, depth)) + "\"x\"" + string.Concat(Enumerable.Repeat(close, depth));
        var tree = JsonNode.Parse(text);
        Assert.Equal(text, tree.ToString());
        Assert.Equal(text, tree.Clone().ToString());
    }

    [Fact]
    public void A_large_save_round_trips_exactly()
    {
        var root = new JsonObject();
        for (var c = 0; c < 60; c++)
        {
            var category = root[$"category{c}"];
            for (var k = 0; k < 200; k++) category[$"key{k}"] = $"{c * k}\"值\\{k}";
            var records = category["records"].AsArray;
            for (var r = 0; r < 10; r++) records.Add(new JsonObject { ["name"] = $"ring {r}", ["lv"] = r, ["ok"] = r % 2 == 0 });
        }
        var text = root.ToString();
        Assert.True(text.Length > 200_000);
        Assert.Equal(text, JsonNode.Parse(text).ToString());
    }
}
