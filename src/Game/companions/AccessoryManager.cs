using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>
/// The bonuses of the accessories worn in the selected equip set, kept as two small tables that are
/// rebuilt whenever the worn set changes. Readers take a plain integer and apply it by their own formula.
/// </summary>
public class AccessoryManager : Behaviour
{
    /// <summary>The accessory manager of the scene.</summary>
    public static AccessoryManager? current;

    /// <summary>The built-in table of which abilities add up over several worn accessories.</summary>
    public const string allowOverlapFileName = "Accessory - allowOverlap";

    /// <summary>Ability name to its combined value, as decimal text.</summary>
    public JsonObject equipedJsonData = new();

    /// <summary>Pet kind name to its extra levels from pet-skill effects, as decimal text.</summary>
    public JsonObject accessoryPetJsonData = new();

    /// <summary>The accessory screen, shown over the stopped game.</summary>
    public GameObject? AccessoryView;

    bool built;

    // The table never changes while the game runs, so it is read once.
    Dictionary<string, bool>? allowOverlap;

    protected override void Awake() => current = this;

    protected override void Start() => SetEquipedAccessoryEffect();

    /// <summary>Rebuilds both tables from the worn accessories, then lets the hero take the new values.</summary>
    public void SetEquipedAccessoryEffect()
    {
        var worn = AccessorySaveData.EquipedAccessories();
        equipedJsonData = new JsonObject();
        accessoryPetJsonData = new JsonObject();
        // Only a damaged save wears more than a set holds; its first ones count.
        var count = Math.Min(AccessorySaveData.MaxEquipCount, worn.Count);
        for (var i = 0; i < count; i++)
        {
            var data = worn[i];
            SetEquipData(data.effectName1, data.petSort, data.effectVal1);
            SetEquipData(data.effectName2, data.petSort, data.effectVal2);
            SetEquipData(data.effectName3, data.petSort, data.effectVal3);
            SetEquipData(data.effectName4, data.petSort, data.effectVal4);
            SetEquipData(data.effectName5, data.petSort, data.effectVal5);
        }
        built = true;
        HeroControl.current?.SetHeroStatus();
        PetDragonControl.current?.SetDmg();
    }

    /// <summary>Saves, stops the game and opens the accessory screen.</summary>
    public void GoAccessoryView()
    {
        SaveData.SaveActucal();
        SpeedUpData.current?.SpeedUpPause();
        AccessoryView?.SetActive(true);
        GameControl.backBtnClicked = () => AccessoryViewController.current?.BackBtn();
    }

    /// <summary>
    /// Saves, lets the game run and closes the screen, then redraws what the bonuses change: sale prices,
    /// upgrade materials and the bag's size.
    /// </summary>
    public void BackToGameView()
    {
        SaveData.SaveActucal();
        SpeedUpData.current?.SpeedUpOn();
        AccessoryView?.SetActive(false);
        GameControl.backBtnClicked = null;
        SellItemControl.current?.SellItemSetting();
        SegmentControl.current?.CheckAmount("");
        BagControl.current?.setBag();
    }

    /// <summary>Adds one effect of one worn accessory: summed or the largest, as the table says; pet kinds always take the largest.</summary>
    public void SetEquipData(string effect, PetData.PetSort sort, int value)
    {
        var previous = Entry(equipedJsonData, effect);
        equipedJsonData[effect] = Text(getAllowOverlap(effect) ? previous + value : Math.Max(value, previous));
        if (sort == PetData.PetSort.Nopet || effect != nameof(AccessoryData.Ability.petSkill)) return;
        var pet = sort.ToString();
        accessoryPetJsonData[pet] = Text(Math.Max(value, Entry(accessoryPetJsonData, pet)));
    }

    /// <summary>True when the values of that ability add up; an ability the table does not name adds up.</summary>
    public bool getAllowOverlap(string ability)
    {
        allowOverlap ??= ReadAllowOverlap();
        return !allowOverlap.TryGetValue(ability, out var adds) || adds;
    }

    /// <summary>The combined value of an ability over the worn accessories; 0 when none carries it.</summary>
    public int AccessoryEffect(AccessoryData.Ability ability)
    {
        if (!built) SetEquipedAccessoryEffect();
        return Entry(equipedJsonData, ability.ToString());
    }

    /// <summary>Extra levels of a pet kind from worn pet-skill effects; 0 when none.</summary>
    public int AccessoryPetEffect(PetData.PetSort sort)
    {
        if (!built) SetEquipedAccessoryEffect();
        return Entry(accessoryPetJsonData, sort.ToString());
    }

    static int Entry(JsonObject table, string key)
    {
        var entry = table[key];
        return entry == null ? 0 : entry.AsInt;
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Header row first; cell 0 an ability, cell 1 "1" when it adds up. The first row of a name counts.
    static Dictionary<string, bool> ReadAllowOverlap()
    {
        var table = new Dictionary<string, bool>();
        foreach (var row in CSVParser.getCSVData(allowOverlapFileName).Split('\n').Skip(1))
        {
            var cells = row.TrimEnd('\r').Split(',');
            if (cells.Length >= 2) table.TryAdd(cells[0], cells[1] == "1");
        }
        return table;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
