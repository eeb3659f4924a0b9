using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>One closet entry: a tier's costume and whether it is unlocked.</summary>
public record EnableEquipObject(EquipData.EquipType costume, int equipNum, bool canEquip);

/// <summary>The hero costume closet over "heroClosetData": the worn costume, the unlocked ones and the highest tier ever made.</summary>
public class HeroClosetData : Behaviour
{
    public const string category = "heroClosetData";
    public const string _currentEuqipKey = "currentEquip";
    public const string enableEquipKey = "enableEquipKey";
    public const string EnableBuyEquipKey = "enableBuyEquip";

    // The worn name when none is worn.
    const string NoCostume = "null";

    public static HeroClosetData? current;

    string _currentEquip = "";
    string __enableBuyEquip = "";
    EquipData.EquipType _enableBuyEquip;
    List<EnableEquipObject>? _enableEquip;

    protected override void Awake() => current = this;

    protected override void Start() => Invoke(nameof(makeData), 0.1f);

    /// <summary>One entry per tier, at the tier's index; built on first use when the start-up build has not run yet.</summary>
    public List<EnableEquipObject> EnableEquip
    {
        get
        {
            if (_enableEquip == null) makeData();
            return _enableEquip!;
        }
    }

    /// <summary>Reads every tier's unlock flag; an absent flag is stored as false.</summary>
    public void makeData()
    {
        var list = new List<EnableEquipObject>();
        var flags = SaveData.data[category][enableEquipKey];
        for (var i = 0; i < EnumParser.enumCount<EquipData.EquipType>(); i++)
        {
            var tier = (EquipData.EquipType)i;
            list.Add(new EnableEquipObject(tier, i, flags[tier.ToString()].AsBool));
        }
        _enableEquip = list;
    }

    /// <summary>The worn costume's member name, or a text that names none ("null", empty) when none is worn.</summary>
    public string currentEquip
    {
        get
        {
            if (_currentEquip.Length == 0) _currentEquip = SaveData.data[category][_currentEuqipKey].Value;
            return _currentEquip;
        }
        set
        {
            _currentEquip = value;
            SaveData.setString(category, _currentEuqipKey, value);
        }
    }

    public void SetCurrentEquip(EquipData.EquipType heroCostume)
    {
        currentEquip = heroCostume.ToString();
        HeroControl.current?.ChangeHeroCostume();
    }

    public void UnEquip()
    {
        currentEquip = NoCostume;
        HeroControl.current?.ChangeHeroCostume();
    }

    public void SetEnableEquip(EquipData.EquipType heroCostume)
    {
        var i = (int)heroCostume;
        EnableEquip[i] = EnableEquip[i] with { canEquip = true };
        SaveData.setString(category, enableEquipKey, heroCostume.ToString(), "True");
        Debug.Log(SaveData.data[category][enableEquipKey].ToString());
    }

    /// <summary>The time-stone price of unlocking a tier: t × t × 100.</summary>
    public static int TimeStoneCost(EquipData.EquipType heroCostume) => (int)heroCostume * (int)heroCostume * 100;

    /// <summary>The highest tier ever made; a save without one takes the worn tier and stores it at the first read.</summary>
    public EquipData.EquipType EnableBuyEquip
    {
        get
        {
            if (__enableBuyEquip.Length != 0) return _enableBuyEquip;
            __enableBuyEquip = SaveData.data[category][EnableBuyEquipKey].Value;
            _enableBuyEquip = EnumParser.TryParse<EquipData.EquipType>(__enableBuyEquip, out var known);
            if (!known) EnableBuyEquip = EquipData.Instance.getCurrentEquip();
            return _enableBuyEquip;
        }
        set
        {
            _enableBuyEquip = value;
            __enableBuyEquip = value.ToString();
            SaveData.setString(category, EnableBuyEquipKey, __enableBuyEquip);
        }
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
