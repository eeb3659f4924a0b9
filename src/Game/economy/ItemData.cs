using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>
/// Gold, the two stones, the materials and the bag, kept under "itemData". Nearly everything is static;
/// the scene component carries the labels, the coin animation, the bag gauge and the item pictures.
/// </summary>
/// <remarks>
/// Balances are floored, not refused, except a time-stone spend larger than the balance. Writers store
/// first and raise their events after, so a listener reads the new value back. A value read before
/// <see cref="MakeData"/> binds itself on that read, so nothing early loses a write.
/// </remarks>
public partial class ItemData : Behaviour
{
    /// <summary>Kind 0 is the time-stone currency, kinds 1 to 24 are materials; names are save keys and table rows.</summary>
    public enum ItemSort
    {
        TimeStone = 0,
        Wood = 1,
        Stone = 2,
        Metal = 3,
        Silk = 4,
        Diamond = 5,
        Bone = 6,
        Blood = 7,
        Scale = 8,
        Teeth = 9,
        RedBlood = 10,
        GoldScale = 11,
        RedDiamond = 12,
        GoldBar = 13,
        RedScale = 14,
        Cube = 15,
        BlueSoul = 16,
        RedSoul = 17,
        Tears = 18,
        RedTears = 19,
        GodFlower = 20,
        GreenHeart = 21,
        RedEye = 22,
        Bismuth = 23,
        Skull = 24,
    }

    public delegate void ItemDataEvent();
    public delegate void ItemAddedEvent(string itemName);
    public delegate void GoldAddedEvent(string text);
    public delegate void TimestoneChangeDelegate(int amount);

    public const string itemDataFileName = "itemData";
    public const string amount_key = "amount";
    public const string rate_key = "rate";
    public const string price_key = "price";
    public const string stage_key = "stage";
    public const string gold_key = "Gold";
    public const string bagCurrentCapacity_key = "BagCurrentCapacity";
    public const string bagLv_key = "BagLevel";
    public const string bagUpgradeCost_key = "BagUpgradeCost";
    public const string fairyStone_key = "FairyStone";
    public const string RockedItem_key = "RockedItem";
    public const string _newGold = "newGold";
    const string chkGoldFix_key = "chkGoldFix";

    const int KindCount = 25;

    static ItemData? _instance;
    static QFSecureLong _gold;
    static QFSecureInt _fairystone;
    static QFSecureInt _timestone;
    // Slot 0 stays unbound: the count of kind TimeStone is the time-stone balance itself.
    static QFSecureInt[]? _secureItems;
    static QFSecureInt _bagCurrentCapacity;
    static QFSecureInt _currentBagLv;

    /// <summary>Amounts a timed mission pays per kind.</summary>
    public readonly int[] RewardItemCount = [0, 100, 100, 50, 30, 30, 20, 20, 10, 10, 5, 5, 3, 3, 2, 2, 1, 1, 1, 1, 1, 1, 0, 0, 0];

    /// <summary>Amounts a contract mission pays per kind.</summary>
    public readonly int[] RewardContractItemCount = [0, 300, 300, 150, 100, 100, 80, 80, 50, 50, 15, 15, 10, 10, 8, 8, 6, 6, 5, 5, 4, 4, 3, 3, 1];

    public Label? GoldAmountLabel;
    public Label? GoldAmountLabel2;

    /// <summary>The coin animation, triggered by "CoinUp" on every gold change.</summary>
    public Animator? GoldAddAnim;

    /// <summary>The bag gauge of the battle screen; every accepted bag input moves it.</summary>
    public BagControl? bagControl;

    /// <summary>Icons of each kind in lists and in pop-ups, indexed by kind.</summary>
    public Sprite?[] ItemImages = new Sprite?[KindCount];
    public Sprite?[] ItemPopUpImages = new Sprite?[KindCount];

