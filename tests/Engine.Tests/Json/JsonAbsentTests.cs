/*
 * Checks what happens when JSON is read or written at places that do not exist. Indexing a missing
 * member gives a handle that remembers its path and creates nothing. Plain reads leave the tree
 * alone, while typed reads such as AsInt, and writes, create the entry along with the containers
 * above it. The tests apply an operation and compare the tree's whole text, so an unwanted entry
 * shows up at once. JSON null, text values and array ends are covered as special cases.
 */
using Brambleward.Engine.Json;

namespace Brambleward.Engine.Tests.Json;

public class JsonAbsentTests
{
    /// <summary>
    /// Attributes can hold only constants, so the theories name an operation and this method runs
    /// it. The names from AsInt onwards may create the entry; those before it must not.
    /// </summary>
    static object Read(JsonNode entry, string how) => how switch
    {
        "Value" => entry.Value,
        "Count" => entry.Count,
        "Keys" => entry.Keys.Count(),
        "Children" => entry.Children.Count(),
        "Kind" => entry.Kind,
        "ToString" => entry.ToString(),
        "EqualsNull" => entry == null,
        "Remove" => entry.Remove("x"),
        "RemoveAt" => entry.RemoveAt(0),
        "DeeperValue" => entry["deeper"][3]["deepest"].Value,
        "AsInt" => entry.AsInt,
        "AsLong" => entry.AsLong,
        "AsFloat" => entry.AsFloat,
        "AsDouble" => entry.AsDouble,
        "AsBool" => entry.AsBool,
        "AsArray" => entry.AsArray,
        "AsObject" => entry.AsObject,
        _ => throw new ArgumentOutOfRangeException(nameof(how)),
    };

    [Theory]
    [InlineData("Value")]
    [InlineData("Count")]
    [InlineData("Keys")]
    [InlineData("Children")]
    [InlineData("Kind")]
    [InlineData("ToString")]
    [InlineData("EqualsNull")]
    [InlineData("Remove")]
    [InlineData("RemoveAt")]
    [InlineData("DeeperValue")]
    public void Reads_that_do_not_create_leave_the_tree_unchanged(string how)
    {
        var root = new JsonObject();
        // Only the side effect matters here, so the result is dropped.
        Read(root["cat"]["key"], how);
        Assert.Equal("{}", root.ToString());
    }

    [Fact]
    public void An_absent_entry_is_null_with_empty_text()
    {
        var entry = new JsonObject()["cat"]["key"];
        Assert.True(entry.IsAbsent);
        Assert.Equal(JsonKind.Absent, entry.Kind);
        Assert.Equal("", entry.Value);
        Assert.Equal("null", entry.ToString());
        // The handle is a real object, since its members were just read. It equals null only
        // through JsonNode's own == operator, so a pattern test such as "is null" would give a
        // different answer.
        Assert.True(entry == null);
        Assert.False(entry != null);
    }

    [Theory]
    [InlineData("AsInt", """{"cat":{"key":0}}""")]
    [InlineData("AsLong", """{"cat":{"key":0}}""")]
    [InlineData("AsFloat", """{"cat":{"key":0}}""")]
    [InlineData("AsDouble", """{"cat":{"key":0}}""")]
    [InlineData("AsBool", """{"cat":{"key":false}}""")]
    [InlineData("AsArray", """{"cat":{"key":[]}}""")]
    [InlineData("AsObject", """{"cat":{"key":{}}}""")]
    public void Typed_reads_create_the_entry_and_the_objects_above_it(string how, string expected)
    {
        var root = new JsonObject();
        // The default written depends on the type asked for: 0, false, an empty array or an empty
        // object.
        var result = Read(root["cat"]["key"], how);
        Assert.Equal(expected, root.ToString());
        Assert.False(root["cat"]["key"] == null);
        if (result is JsonNode created) Assert.True(created == root["cat"]["key"]);
        else Assert.Equal(0d, Convert.ToDouble(result));
    }

    [Fact]
    public void Writes_below_absent_entries_create_the_path()
    {
        var root = new JsonObject();
        // The kind of container follows from the first use: a text key or Add with a key makes an
        // object, while an index or Add with a value alone makes an array.
        root["cat"]["key"]["sub"] = "1";
        root["list"][0] = "a";
        root["added"].Add("b");
        root["members"].Add("k", "c");
        Assert.Equal("""{"cat":{"key":{"sub":"1"}},"list":["a"],"added":["b"],"members":{"k":"c"}}""", root.ToString());
    }

