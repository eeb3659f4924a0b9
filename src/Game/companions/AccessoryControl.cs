using Brambleward.Engine;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Companions;

/// <summary>Rolls new accessories, from boxes and from merges, stores them and shows the best of a batch.</summary>
public class AccessoryControl : Behaviour
{
    public static AccessoryControl? current;

    public const int LowChanceLv1 = 500, LowChanceLv2 = 300, LowChanceLv3 = 100, LowChanceLv4 = 50;
    public const int HighChanceLv2 = 500, HighChanceLv3 = 300, HighChanceLv4 = 100, HighChanceLv5 = 50;
    public const int LowFairyAmount = 25, LowTimeAmount = 70, HighFairyAmount = 100, HighTimeAmount = 300;

    static OrderedDictionary<string, int>? lowChance, highChance;

    /// <summary>Grade to weight of the low boxes.</summary>
    public static OrderedDictionary<string, int> LowChance => lowChance ??= new()
    {
        ["1"] = LowChanceLv1, ["2"] = LowChanceLv2, ["3"] = LowChanceLv3, ["4"] = LowChanceLv4,
    };

    /// <summary>Grade to weight of the high boxes.</summary>
    public static OrderedDictionary<string, int> HighChance => highChance ??= new()
    {
        ["2"] = HighChanceLv2, ["3"] = HighChanceLv3, ["4"] = HighChanceLv4, ["5"] = HighChanceLv5,
    };

    /// <summary>The accessory pictures by picture index: necklaces 0 to 24, rings 25 to 49.</summary>
    public Sprite[] AcSprites = AccessoryArt.Accessories;

    /// <summary>The picture tints by tint index.</summary>
    public Color[] AcColorType = AccessoryArt.Tints;

    /// <summary>The table rows taken by the accessory being rolled; -1 marks a free place.</summary>
    public int[] effectRand = [];

    /// <summary>The best accessory of the batch under way: the one the detail panel shows.</summary>
    public ACData? tempACData;

    public AccessoryListViewControl? listView;

    protected override void Awake() => current = this;

    public void GetLowAccessory() => GetNewAccessory(int.Parse(ChanceCalculate.Chance(LowChance)));

    public void GetHighAccessory() =>
        GetNewAccessory(GameControl.accessoryTestMode ? AccessoryData.MaxGrade : int.Parse(ChanceCalculate.Chance(HighChance)));

    /// <summary>Rolls one accessory of the grade, stores it and shows the batch's best; a grade too short to roll makes none.</summary>
    public ACData? GetNewAccessory(int accLv)
    {
        var rows = AccessoryData.getAccessoryData(accLv);
        if (rows == null || !AccessoryData.CanRoll(accLv)) return null;
        effectRand = Enumerable.Repeat(-1, accLv).ToArray();
        var data = new ACData { lv = accLv, isNew = true };
        var acSort = GameRandom.Range(0, 2);
        data.acType = getACType(acSort);
        data.colorType = accLv == AccessoryData.MaxGrade ? 0 : GameRandom.Range(0, AcColorType.Length);
        var firstName = "";
        for (var slot = 1; slot <= accLv; slot++)
        {
            var rand = AccessoryData.DrawRow(rows, CheckRandEffect);
            effectRand[slot - 1] = rand;
            var row = rows[rand];
            AccessorySaveData.SetEffect(data, slot, row.name, AccessoryData.RollValue(row));
            if (slot == 1)
            {
                firstName = row.displayName;
                data.name = Format(acSort == 1 ? AccessoryText.AccessoryTextEnum.ringLv1 : AccessoryText.AccessoryTextEnum.neckLv1, firstName);
            }
            else if (slot == 2) data.name = getAccessoryName(acSort, firstName, row.displayName);
            if (row.name == nameof(AccessoryData.Ability.petSkill)) data.petSort = RandomPet();
        }
        AccessorySaveData.addNewAccessory(data);
        if (tempACData == null || tempACData.lv < data.lv) tempACData = data;
        GetNewAccessoryEnd(tempACData);
        return data;
    }

    /// <summary>The merge's result: one new accessory of the grade, shown as fresh.</summary>
    public void GetMergedItem(int lv) => CheckWebConnection.current?.CheckInternet(() =>
    {
        if (lv > AccessoryData.MaxGrade) return;
        tempACData = null;
        GetNewAccessory(lv);
        SoundControl.EquipUp();
        listView?.Renew();
        CheckWebConnection.current?.CheckFileAndBackUpFile();
    }, () => listView?.Renew());

    /// <summary>A picture index: 25 to 49 for a ring, 0 to 24 for a necklace.</summary>
    public int getACType(int acSort) => acSort == 1 ? GameRandom.Range(25, 50) : GameRandom.Range(0, 25);

    public string getAccessoryName(int acSort, string name1, string name2) =>
        Format(acSort == 1 ? AccessoryText.AccessoryTextEnum.ringLv2 : AccessoryText.AccessoryTextEnum.neckLv2, name1, name2);

    /// <summary>True when the row is not yet taken by the accessory being rolled.</summary>
    public bool CheckRandEffect(int rand) => Array.IndexOf(effectRand, rand) < 0;

    public void GetNewAccessoryEnd(ACData newAccessory)
    {
        AccessoryExplain.current?.ShowExplainPanel(newAccessory, true);
        SoundControl.EquipUp();
        listView?.Renew();
    }

    /// <summary>A pet kind from the dragon to the last one.</summary>
    public static PetData.PetSort RandomPet() => (PetData.PetSort)GameRandom.Range(1, PetData.totalPetCount + 1);

    static string Format(AccessoryText.AccessoryTextEnum key, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, AccessoryText.GetText(key) ?? "", values);

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        lowChance = null;
        highChance = null;
    }
}
