using System.Numerics;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.foundation;

public class PersistedValueTests : GameFixture
{
    public PersistedValueTests() => LoadStore();

    static string Tree => SaveData.data.ToString();

    [Fact]
    public void Plain_values_write_their_default_when_built_and_their_text_when_assigned()
    {
        var count = new QFInt("speedUp", "speedUpCount");
        var flag = new QFBool("drData", "rewardGet", "3");
        var big = new QFLong("c", "big");
        var rate = new QFFloat("c", "rate");
        var precise = new QFDouble("c", "precise");
        var name = new QFString("c", "na", "me");

        Assert.Equal(
            """{"speedUp":{"speedUpCount":"0"},"drData":{"rewardGet3":"False"},""" +
            "\"c\":{\"big\":\"0\",\"rate\":\"0\",\"precise\":\"0\",\"name\":\"\"}}", Tree);
        Assert.Equal("rewardGet3", flag.key);

        count.val = 3;
        flag.val = true;
        big.val = 9_000_000_000L;
        rate.val = 0.1f;
        precise.val = 0.1;
        name.val = "勇者";

        Assert.Equal(
            """{"speedUp":{"speedUpCount":"3"},"drData":{"rewardGet3":"True"},""" +
            "\"c\":{\"big\":\"9000000000\",\"rate\":\"0.1\",\"precise\":\"0.1\",\"name\":\"勇者\"}}", Tree);
        Assert.Equal((3, true, 9_000_000_000L, 0.1f, 0.1, "勇者"), (count.val, flag.val, big.val, rate.val, precise.val, name.val));
    }

    [Fact]
    public void A_value_reads_what_is_stored_and_sees_later_changes_only_when_built_again()
    {
        SaveData.setString("c", "k", "42");
        var value = new QFInt("c", "k");
        Assert.Equal(42, value.val);

        SaveData.setInt("c", "k", 7);
        Assert.Equal(42, value.val);
        Assert.Equal(7, new QFInt("c", "k").val);
    }

    [Fact]
    public void Copies_of_a_value_keep_their_own_val_while_the_tree_holds_the_last_write()
    {
        var a = new QFInt("c", "k");
        var b = a;
        b.val = 5;
        Assert.Equal(0, a.val);
        Assert.Equal(5, b.val);
        Assert.Equal("5", SaveData.data["c"]["k"].Value);
    }

    [Fact]
    public void A_secure_int_creates_a_json_number_and_a_secure_long_a_text()
    {
        var runes = new QFSecureInt("summonDatae", "rune", "fire");
        var gold = new QFSecureLong("itemData", "gold", "value");
        var tickets = new QFSecureInt("TournamentData", "ticket");

        Assert.Equal("""{"summonDatae":{"rune":{"fire":0}},"itemData":{"gold":{"value":"0"}},"TournamentData":{"ticket":0}}""", Tree);

        runes.val = 5;
        tickets.setValue(2);
        gold.val = 123_456_789_012L;
        Assert.Equal("""{"summonDatae":{"rune":{"fire":"5"}},"itemData":{"gold":{"value":"123456789012"}},"TournamentData":{"ticket":"2"}}""", Tree);
        Assert.Equal(5, new QFSecureInt("summonDatae", "rune", "fire").val);
        Assert.Equal(123_456_789_012L, new QFSecureLong("itemData", "gold", "value").val);
    }

    [Fact]
    public void A_lazily_bound_value_binds_once_on_first_use_and_keeps_what_was_written_since()
    {
        SaveData.setString("c", "k", "4");
        QFSecureInt runes = default;
        QFBool flag = default;
        Assert.False(runes.IsBound);

        PersistedValue.Bind(ref runes, "c", "k").val += 1;
        PersistedValue.Bind(ref flag, "c", "f").val = true;
        SaveData.setInt("c", "k", 40);

        // Bound already: a later use neither reads the tree again nor moves the value.
        Assert.Equal(5, PersistedValue.Bind(ref runes, "c", "other").val);
        Assert.Equal(("k", true), (runes.key, PersistedValue.Bind(ref flag, "c", "f").val));
        Assert.Equal("True", SaveData.data["c"]["f"].Value);
    }