    public static event ItemAddedEvent? ItemAdded;
    public static event GoldAddedEvent? goldAdded;
    public static event ItemDataEvent? FairyStoneAdded;
    public static event ItemDataEvent? timeStoneAddedEvent;
    public static event TimestoneChangeDelegate? TimestoneChangeEvent;
    public static event ItemDataEvent? stoneChangeEvent;
    public static event ItemDataEvent? reduceStoneEvent;
    public static event ItemDataEvent? bagUpgrade;

    /// <summary>The component in the scene, or a new one on a new "ItemData" object.</summary>
    public static ItemData Instance
    {
        get
        {
            if (!Alive(_instance))
                _instance = FindObjectOfType<ItemData>() ?? new GameObject("ItemData").AddComponent<ItemData>();
            return _instance!;
        }
    }

    /// <summary>Binds every balance, moves the gold of older versions once and shows the gold; the game controller calls it at start-up.</summary>
    public static void MakeData()
    {
        _fairystone = new QFSecureInt(itemDataFileName, fairyStone_key, amount_key);
        _gold = new QFSecureLong(itemDataFileName, _newGold, amount_key);
        SetGoldFix();
        _timestone = new QFSecureInt(itemDataFileName, nameof(ItemSort.TimeStone), amount_key);
        _secureItems = BindItems();
        _bagCurrentCapacity = new QFSecureInt(itemDataFileName, bagCurrentCapacity_key, amount_key);
        _currentBagLv = new QFSecureInt(itemDataFileName, bagLv_key);
        Instance.changeGoldValue(Instance.getGold());
    }

    protected override void Start() => changeGoldValue(getGold());

    // Older versions kept gold as plain text under "Gold"; it moves to "newGold" once per save.
    static void SetGoldFix()
    {
        var moved = new QFBool(itemDataFileName, chkGoldFix_key);
        if (moved.val) return;
        moved.val = true;
        var legacy = SaveData.data[itemDataFileName][gold_key];
        long gold = 0;
        if (legacy[amount_key] != null)
        {
            if (long.TryParse(legacy[amount_key].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out gold))
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "SaveData.data[itemDataFileName][gold_key][amount_key] : {0}", gold));
        }
        else if (legacy != null)
        {
            if (long.TryParse(legacy.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out gold))
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "SaveData.data[itemDataFileName][gold_key] : {0}", gold));
        }
        GoldValue.val = gold;
    }

    static QFSecureInt[] BindItems()
    {
        var items = new QFSecureInt[KindCount];
        for (var kind = 1; kind < KindCount; kind++)
            items[kind] = new QFSecureInt(itemDataFileName, ((ItemSort)kind).ToString(), amount_key);
        return items;
    }

    static ref QFSecureLong GoldValue => ref PersistedValue.Bind(ref _gold, itemDataFileName, _newGold, amount_key);

    static ref QFSecureInt FairyStoneValue => ref PersistedValue.Bind(ref _fairystone, itemDataFileName, fairyStone_key, amount_key);

    static ref QFSecureInt TimeStoneValue => ref PersistedValue.Bind(ref _timestone, itemDataFileName, nameof(ItemSort.TimeStone), amount_key);

    static QFSecureInt[] SecureItems => _secureItems ??= BindItems();

    static ref QFSecureInt BagLoadValue => ref PersistedValue.Bind(ref _bagCurrentCapacity, itemDataFileName, bagCurrentCapacity_key, amount_key);

    static ref QFSecureInt BagLvValue => ref PersistedValue.Bind(ref _currentBagLv, itemDataFileName, bagLv_key);

    [StaticReset]
    static void ResetStatics()
    {
        _instance = null;
        _gold = default;
        _fairystone = default;
        _timestone = default;
        _secureItems = null;
        _bagCurrentCapacity = default;
        _currentBagLv = default;
        ItemAdded = null;
        goldAdded = null;
        FairyStoneAdded = null;
        timeStoneAddedEvent = null;
        TimestoneChangeEvent = null;
        stoneChangeEvent = null;
        reduceStoneEvent = null;
        bagUpgrade = null;
    }
}
