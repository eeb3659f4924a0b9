/*
 * Shows one material's rate, price and stage and writes each finished edit straight into the
 * editor's shared JSON object. ItemSetting, called by the editor after loading, fixes the entry's
 * key and fills the fields; saving is left to the editor.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>One material's row of the item editor.</summary>
public class ItemDataSettingCell : Behaviour
{
    public Image? ItemImage;
    public Label? ItemName;
    public InputField? RateInput;
    public InputField? PriceInput;
    public InputField? StageInput;
    public ItemDataSetting? itemDataSetting;
    public ItemData.ItemSort itemSort;
    /// <summary>
    /// Stays empty until ItemSetting runs, and is the key Store writes under.
    /// </summary>
    public string item_name = "";

    protected override void Start() => ItemName?.text = itemSort.ToString();

    public void ItemSetting()
    {
        item_name = ItemName?.text ?? itemSort.ToString();
        Debug.Log("item_name : " + item_name);
        var entry = Data[item_name];
        RateInput?.text = Shown(entry[ItemData.rate_key]);
        PriceInput?.text = Shown(entry[ItemData.price_key]);
        StageInput?.text = Shown(entry[ItemData.stage_key]);
    }

    public void RateInputEnd(string value) => Store(ItemData.rate_key, value);

    public void PriceInputEnd(string value) => Store(ItemData.price_key, value);

    public void stageInputEnd(string value) => Store(ItemData.stage_key, value);

    /// <summary>
    /// Without an editor each call gives a new empty object, so an edit is kept nowhere.
    /// </summary>
    JsonObject Data => itemDataSetting?.ItemJsonData ?? new JsonObject();

    static string Shown(JsonNode value) => value.IsAbsent ? "null" : value.Value;

    void Store(string key, string value)
    {
        var data = Data;
        // The first edit of a material with no entry creates one, holding just the edited key;
        // values are stored as text.
        if (data[item_name] is not JsonObject entry)
        {
            entry = new JsonObject();
            data[item_name] = entry;
        }
        entry[key] = value;
        Debug.Log("ItemJsonData : " + data);
    }
}
