/*
 * Edits six enemy balance values held as text in one JSON object. After a delay the loaded data
 * fills the fields, SaveBtn copies the fields back into the object and uploads it, and
 * SaveResourceBtn writes the object to a file. Keys, Fields and the value tuple all share one
 * order, which ties each field to its key.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>The enemy balance editor: health and drop amounts from the first level, per level and for bosses.</summary>
public class EnemyDataSetting : Behaviour
{
    public const string enemyDataFileName = "enemy_data";

    /// <summary>The keys in the order of the fields.</summary>
    public static readonly string[] Keys = ["minHp", "lvHp", "bossHp", "minItem", "lvItem", "bossItem"];

    public InputField? MinHpInput;
    public InputField? IncreaseAmountInput;
    public InputField? BossIncreasAmountInput;
    public InputField? MinItemInput;
    public InputField? IncreaseItemInput;
    public InputField? BossIncreaseInput;
    public JsonObject enemyData = new();
    public string minHp = "0", lvHp = "0", bossHp = "0", minItem = "0", lvItem = "0", bossItem = "0";

    InputField?[] Fields => [MinHpInput, IncreaseAmountInput, BossIncreasAmountInput, MinItemInput, IncreaseItemInput, BossIncreaseInput];

    /// <summary>
    /// The wait gives LoadDataControl's request time to finish. With no data by then, the editor
    /// starts from an empty object and all six fields show 0.
    /// </summary>
    protected override void Start() => Invoke(nameof(getEnemyData), 1.2f);

    public void getEnemyData()
    {
        enemyData = LoadDataControl.EditableObject(LoadDataControl.Instance.enemyJsonData());
        (minHp, lvHp, bossHp, minItem, lvItem, bossItem) = (getData(Keys[0]), getData(Keys[1]), getData(Keys[2]), getData(Keys[3]), getData(Keys[4]), getData(Keys[5]));
        string[] values = [minHp, lvHp, bossHp, minItem, lvItem, bossItem];
        var fields = Fields;
        for (var i = 0; i < Keys.Length; i++) fields[i]?.text = values[i];
    }

    public string getData(string key)
    {
        // A missing key is also written into enemyData as "0", so a later save contains all six
        // keys.
        if (!enemyData[key].IsAbsent) return enemyData[key].Value;
        enemyData[key] = "0";
        return "0";
    }

    public void SaveBtn()
    {
        var fields = Fields;
        for (var i = 0; i < Keys.Length; i++) enemyData[Keys[i]] = fields[i]?.text ?? "";
        LoadDataControl.Instance.SaveEnemyData(enemyData.ToString());
    }

    /// <summary>
    /// Field edits reach enemyData only through SaveBtn, so press that first to have them in the
    /// file.
    /// </summary>
    public void SaveResourceBtn() => FileSystem.WriteFile(enemyDataFileName, enemyData.ToString());

    public void BackBtn() => DevelopControl.BackToMainView();
}
