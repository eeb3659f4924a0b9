using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Economy;

/// <summary>An upgrade row paid in materials: makes the next equipment tier, or raises the trading skill.</summary>
public class EquipUpgradeCell : Behaviour
{
    public delegate void DealItemEvent(List<UpgradeNeedItem> items);
    public delegate void EquipUpgradeEvent(EquipData.EquipType equip);
    public delegate void EquipChangeMotion(bool change);

    public enum UpTypeWithItem
    {
        equip = 0,
        deal = 1,
    }

    /// <summary>How long a make is presented before the row takes it as done.</summary>
    public const float MakeSeconds = 8f;

    public Image? Item1Image;
    public Label? Item1Amount;
    public Image? Item2Image;
    public Label? Item2Amount;
    public Image? Item3Image;
    public Label? Item3Amount;
    public Label? CurrentEquipLabel;
    public Label? EffectLabel;
    public Label? UpgradeBtnLabel;
    public Color ItemReadyColor = Color.white;
    public Color ItemNotReadyColor = Color.gray;
    public Image? UpgradeBtnImg;
    public Image? icon;
    public List<UpgradeNeedItem> needItems = [];
    public UpTypeWithItem upgradeType;
    public bool maxLevel;
    public Animator? upgradeAnim;
    public bool nowUpgrade;
    public bool isSet;

    public static event DealItemEvent? dealItemsReady;
    public static event DealItemEvent? equipItemsReady;
    public static event EquipUpgradeEvent? newEquipShow;
    public static event EquipChangeMotion? equipChangeEvent;

    protected override void OnEnable()
    {
        base.OnEnable();
        setCell();
        ItemData.ItemAdded += addCellItem;
        if (upgradeType == UpTypeWithItem.equip) HeroTypeSetting.newEquipMake += UpgradeEnd;
        StageControl.timeTravel += setCell;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ItemData.ItemAdded -= addCellItem;
        HeroTypeSetting.newEquipMake -= UpgradeEnd;
        StageControl.timeTravel -= setCell;
    }

    public void setCell()
    {
        if (upgradeType == UpTypeWithItem.equip) setEquip();
        else setDeal();
    }

    public void addCellItem(string itemName) => SetUpgradeBtn();

    public void SetUpgradeBtn() => UpgradeBtnImg?.color = CheckItemAmount() ? ItemReadyColor : ItemNotReadyColor;

    /// <summary>True when every kind is owned in the sum of its needs, so a list naming a kind twice is not over-promised.</summary>
    public bool CheckItemAmount() => Affordable(needItems);

    /// <summary>Removes every material, or none when one kind falls short; true when they were removed.</summary>
    public bool ReduceItems() => Pay(needItems);

    /// <summary>The first sprite of the tier's figure.</summary>
    public Sprite? iconImage(EquipData.EquipType current)
    {
        var sprites = EquipData.Instance.getHeroSprites(current);
        return sprites.Length > 0 ? sprites[0] : null;
    }

    public void UpgradeBtnClicked()
    {
        if (upgradeType == UpTypeWithItem.equip) MakeEquip();
        else RaiseDeal();
    }

    /// <summary>The make's end: the row shows the next step. With no reveal presenting the make, the row completes it itself.</summary>
    public void UpgradeEnd()
    {
        if (!HeroTypeSetting.RevealRunning) EquipData.Instance.CompleteMake();
        setCell();
        nowUpgrade = false;
        equipChangeEvent?.Invoke(false);
    }

    /// <summary>
    /// The amount of one need after an accessory reduction of <paramref name="percent"/>, in single
    /// precision and cut toward zero, as the tables have always been read; never below none.
    /// </summary>
    public static int ReducedAmount(int amount, int percent) => Math.Max(0, BattleMath.ToInt((percent * -0.01f + 1f) * amount));

    /// <summary>
    /// Fills <paramref name="into"/> with the materials of row <paramref name="index"/>; false, leaving it
    /// as it was, when the table or the row is not a list. A material of no known kind is left out.
    /// </summary>
    public static bool ReadNeedItems(JsonNode table, int index, int percent, List<UpgradeNeedItem> into)
    {
        if (table.Kind != JsonKind.Array) return false;
        var row = table[index];
        if (row.Kind != JsonKind.Array) return false;
        into.Clear();
        foreach (var pair in row.Children)
        {
            var kind = EnumParser.TryParse<ItemData.ItemSort>(pair["key"].Value, out var known);
            if (!known)
            {
                Debug.LogWarning("Unknown material \"" + pair["key"].Value + "\"");
                continue;
            }
            into.Add(new UpgradeNeedItem(kind, ReducedAmount(pair["value"].AsInt, percent)));
        }
        return true;
    }

    /// <summary>True when the list is not empty and every kind is owned in the sum of its needs.</summary>
    public static bool Affordable(List<UpgradeNeedItem> items)
    {
        if (items.Count == 0) return false;
        var owner = ItemData.Instance;
        for (var i = 0; i < items.Count; i++)
        {
            var kind = items[i].itemType;
            long need = 0;
            foreach (var item in items)
                if (item.itemType == kind) need += item.amount;
            if (owner.getOwnedItemCount(kind) < need) return false;
        }
        return true;
    }

    /// <summary>Removes every need of the list when all of them are affordable; true when it did.</summary>
    public static bool Pay(List<UpgradeNeedItem> items)
    {
        if (!Affordable(items)) return false;
        var owner = ItemData.Instance;
        foreach (var item in items)
            if (item.amount > 0) owner.addItem(-item.amount, item.itemType);
        return true;
    }