    [Fact]
    public void A_kept_handle_reuses_what_was_created_through_it_or_elsewhere()
    {
        var root = new JsonObject();
        var category = root["cat"];
        // This read creates "cat". The next write through the same handle must land in that object
        // and not replace it with a new one.
        _ = category["a"].AsInt;
        category["b"] = "2";
        var later = root["other"]["k"];
        root["other"]["k"] = "5";

        // The handle was taken before "other" existed, so it has to look its path up again to see
        // the 5 stored by another route.
        Assert.Equal(5, later.AsInt);
        Assert.Equal("5", later.Value);
        Assert.False(later.IsAbsent);
        Assert.Equal("""{"cat":{"a":0,"b":"2"},"other":{"k":"5"}}""", root.ToString());
    }

    [Fact]
    public void Reading_a_present_text_as_a_number_does_not_rewrite_it()
    {
        var root = JsonNode.Parse("""{"cat":{"key":"7","flag":"True"}}""");
        Assert.Equal(7, root["cat"]["key"].AsInt);
        Assert.True(root["cat"]["flag"].AsBool);
        // The 7 is still in quotes: a typed read writes only where nothing or null was stored.
        Assert.Equal("""{"cat":{"key":"7","flag":"True"}}""", root.ToString());
    }

    [Fact]
    public void Below_a_text_reads_give_defaults_and_writes_fail()
    {
        var root = JsonNode.Parse("""{"s":"x"}""");
        // A text cannot hold members, so there is nowhere to create the entry. Number and bool
        // reads fall back to 0 and false without changing the tree.
        Assert.Equal(0, root["s"]["k"].AsInt);
        Assert.False(root["s"]["k"]["deeper"].AsBool);
        Assert.Equal("""{"s":"x"}""", root.ToString());
        Assert.Throws<InvalidOperationException>(() => root["s"]["k"] = "1");
        Assert.Throws<InvalidOperationException>(() => root["s"]["k"]["deeper"] = "1");
        // Unlike the number and bool reads, asking for a container fails here, because an empty
        // one that belongs to no tree would lose what is added to it.
        Assert.Throws<InvalidOperationException>(() => root["s"].AsArray);
        Assert.Throws<InvalidOperationException>(() => root["s"]["k"].AsObject);
    }

    [Fact]
    public void A_null_member_equals_null_and_fills_like_an_absent_one()
    {
        var root = JsonNode.Parse("""{"n":null,"m":null,"list":[null]}""");
        Assert.True(root["n"] == null);
        Assert.Equal(JsonKind.Null, root["n"].Kind);
        Assert.Equal("", root["n"].Value);
        // The stored null is replaced by a new array, and that array takes the "a".
        root["n"].AsArray.Add("a");
        root["m"]["k"] = "1";
        // Reading the null slot as a number writes 0 into it, which is why the list ends as [0].
        Assert.Equal(0, root["list"][0].AsInt);
        Assert.Equal("""{"n":["a"],"m":{"k":"1"},"list":[0]}""", root.ToString());
    }

    [Fact]
    public void Storing_null_or_an_absent_entry_stores_json_null_and_creates_nothing_else()
    {
        var root = new JsonObject();
        root["x"] = null;
        // The handle on the right is only looked at, so "missing" does not appear in the tree.
        root["y"] = root["missing"]["deeper"];
        Assert.Equal("""{"x":null,"y":null}""", root.ToString());
    }

    [Fact]
    public void Array_reads_past_the_end_are_absent_and_writes_there_append()
    {
        var array = (JsonArray)JsonNode.Parse("""["a"]""");
        Assert.True(array[5] == null);
        Assert.True(array[-1] == null);
        Assert.Equal(1, array.Count);
        array[1] = "b";
        // Index 9 is far past the end, yet the value goes to index 2, the next free place, with no
        // nulls filled in between.
        array[9] = "c";
        array[0] = "z";
        // A typed read past the end appends its default, the final 0. A negative index reads as
        // absent, but writing there throws.
        Assert.Equal(0, array[7].AsInt);
        Assert.Throws<ArgumentOutOfRangeException>(() => array[-1] = "x");
        Assert.Equal("""["z","b","c",0]""", array.ToString());
    }
}
