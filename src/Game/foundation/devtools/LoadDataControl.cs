using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>
/// The developer balance data: fetched from the game server into the preferences, sent back after an edit.
/// The uploads carry no credential of their own. This edition sends nothing, so a reply comes only when a
/// transport is supplied.
/// </summary>
public class LoadDataControl : WebAccess
{
    public const string saveUrl = "gamesave";
    public const string loadUrl = "gameload";
    public const string itemData_key = "itemData";
    public const string equipData_key = "equipData";
    public const string enemyData_key = "enemyData";

    static LoadDataControl? _instance;

    public bool dataLoaded;
    public SellItemControl? sellItemControl;

    public static LoadDataControl Instance
    {
        get
        {
            if (Alive(_instance)) return _instance!;
            _instance = FindObjectOfType<LoadDataControl>() ?? new GameObject("GameController").AddComponent<LoadDataControl>();
            return _instance;
        }
    }

    public static bool dataLoadComplete => Instance.dataLoaded;

    protected override void Start() => LoadData();

    public void LoadData()
    {
        RequestEnd = LoadDataEnd;
        response = GET(loadUrl);
    }

    public void LoadDataEnd()
    {
        var text = response?.text ?? "";
        Debug.Log(text);
        if (ParseReply(text) is JsonArray { Count: > 0 } reply)
        {
            var data = reply[0];
            Debug.Log("item data : " + data["item_data"].Value);
            Preferences.SetString(itemData_key, data["item_data"].Value);
            Preferences.SetString(equipData_key, data["equip_data"].Value);
            Preferences.SetString(enemyData_key, data["enemy_data"].Value);
            dataLoaded = true;
        }
        Invoke(nameof(sellItemListSetting), 0.1f);
    }

    public void sellItemListSetting()
    {
        if (sellItemControl != null) sellItemControl.SellItemSetting();
    }

    public string itemJsonData() => Loaded(itemData_key);

    public string equipJsonData() => Loaded(equipData_key);

    public string enemyJsonData() => Loaded(enemyData_key);

    string Loaded(string key)
    {
        if (dataLoaded) return Preferences.GetString(key);
        Debug.LogError("Data is not loaded!!!");
        return "";
    }

    public void SaveItemData(string itemJsonStr) => Upload(itemData_key, "item_data", itemJsonStr);

    public void SaveEquipData(string equipJosnStr) => Upload(equipData_key, "equip_data", equipJosnStr);

    public void SaveEnemyData(string enemyJsonStr) => Upload(enemyData_key, "enemy_data", enemyJsonStr);

    void Upload(string key, string field, string json)
    {
        Preferences.SetString(key, json);
        RequestEnd = SaveDataEnd;
        response = POST(saveUrl, new Dictionary<string, string> { [field] = json });
    }

    public void SaveDataEnd() => Debug.Log(response?.text ?? "");

    /// <summary>
    /// The editors' reading of the loader's text: "1" (no data yet), and anything that is not a JSON object
    /// (the empty text, an array, garbage), start from an empty object.
    /// </summary>
    public static JsonObject EditableObject(string text) =>
        text != "1" && ParseReply(text) is JsonObject data ? data : new JsonObject();

    [StaticReset]
    static void ResetStatics() => _instance = null;
}
