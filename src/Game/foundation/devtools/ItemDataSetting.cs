/*
 * Holds the one JSON object that all item rows read and edit. Start collects the cells and
 * schedules LoadData, which parses the loaded text and has each cell show its entry; the save
 * methods then send or write the object as the cells have left it.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>The item balance editor: a row per material with its drop rate, price and first stage.</summary>
public class ItemDataSetting : Behaviour
{
    public const string ItemFileName = "item_file";

    public ItemDataSettingCell[] cells = [];
    public JsonObject ItemJsonData = new();

    protected override void Start()
    {
        cells = [.. GetComponentsInChildren<ItemDataSettingCell>(includeInactive: true)];
        Invoke(nameof(LoadData), 1.5f);
    }

    public void LoadData()
    {
        // The object must be replaced before the cells refresh, since they read through it.
        ItemJsonData = LoadDataControl.EditableObject(LoadDataControl.Instance.itemJsonData());
        foreach (var cell in cells) cell.ItemSetting();
    }

    public void SaveData() => LoadDataControl.Instance.SaveItemData(ItemJsonData.ToString());

    public void SaveForResourcesData()
    {
        var json = ItemJsonData.ToString();
        Debug.Log("ItemJsonData : " + json);
        FileSystem.WriteFile(ItemFileName, json);
    }

    public void BackBtn() => DevelopControl.BackToMainView();
}
