using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>The hero costume closet over "heroClosetData": here, the highest equipment tier ever made.</summary>
public class HeroClosetData : Behaviour
{
    public const string category = "heroClosetData";
    public const string EnableBuyEquipKey = "enableBuyEquip";
    public const string _currentEuqipKey = "currentEquip";

    public static HeroClosetData? current;

    string _currentEquip = "";
    string __enableBuyEquip = "";
    EquipData.EquipType _enableBuyEquip;

    protected override void Awake() => current = this;

    /// <summary>The worn costume's member name, or a text that names none ("null", empty) when none is worn.</summary>
    public string currentEquip
    {
        get
        {
            if (_currentEquip.Length == 0) _currentEquip = SaveData.data[category][_currentEuqipKey].Value;
            return _currentEquip;
        }
    }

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
