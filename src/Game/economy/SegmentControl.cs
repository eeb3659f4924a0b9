using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>The upgrade tab bar, with the badge that shows when a material upgrade is affordable.</summary>
public class SegmentControl : Behaviour
{
    /// <summary>The delay after the bar is enabled before the models are taken as ready.</summary>
    const float DataReadyDelay = 0.3f;

    public static SegmentControl? current;

    public SegmentItem[] items = [];
    public Color Selected = Color.white;
    public Color UnSelected = Color.gray;
    public GameObject? newDealEnable;
    public List<UpgradeNeedItem> equipNeedItems = [];
    public List<UpgradeNeedItem> dealNeedItems = [];
    public EquipUpgradeCell? equipCell;
    public EquipUpgradeCell? dealCell;

    protected override void Awake()
    {
        base.Awake();
        current = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Invoke(nameof(waitForGameDataReady), DataReadyDelay);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EquipUpgradeCell.dealItemsReady -= GetDealItem;
        EquipUpgradeCell.equipItemsReady -= GetEquipItem;
        ItemData.ItemAdded -= CheckAmount;
    }

    protected override void Start()
    {
        base.Start();
        items = GetComponentsInChildren<SegmentItem>(includeInactive: true).ToArray();
        foreach (var item in items)
        {
            item.Selected = Selected;
            item.UnSelected = UnSelected;
            item.ChangeStatus(item.toggle?.isOn ?? false);
        }
    }

    public void waitForGameDataReady()
    {
        equipNeedItems = [];
        dealNeedItems = [];
        FindEquipUpgradeData();
        FindDealUpgradeData();
        CheckAmount("");
        // Removed first, so a bar enabled twice within the delay listens once.
        EquipUpgradeCell.dealItemsReady -= GetDealItem;
        EquipUpgradeCell.equipItemsReady -= GetEquipItem;
        ItemData.ItemAdded -= CheckAmount;
        EquipUpgradeCell.dealItemsReady += GetDealItem;
        EquipUpgradeCell.equipItemsReady += GetEquipItem;
        ItemData.ItemAdded += CheckAmount;
    }

    public void CheckAmount(string itemName)
    {
        // While a make is under way the row pays for nothing, so the badge offers nothing for it.
        var equip = EquipData.MakingEquip == null && (int)EquipData.Instance.getCurrentEquip() < UpgradeData.MaxEquipLv
            && CheckItemAmount(equipNeedItems);
        var deal = GameData.currentDealLv < UpgradeData.MaxDealLv && CheckItemAmount(dealNeedItems);
        newDealEnable?.SetActive(equip || deal);
    }

    public void GetEquipItem(List<UpgradeNeedItem>? items)
    {
        if (items == null) FindEquipUpgradeData();
        else equipNeedItems = items;
    }

    public void GetDealItem(List<UpgradeNeedItem>? items)
    {
        if (items == null) FindDealUpgradeData();
        else dealNeedItems = items;
    }

    public void FindEquipUpgradeData() =>
        Read(CSVParser.EquipUpgradeData, (int)EquipData.Instance.getCurrentEquip(), AccessoryData.Ability.reduceEquipUpgrade, equipNeedItems, "EquipData Must Array");

    public void FindDealUpgradeData()
    {
        var level = GameData.currentDealLv;
        if (level >= UpgradeData.MaxDealLv) return;
        Read(CSVParser.DealUpgradeData, level - 1, AccessoryData.Ability.reduceDealUpgrade, dealNeedItems, "DealData Must Array");
    }

    /// <summary>Sums the needs of each kind, as the rows do, so the badge never promises a make that fails.</summary>
    public bool CheckItemAmount(List<UpgradeNeedItem> items) => EquipUpgradeCell.Affordable(items);

    static void Read(JsonNode table, int index, AccessoryData.Ability reduction, List<UpgradeNeedItem> into, string warning)
    {
        var percent = AccessoryManager.current?.AccessoryEffect(reduction) ?? 0;
        if (!EquipUpgradeCell.ReadNeedItems(table, index, percent, into)) Debug.LogWarning(warning);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