    /// <summary>The accessory percent off material amounts; none without the accessory view.</summary>
    static int Reduction(AccessoryData.Ability ability) => AccessoryManager.current?.AccessoryEffect(ability) ?? 0;

    void setEquip()
    {
        var t = EquipData.Instance.getCurrentEquip();
        icon?.sprite = iconImage(t);
        CurrentEquipLabel?.text = Format(UpgradeText.UpgradeTextSort.HeroEquip, EquipText.EquipName(t));
        EffectLabel?.text = Format(UpgradeText.UpgradeTextSort.HeroEquipEffect,
            BattleMath.ToInt(EquipData.EquipPowerUpRate(t) * 100f), EquipData.EquipCriticalUpRate(t).ToString(System.Globalization.CultureInfo.InvariantCulture));
        UpgradeBtnLabel?.text = UpgradeText.GetUpgradeText(UpgradeText.UpgradeTextSort.MakeEquip) ?? "";
        if ((int)t >= EnumParser.enumCount<EquipData.EquipType>() - 1)
        {
            ShowMaxLevel();
            return;
        }
        ShowNeeds(CSVParser.EquipUpgradeData, (int)t, AccessoryData.Ability.reduceEquipUpgrade, "EquipData Must Array", equipItemsReady);
    }

    void setDeal()
    {
        var level = GameData.currentDealLv;
        var effect = BattleMath.ToInt(UpgradeData.DealRate * 100f * level);
        CurrentEquipLabel?.text = Format(UpgradeText.UpgradeTextSort.DealSkill, level);
        EffectLabel?.text = Format(UpgradeText.UpgradeTextSort.DealEffect, effect);
        var button = UpgradeText.GetUpgradeText(UpgradeText.UpgradeTextSort.LvUp) + "\n" + UpgradeText.GetUpgradeText(UpgradeText.UpgradeTextSort.DealEffect);
        UpgradeBtnLabel?.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, button, effect);
        if (level >= UpgradeData.MaxDealLv)
        {
            ShowMaxLevel();
            return;
        }
        ShowNeeds(CSVParser.DealUpgradeData, level - 1, AccessoryData.Ability.reduceDealUpgrade, "DealData Must Array", dealItemsReady);
    }

    void ShowMaxLevel()
    {
        maxLevel = true;
        UpgradeBtnLabel?.text = LocalizedString.val(LocalizedString.TextKey.MaxLv) ?? "";
        UpgradeBtnImg?.gameObject.SetActive(false);
        ShowSlot(Item1Image, Item1Amount, null);
        ShowSlot(Item2Image, Item2Amount, null);
        ShowSlot(Item3Image, Item3Amount, null);
    }

    void ShowNeeds(JsonNode table, int index, AccessoryData.Ability reduction, string warning, DealItemEvent? ready)
    {
        UpgradeBtnImg?.gameObject.SetActive(true);
        Item1Image?.gameObject.SetActive(true);
        Item1Amount?.gameObject.SetActive(true);
        if (!ReadNeedItems(table, index, Reduction(reduction), needItems))
        {
            Debug.LogWarning(warning);
        }
        else
        {
            ShowSlot(Item1Image, Item1Amount, needItems.Count > 0 ? needItems[0] : null);
            ShowSlot(Item2Image, Item2Amount, needItems.Count > 1 ? needItems[1] : null);
            ShowSlot(Item3Image, Item3Amount, needItems.Count > 2 ? needItems[2] : null);
            ready?.Invoke(needItems);
        }
        SetUpgradeBtn();
        maxLevel = false;
    }

    static void ShowSlot(Image? image, Label? amount, UpgradeNeedItem? need)
    {
        image?.gameObject.SetActive(need != null);
        amount?.gameObject.SetActive(need != null);
        if (need == null) return;
        image?.sprite = ItemData.Instance.ItemImages[(int)need.itemType];
        amount?.text = need.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void MakeEquip()
    {
        // A make under way, even past this row's own end, pays for nothing more.
        if (maxLevel || nowUpgrade || EquipData.MakingEquip != null) return;
        if (!CheckItemAmount() || !ReduceItems()) return;
        var next = EquipData.Instance.getCurrentEquip() + 1;
        EquipData.Instance.BeginMake(next);
        nowUpgrade = true;
        equipChangeEvent?.Invoke(true);
        upgradeAnim?.SetTrigger("Upgrade");
        SoundControl.NewEquip();
        newEquipShow?.Invoke(next);
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_equipment);
        Invoke(nameof(UpgradeEnd), MakeSeconds);
    }

    void RaiseDeal()
    {
        if (maxLevel) return;
        if (!CheckItemAmount())
        {
            Debug.Log("not enough items");
            return;
        }
        if (!ReduceItems())
        {
            Debug.LogError("Upgrade fail : not enough items");
            return;
        }
        GameData.currentDealLv += 1;
        SoundControl.PowerUp();
        setCell();
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_tradingskill);
        upgradeAnim?.SetTrigger("Upgrade");
    }

    static string Format(UpgradeText.UpgradeTextSort sort, params object?[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, UpgradeText.GetUpgradeText(sort) ?? "", values);

    [StaticReset]
    static void ResetStatics()
    {
        dealItemsReady = null;
        equipItemsReady = null;
        newEquipShow = null;
        equipChangeEvent = null;
    }
}