    [Fact]
    public void Vectors_keep_one_float_text_per_member()
    {
        var v2 = new QFVector2("c", "v2");
        var v3 = new QFVector3("c", "v3");
        Assert.Equal("""{"c":{"v2":{"x":"0","y":"0"},"v3":{"x":"0","y":"0","z":"0"}}}""", Tree);

        v2.val = new Vector2(1.5f, -2);
        v3.val = new Vector3(0.1f, 2, 3);
        Assert.Equal("""{"c":{"v2":{"x":"1.5","y":"-2"},"v3":{"x":"0.1","y":"2","z":"3"}}}""", Tree);
        Assert.Equal(new Vector3(0.1f, 2, 3), new QFVector3("c", "v3").val);
    }

    [Fact]
    public void An_array_pads_the_stored_array_with_null_and_leaves_a_longer_one_whole()
    {
        var fresh = new QFArray<int>(3, "c", "fresh");
        Assert.Equal("""{"c":{"fresh":["null","null","null"]}}""", Tree);
        Assert.Equal([0, 0, 0], [fresh[0], fresh[1], fresh[2]]);

        fresh[1] = 8;
        Assert.Equal("""["null","8","null"]""", SaveData.data["c"]["fresh"].ToString());
        Assert.Equal(8, new QFArray<int>(3, "c", "fresh")[1]);

        foreach (var text in new[] { "a", "null", "c", "d", "e" }) SaveData.addArray("c", "five", text);
        var three = new QFArray<string>(3, "c", "five");
        Assert.Equal(3, three.Length);
        Assert.Equal(("a", (string?)null, "c"), (three[0], three[1], three[2]));
        Assert.Equal(5, SaveData.data["c"]["five"].Count);
    }

    [Fact]
    public void A_list_follows_its_stored_array_and_ignores_a_value_it_does_not_hold()
    {
        var absent = new QFList<string>(4, "c", "absent");
        Assert.Equal(0, absent.Count);
        Assert.Equal("{}", Tree);

        var list = new QFList<long>(4, "c", "list");
        list.Add(1);
        list.Add(20_000_000_000L);
        list.Add(3);
        list.Remove(99);
        Assert.Equal("""["1","20000000000","3"]""", SaveData.data["c"]["list"].ToString());

        list.Remove(20_000_000_000L);
        list[1] = 4;
        list.RemoveAt(0);
        Assert.Equal("""["4"]""", SaveData.data["c"]["list"].ToString());
        var again = new QFList<long>(4, "c", "list");
        Assert.Equal((1, 4L), (again.Count, again[0]));
    }

    public enum Sort { None, Dragon }

    public struct Record
    {
        public string name;
        public int lv;
    }

    [Fact]
    public void Elements_of_any_kind_read_back_what_they_wrote()
    {
        var flags = new QFList<bool>(2, "c", "flags");
        flags.Add(true);
        var sorts = new QFList<Sort>(2, "c", "sorts");
        sorts.Add(Sort.Dragon);
        var records = new QFList<Record>(2, "c", "records");
        records.Add(new Record { name = "Ring", lv = 3 });
        var rates = new QFArray<float>(1, "c", "rates");
        rates[0] = 1f / 3f;

        Assert.Equal("{\"flags\":[\"True\"],\"sorts\":[\"Dragon\"],\"records\":[\"{\\\"name\\\":\\\"Ring\\\",\\\"lv\\\":3}\"],\"rates\":[\"0.3333333\"]}",
            SaveData.data["c"].ToString());
        Assert.True(new QFList<bool>(2, "c", "flags")[0]);
        Assert.Equal(Sort.Dragon, new QFList<Sort>(2, "c", "sorts")[0]);
        Assert.Equal(new Record { name = "Ring", lv = 3 }, new QFList<Record>(2, "c", "records")[0]);
        Assert.Equal(0.3333333f, new QFArray<float>(1, "c", "rates")[0]);

        SaveData.addArray("c", "bad", "twelve");
        Assert.Equal(0, new QFList<int>(1, "c", "bad")[0]);
        Assert.Equal("twelve", SaveData.data["c"]["bad"][0].Value);
    }

    [Fact]
    public void The_string_builder_joins_with_no_separator()
    {
        Assert.Equal("rewardGet3", QFStringBuilder.Apend("rewardGet", "3"));
        Assert.Equal("ab", QFStringBuilder.Apend("a", null, "b"));
        Assert.Equal("Stage 12 x1.5True", QFStringBuilder.Apend("Stage ", 12, " x", 1.5f, true));
        Assert.Equal("abc", new QFStringBuilder().apend("a", "b", "c"));
        Assert.Equal("a1", SaveData.sb.apend("a", 1));
    }
}
