/*
 * Pins down how SaveData reads and writes its static JSON tree, where getters can write as well as
 * read. Tests call the typed getters, setters and array operations, or index the raw tree, and
 * then compare the tree's whole text. That text fixes the order of entries and the written form of
 * each value, not just what a getter returns. Scalars written through SaveData are stored as JSON
 * strings, so numbers and bools go through text in both directions.
 */
using System.Numerics;
using Brambleward.Engine.Json;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.foundation;

public class SaveDataTreeTests : GameFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the store is loaded before every body runs.
    /// The exact texts expected below rely on the tree being empty at that point.
    /// </summary>
    public SaveDataTreeTests() => LoadStore();

    [Fact]
    public void A_getter_writes_its_default_text_once_and_a_text_read_writes_nothing()
    {
        // The entry is absent, so the getter answers 0 and also stores the text "0", creating
        // table C on the way.
        Assert.Equal(0, SaveData.getInt("C", "k"));
        Assert.Equal("""{"C":{"k":"0"}}""", SaveData.data.ToString());
        Assert.Equal(0, SaveData.getInt("C", "k"));
        Assert.Equal("""{"C":{"k":"0"}}""", SaveData.data.ToString());

        // Raw indexing differs from the getters: an absent path still answers with an empty text
        // and compares equal to null, and D is not added to the tree.
        Assert.Equal("", SaveData.data["D"]["k"].Value);
        Assert.True(SaveData.data["D"]["k"] == null);
        Assert.Equal("""{"C":{"k":"0"}}""", SaveData.data.ToString());
    }

    [Fact]
    public void Each_getter_writes_its_own_default_on_two_and_three_levels()
    {
        Assert.Equal(0L, SaveData.getLong("c", "long"));
        Assert.Equal(0f, SaveData.getFloat("c", "float"));
        Assert.Equal(0d, SaveData.getDouble("c", "double"));
        Assert.False(SaveData.getBool("c", "bool"));
        Assert.Equal("", SaveData.getString("c", "text"));
        // Key parts are joined without a separator, so this entry is stored under "abc".
        Assert.Equal(0, SaveData.getInt("c", ["a", "b", "c"]));
        // Three strings address a third level: table t, object k, entry int.
        Assert.Equal(0, SaveData.getInt("t", "k", "int"));
        Assert.False(SaveData.getBool("t", "k", "bool"));
        Assert.Equal("", SaveData.getString("t", "k", "text"));
        // A vector's default is an object with the three members x, y and z, each stored as a text
        // of its own.
        Assert.Equal(Vector3.Zero, SaveData.getVector3("v", ["po", "s"]));
        Assert.Equal(0, SaveData.getArray("v", "list").Count);

        // Entries stand in the order of the reads above. Scalars are quoted, a bool is spelled
        // "False" with a capital, and only the list is a real JSON array.
        Assert.Equal(
            """{"c":{"long":"0","float":"0","double":"0","bool":"False","text":"","abc":"0"},""" +
            "\"t\":{\"k\":{\"int\":\"0\",\"bool\":\"False\",\"text\":\"\"}}," +
            "\"v\":{\"pos\":{\"x\":\"0\",\"y\":\"0\",\"z\":\"0\"},\"list\":[]}}",
            SaveData.data.ToString());
    }

    /// <summary>
    /// Fractions are cut towards zero, so -3.9 reads as -3 and not -4. The value 9007199254740993
    /// is 2^53 + 1, which a double cannot hold, so the long must be read exactly, while the int
    /// stops at int.MaxValue. For bools only "false", in any casing, reads as false here; "0" and
    /// "abc" read as true.
    /// </summary>
    [Theory]
    [InlineData("12.7", 12, 12L, true)]
    [InlineData("-3.9", -3, -3L, true)]
    [InlineData("0", 0, 0L, true)]
    [InlineData("abc", 0, 0L, true)]
    [InlineData("9007199254740993", int.MaxValue, 9007199254740993L, true)]
    [InlineData("False", 0, 0L, false)]
    [InlineData("fALSE", 0, 0L, false)]
    [InlineData("TRUE", 0, 0L, true)]
    public void Stored_texts_read_as_numbers_and_bools(string text, int asInt, long asLong, bool asBool)
    {
        SaveData.setString("c", "k", text);

        Assert.Equal(asInt, SaveData.getInt("c", "k"));
        Assert.Equal(asLong, SaveData.getLong("c", "k"));
        Assert.Equal(asBool, SaveData.getBool("c", "k"));
        // Reading must not rewrite the stored text into a normal form: "12.7" stays "12.7" after
        // being read as 12.
        Assert.Equal(text, SaveData.data["c"]["k"].Value);
    }

    [Fact]
    public void Setters_write_the_text_forms()
    {
        SaveData.setInt("c", "int", -42);
        // In the key-part overloads the value comes first; the parts here join to "rewardGet3".
        SaveData.setInt(7, "c", ["rewardGet", "3"]);
        SaveData.setLong("c", "long", long.MinValue);
        // One third is written with seven digits as a float and, further down, with fifteen as a
        // double, while 0.1f stays "0.1".
        SaveData.setFloat("c", "float", 1f / 3f);
        SaveData.setFloat("c", "tenth", 0.1f);
        SaveData.setDouble("c", "double", 1d / 3d);
        SaveData.setBool("c", "bool", true);
        // A null text is stored as an empty one. The cast keeps the null from also matching the
        // overload that ends in a list of key parts.
        SaveData.setString("c", "none", (string?)null);
        SaveData.setString("勇者", "c", ["na", "me"]);
        SaveData.setData("c", "data", 2.5f);
        SaveData.setLong("t", "gold", "value", 123_456_789_012L);
        SaveData.setFloat("t", "pos", "x", 1.5f);
        SaveData.setBool("t", "k", "b", false);
        SaveData.setString("t", "k", "s", "x");
        SaveData.setVector3(new Vector3(1, -2.25f, 0.1f), "v", ["p"]);

        Assert.Equal(
            """{"c":{"int":"-42","rewardGet3":"7","long":"-9223372036854775808","float":"0.3333333","tenth":"0.1",""" +
            "\"double\":\"0.333333333333333\",\"bool\":\"True\",\"none\":\"\",\"name\":\"勇者\",\"data\":\"2.5\"}," +
            "\"t\":{\"gold\":{\"value\":\"123456789012\"},\"pos\":{\"x\":\"1.5\"},\"k\":{\"b\":\"False\",\"s\":\"x\"}}," +
            "\"v\":{\"p\":{\"x\":\"1\",\"y\":\"-2.25\",\"z\":\"0.1\"}}}",
            SaveData.data.ToString());
        Assert.Equal(new Vector3(1, -2.25f, 0.1f), SaveData.getVector3("v", ["p"]));
        Assert.Equal(1.5f, SaveData.getFloat("t", "pos", "x"));
        // How a key is split does not matter: "in" and "t" join to the "int" entry written above
        // with a whole key.
        Assert.Equal(-42, SaveData.getInt("c", ["in", "t"]));
        Assert.Equal("勇者", SaveData.getString("c", ["name"]));
    }

    [Fact]
    public void Vectors_read_missing_members_as_zero_and_overwrite_a_non_object()
    {
        // Assigning through the raw indexer creates the missing parents. Only y exists afterwards,
        // so x and z must be read as 0.
        SaveData.data["v"]["p"]["y"] = "2";
        Assert.Equal(new Vector3(0, 2, 0), SaveData.getVector3("v", ["p"]));

        // The entry holds a text, so writing the vector has to replace it with an object before x,
        // y and z can be set.
        SaveData.setString("v", "q", "text");
        SaveData.setVector3(Vector3.One, "v", ["q"]);
        Assert.Equal(Vector3.One, SaveData.getVector3("v", ["q"]));
    }

    [Fact]
    public void Array_operations_keep_texts_in_order()
    {
        // No list exists yet; the first add creates it.
        SaveData.addArray("c", "list", "a");
        Assert.Equal(["a"], SaveData.getArray("c", "list").Children.Select(n => n.Value));

        SaveData.addArray("c", "list", "b");
        SaveData.addArray("c", "list", "a");
        // The list is now a, b, a. Removal takes out every equal entry, not just the first, which
        // leaves only b.
        SaveData.removeArray("c", "list", "a");
        Assert.Equal(["b"], SaveData.getArray("c", "list").Children.Select(n => n.Value));
        SaveData.removeArray("c", "list", "b");
        Assert.Equal(0, SaveData.getArray("c", "list").Count);

        // Unlike getArray, removing from an absent list does not create it.
        SaveData.removeArray("c", "absent", "a");
        Assert.True(SaveData.data["c"]["absent"] == null);

        var set = new JsonArray();
        set.Add("x");
        set.Add("y");
        SaveData.setArray("c", "set", set);
        // Clearing keeps the key with an empty array, in its old place before "set".
        SaveData.clearArray("c", "list");
        Assert.Equal("""{"c":{"list":[],"set":["x","y"]}}""", SaveData.data.ToString());
    }

    [Fact]
    public void A_number_read_of_an_absent_entry_creates_the_json_number()
    {
        // AsInt on the raw tree writes too, but as the bare number 0 where SaveData.getInt would
        // store the text "0". Both missing parents are created as well.
        Assert.Equal(0, SaveData.data["c"]["k"]["k2"].AsInt);
        Assert.Equal("""{"c":{"k":{"k2":0}}}""", SaveData.data.ToString());
    }

    [Fact]
    public void The_save_counter_counts_from_the_stored_value_and_picks_the_further_text()
    {
        // The counter starts from the stored 4 and rises by one per call, so two calls give 6.
        SaveData.setString("saveData", "file_stability", "4");
        SaveData.setStability();
        SaveData.setStability();
        Assert.Equal("6", SaveData.data["saveData"]["file_stability"].Value);

        var two = new SaveBuilder().Set("saveData", "file_stability", 2).Set("who", "two").ToString();
        var three = new SaveBuilder().Set("saveData", "file_stability", 3).Set("who", "three").ToString();
        // The higher counter wins whichever argument holds it: 3 beats 2 in both orders.
        Assert.Equal("three", SaveData.SelectStabilitySavefile(two, three)["who"].Value);
        Assert.Equal("three", SaveData.SelectStabilitySavefile(three, two)["who"].Value);
        // The replacement changes only "who", so both counters are 3; on a tie the first argument
        // is taken.
        Assert.Equal("three", SaveData.SelectStabilitySavefile(three, three.Replace("""three"}""", """tie"}"""))["who"].Value);
    }

    [Fact]
    public void Tables_of_the_wrong_kind_read_as_absent_and_the_first_write_below_rebuilds_them()
    {
        // Each table has a kind its readers do not expect: a text for gameData, speedUp and
        // list.a, an object for list.b, and a number for t.sub.
        SaveData.data = JsonNode.Parse("{\"gameData\":\"x\",\"speedUp\":\"oops\",\"list\":{\"a\":\"text\",\"b\":{\"k\":\"v\"}},\"t\":{\"sub\":5}}");

        Assert.Equal(0, new QFInt("gameData", "stage").val);
        Assert.Equal(0, SaveData.getArray("speedUp", "left").Count);
        // A two-element QFArray replaces the wrong-kind entry with two "null" texts, and those
        // elements read as 0.
        Assert.Equal([0, 0], [new QFArray<int>(2, "list", "a")[0], new QFArray<int>(2, "list", "b")[1]]);
        SaveData.addArray("list", "c", "one");
        Assert.Equal(0, SaveData.getInt("t", "sub", "k"));
        SaveData.setInt("t", "sub", "k", 3);

        // The rebuilt top-level tables, gameData and speedUp, now follow list and t, which were
        // objects already and kept their places.
        Assert.Equal(
            "{\"list\":{\"a\":[\"null\",\"null\"],\"b\":[\"null\",\"null\"],\"c\":[\"one\"]},\"t\":{\"sub\":{\"k\":\"3\"}},\"gameData\":{\"stage\":\"0\"},\"speedUp\":{\"left\":[]}}",
            SaveData.data.ToString());
    }

    [Fact]
    public void A_replaced_tree_is_the_one_read_and_saved()
    {
        // The getters must follow the newly assigned tree instead of holding on to the one that
        // was loaded.
        SaveData.data = JsonNode.Parse("""{"gameData":{"maxStage":"40"}}""");
        Assert.Equal(40, SaveData.getInt("gameData", "maxStage"));
        SaveData.SaveActucal();
        Assert.Equal(SaveData.data.ToString(), ReadSaveFile());
    }
}
