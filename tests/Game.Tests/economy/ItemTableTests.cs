/*
 * Ships a small ciphered item table, loads a scene with the save store over it, and reads prices
 * and chances back through the item model.
 */
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.economy;

public class ItemTableTests : TableFixture
{
    [Fact]
    public void Prices_and_weights_come_from_the_item_table_and_a_missing_row_or_field_answers_0()
    {
        // The table has to be in place before the scene loads. It mixes both line endings, and
        // Silk's row stops before its rate, so that field is missing.
        ShipCiphered("itemDataEncrypt", "name,price,rate\nWood,10,500\r\nSilk,40\nStone,12,300");
        LoadScene(() => new GameObject("SaveData").AddComponent<SaveData>());
        var items = ItemData.Instance;

        Assert.Equal((10, 40, 0), (items.getItemPrice("Wood"), items.getItemPrice("Silk"), items.getItemPrice("Skull")));
        // Chances are asked by the kind's number, not the row's place: 2 finds Stone's 300 in the
        // third row.
        Assert.Equal((500, 300, 0, 0), (items.getItemChance(1), items.getItemChance(2), items.getItemChance(4), items.getItemChance(24)));
        Assert.True(CSVParser.ItemData["Skull"] == null);
    }
}
