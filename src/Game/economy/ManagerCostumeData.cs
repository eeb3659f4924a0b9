using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;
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
    public const string PurchasedCostumes_key = "purchasedCostumes";
    public const string CustumeLv_key = "CustumeLv";
    public const string changeCount_key = "changeCount";

    /// <summary>Levels are stored 0 to 19 and shown one higher, up to 20.</summary>
    public const int maxLv = 20;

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

    /// <summary>The price in boss tickets.</summary>
    public static int GetCostumePrice(ManagerCostume costume)
    {
        int[] prices = [0, 0, 50, 100, 200, 400, 800, 1200, 1600, 2000, 2500, 3000, 4000, 5000];
        return prices[(int)costume];
    }

    /// <summary>The boss-ticket price of raising a costume from stored level <paramref name="lv"/>; a level outside the table prices as its nearest end.</summary>
    public static int CostumeUpgradeCost(int lv)
    {
        int[] prices = [100, 200, 300, 500, 700, 1000, 1500, 2000, 3000, 4000, 5000, 6500, 8000, 10000, 15000, 20000, 30000, 40000, 50000, 70000];
        return prices[Math.Clamp(lv, 0, prices.Length - 1)];
    }

    /// <summary>The bought costumes' names in the order bought; a save without them owns the plain one, written at once.</summary>
    public static JsonNode PurchasedCostumes
    {
        get
        {
            var entry = SaveData.data[fileName][PurchasedCostumes_key];
            if (entry.Kind == JsonKind.Array) return entry;
            var owned = new JsonArray();
            owned.Add(ManagerCostume.nomal.ToString());
            SaveData.data[fileName][PurchasedCostumes_key] = owned;
            return owned;
        }
    }

    public static int purchasedCostumeCount => PurchasedCostumes.Count;

    public static void PurchaseCostume(ManagerCostume costume, Action? callback)
    {
        PurchasedCostumes.Add(costume.ToString());
        callback?.Invoke();
    }

    public static bool CheckPurchasedCostume(ManagerCostume costume)
    {
        var name = costume.ToString();
        return PurchasedCostumes.Children.Any(c => c.Value == name);
    }

    /// <summary>Stores a level below <see cref="maxLv"/>; anything higher is ignored.</summary>
    public static void SetCustumeLv(ManagerCostume costume, int lv)
    {
        if (lv >= maxLv) return;
        SaveData.setInt(fileName, CustumeLv_key, costume.ToString(), lv);
    }

    // What the list shows, at the shown level (one above the stored one).
    public static float dragonRate(ManagerCostume costume) => rateBaseVal * (CustumeLv(costume) + 1);
    public static float dragonEffect(ManagerCostume costume) => dragonEffectBase * (CustumeLv(costume) + 1);
    public static float fairyRate(ManagerCostume costume) => rateBaseVal * (CustumeLv(costume) + 1);
    public static float fairyEffect(ManagerCostume costume) => fairyEffectBase * (CustumeLv(costume) + 1);
    public static int fingerEffect(ManagerCostume costume) => (CustumeLv(costume) + 1) * fingerProtectBase;

    /// <summary>One more put-on from the list.</summary>
    public static void costumeChange() => SaveData.setInt(fileName, changeCount_key, changeCount + 1);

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
