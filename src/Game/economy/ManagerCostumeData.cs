using System.Globalization;
using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>The manager's costumes over "mangerCostume": the worn one, the levels and the worn costume's battle bonuses.</summary>
public static class ManagerCostumeData
{
    /// <summary>Member names are save values, costume text keys and chat keys.</summary>
    public enum ManagerCostume
    {
        nomal = 0,
        Detective = 1,
        Disco = 2,
        King = 3,
        Made = 4,
        Ninja = 5,
        Bear = 6,
        Santa = 7,
        SchoolGirl = 8,
        Shota = 9,
        Vacation = 10,
        Dino = 11,
        SpaceMan = 12,
        DevilS = 13,
    }

    public const string fileName = "mangerCostume";
    public const string currentCostume_key = "currentCostume";
    public const string CustumeLv_key = "CustumeLv";
    public const string changeCount_key = "changeCount";

    public const float rateBaseVal = 0.03f;
    public const float dragonEffectBase = 2.0f;
    public const float fairyEffectBase = 1.0f;
    public const int fingerProtectBase = 1;

    static float _dragonCriticalRate;
    static float _dragonCriticalEffect;
    static float _fairyCriticalRate;
    static float _fairyCriticalEffect;
    static int _fingerProtectEffect;

    public static float dragonCriticalRate => _dragonCriticalRate;
    public static float dragonCriticalEffect => _dragonCriticalEffect;
    public static float fairyCriticalRate => _fairyCriticalRate;
    public static float fairyCriticalEffect => _fairyCriticalEffect;
    public static int fingerProtectEffect => _fingerProtectEffect;

    /// <summary>The worn costume, <see cref="ManagerCostume.nomal"/> when absent; storing one recomputes the battle bonuses.</summary>
    public static ManagerCostume currentCostume
    {
        get
        {
            var entry = SaveData.data[fileName][currentCostume_key];
            return entry == null ? ManagerCostume.nomal : (ManagerCostume)entry.AsInt;
        }
        set
        {
            SaveData.setInt(fileName, currentCostume_key, (int)value);
            managerCostumeEffectSet();
        }
    }

    /// <summary>How many times a costume has been put on from the list; 0 when absent, and reading writes nothing.</summary>
    public static int changeCount
    {
        get
        {
            var entry = SaveData.data[fileName][changeCount_key];
            return entry == null ? 0 : entry.AsInt;
        }
    }

    /// <summary>The stored level of a costume, 0 when absent.</summary>
    public static int CustumeLv(ManagerCostume costume)
    {
        var entry = SaveData.data[fileName][CustumeLv_key][costume.ToString()];
        return entry == null ? 0 : entry.AsInt;
    }

    /// <summary>The worn costume's battle bonuses, from its stored level (the list shows one level more).</summary>
    public static void managerCostumeEffectSet()
    {
        var lv = CustumeLv(currentCostume);
        Debug.Log("managerCostumeEffectSet : " + lv.ToString(CultureInfo.InvariantCulture));
        _dragonCriticalRate = rateBaseVal * lv;
        _dragonCriticalEffect = dragonEffectBase * lv;
        _fairyCriticalRate = rateBaseVal * lv;
        _fairyCriticalEffect = fairyEffectBase * lv;
        _fingerProtectEffect = lv * fingerProtectBase;
    }

    [StaticReset]
    static void ResetStatics()
    {
        _dragonCriticalRate = 0;
        _dragonCriticalEffect = 0;
        _fairyCriticalRate = 0;
        _fairyCriticalEffect = 0;
        _fingerProtectEffect = 0;
    }
}
