/*
 * Checks how shipped balance tables, CSV or JSON, become JSON trees. ShipCiphered places a
 * ciphered resource, CSVParser or StaticData reads it, and the test compares the tree, in places
 * through Records. Two tests remove the source with Unship and ask again: an answer then shows
 * that the table was kept in memory.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.foundation;

public class BalanceTableTests : TableFixture
{
    const string UpgradeHeader = "tier,item1,amount1,item2,amount2\n";

    /// <summary>
    /// The first field is not used, and the rest are read two at a time. A pair lacking its name or
    /// its amount is left out, and reading goes on with the next pair.
    /// </summary>
    [Theory]
    [InlineData("3,Wood,10,Stone,5", "Wood 10,Stone 5")]
    [InlineData("x,Wood,10,,,Stone,5", "Wood 10,Stone 5")]
    [InlineData("x,Wood,,Stone,5", "Stone 5")]
    [InlineData("x,Wood,10,,5", "Wood 10")]
    [InlineData("x,,10,Stone,5", "Stone 5")]
    [InlineData("x,Wood,10,Stone", "Wood 10")]
    [InlineData("x,Wood,10,Stone,5,\r", "Wood 10,Stone 5")]
    [InlineData("x", "")]
    public void An_upgrade_row_becomes_its_complete_material_and_amount_pairs(string row, string records)
    {
        ShipCiphered("equipUpgradeEncrypt", UpgradeHeader + row);

        Assert.Equal(records, Records(CSVParser.GetUpgradeData(CSVParser.EquipUpgradeFile)[0]));
    }

    [Fact]
    public void Upgrade_trees_follow_the_data_rows_keep_their_carriage_returns_and_are_kept_once_read()
    {
        ShipCiphered("equipUpgradeEncrypt", (UpgradeHeader + "0,Wood,21\n1,Stone,6\n2,Wood,10,Stone,5\n").Replace("\n", "\r\n"));
        ShipCiphered("dealUpgradeEncrypt", UpgradeHeader + "1,Metal,7\n");

        var equip = CSVParser.EquipUpgradeData;
        // Lines are split at the line feed alone, so the last amount keeps its carriage return;
        // AsInt still reads 5 from it.
        Assert.Equal("Wood 10,Stone 5\r", Records(equip[2]));
        Assert.Equal(5, equip[2][1]["value"].AsInt);
        Assert.Equal("Metal 7", Records(CSVParser.DealUpgradeData[0]));
        Assert.Contains(LevelledLogs, log => log.level == LogLevel.Warning && log.text.StartsWith("data : [[{\"key\":\"Wood\""));

        Unship("equipUpgradeEncrypt");
        Assert.Same(equip, CSVParser.EquipUpgradeData);
    }

    [Fact]
    public void The_item_tree_holds_price_and_rate_by_material_and_is_kept_whatever_name_comes_later()
    {
        // The second Wood row replaces the values of the first but keeps its place. Its extra
        // field takes the carriage return, so its rate is a plain 7. Stone has no third field and
        // so no rate, and Metal, without a price, gets no entry.
        ShipCiphered("itemDataEncrypt", "name,price,rate\r\nWood,30,5\r\nStone,12\r\nMetal\r\nWood,40,7,ignored\r\nSilk,50,3\r\n");

        var items = CSVParser.ItemData;

        Assert.Equal(["Wood", "Stone", "Silk"], items.Keys);
        Assert.Equal("""{"price":"40","rate":"7"}""", items["Wood"].ToString());
        Assert.Equal("{\"price\":\"12\\r\"}", items["Stone"].ToString());
        Assert.Equal(12, items["Stone"]["price"].AsInt);
        Assert.Equal(3, items["Silk"]["rate"].AsInt);
        Assert.Same(items, CSVParser.GetItemData("equipSkill"));
    }

    [Fact]
    public void Equipment_skills_are_keyed_by_tens_empty_fields_included()
    {
        // The blank third value is kept as an empty text, so 40 still gets the 4. A row with a
        // name alone gives no entry.
        ShipCiphered("equipSkillEncrypt", "skill,10,20,30,40\nPowerUp,1,2,,4\nlonely\n");

        var skills = CSVParser.GetEquipSkillData();

        Assert.Equal("""{"PowerUp":{"10":"1","20":"2","30":"","40":"4"}}""", skills.ToString());
    }

    [Fact]
    public void The_first_request_for_a_mission_table_loads_all_eight()
    {
        // Each table carries its own count, the enum value plus 1, so an answer from the wrong
        // table would show.
        foreach (var name in Enum.GetValues<FileName>())
            ShipCiphered("JSON_" + name, $"[{{\"count\":{(int)name + 1},\"reward\":\"rune\",\"value\":3}}]");

        Assert.Equal(3, StaticData.getData(FileName.goldGet_achive)[0]["count"].AsInt);

        foreach (var name in Enum.GetValues<FileName>()) Unship("JSON_" + name);
        Assert.Equal(8, StaticData.getData(FileName.timeTrevel_achive)[0]["count"].AsInt);
        Assert.Equal(8, StaticData.StaticDatas.Count);
    }

    // "key value" of each record, joined by commas.
    static string Records(JsonNode row) => string.Join(",", row.Children.Select(record => record["key"].Value + " " + record["value"].Value));
}
