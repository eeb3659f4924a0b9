using Brambleward.Engine;
using Brambleward.Engine.UI;
using Kind = Brambleward.Game.Economy.PowerUpgradeCell.UpgradeType;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.economy;

/// <summary>
/// A player who spends, through the screens' own tabs and buttons: the next equipment tier and the next
/// trading-skill level as soon as their materials are there; when the bag is full, every unlocked sell row,
/// holding back what those two need while that fits in half the bag; every few seconds the cheapest useful level
/// when the gold covers it (attack always, the fairy bomb once its row is shown, health after a recent death or
/// below half health, the bag after it filled); between purchases he collects the fairies' gold now and then and
/// taps a fairy bomb whenever a fairy is at home; he drinks a healing potion below half health and the dragon
/// potion at a boss. It declines every question a dialog asks. One tap a turn, as a thumb would; nothing is pressed while a new
/// tier is being revealed.
/// </summary>
public sealed class SpendingPlayer : Behaviour
{
    /// <summary>Game seconds between two taps.</summary>
    public const float TurnSeconds = 1f;

    /// <summary>Game seconds between two level purchases.</summary>
    public const float BuySeconds = 5f;

    /// <summary>A death within this many game seconds still calls for health.</summary>
    public const float RecentDeathSeconds = 60f;

    /// <summary>Game seconds between two collections of the fairies' gold.</summary>
    public const float CollectSeconds = 30f;

    static readonly Kind[] Rows = [Kind.power, Kind.hp, Kind.bag, Kind.fairyAttack];

    double nextTurn, nextBuy, nextCollect, lastDeath = double.NegativeInfinity;
    bool bagFilled;

    public static SpendingPlayer Attach() => new GameObject("SpendingPlayer").AddComponent<SpendingPlayer>();

    protected override void OnEnable()
    {
        base.OnEnable();
        GageControl.HeroDown -= HeroDied;
        GageControl.HeroDown += HeroDied;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GageControl.HeroDown -= HeroDied;
    }

    void HeroDied() => lastDeath = Time.timeAsDouble;

    protected override void Update()
    {
        var now = Time.timeAsDouble;
        if (now < nextTurn) return;
        nextTurn = now + TurnSeconds;
        var popUp = PopUpControl.Instance;
        // A question (a review, an offer) is declined; one-button notices are the autoplayer's.
        if (popUp.nowPopUpShow && popUp.OKBtn is { gameObject.activeSelf: true })
        {
            Press(popUp.CancelBtn!.gameObject);
            return;
        }
        if (!InBattle()) return;
        // The upgrade tab's screen wakes the first time it is shown.
        if (Screen is not { } screen)
        {
            OpenTab(BottomMenu.upgrade);
            return;
        }
        if (screen.equipCell is not { } equip || equip.nowUpgrade || screen.dealCell is not { } deal) return;
        if (RaiseWithMaterials(screen, equip) || RaiseWithMaterials(screen, deal)) return;
        if (BagControl.BagIsFull)
        {
            bagFilled = true;
            SellMaterials(equip, deal);
            return;
        }
        if (Potion() is { } potion)
        {
            potion.BtnClicked();
            return;
        }
        if (now >= nextBuy && BuyLevel())
        {
            nextBuy = now + BuySeconds;
            return;
        }
        if (FairyGold() is not { } gold) return;
        if (now >= nextCollect && GameData.FairyRewardAmount > 0)
        {
            nextCollect = now + CollectSeconds;
            Press(gold.FariyRewardObject!);
        }
        else if (FairyAttackData.LeftFairycount > 0 && gold.FairyAttackButton!.activeInHierarchy)
        {
            Press(gold.FairyAttackButton.transform.Find("FairyAttackBtnImage")!.gameObject);
        }
    }

    // A healing potion below half health, the dragon potion at a boss, whichever is ready.
    static BerserkBtn? Potion()
    {
        var hero = HeroControl.current!;
        var boss = EnemyControl.current is { isBoss: true, NowAttack: true };
        return FindObjectsOfType<BerserkBtn>().FirstOrDefault(p => !p.nowCooltime && p.potionType switch
        {
            BerserkBtn.PotionType.Berserk => boss,
            _ => hero.currentHp * 2 < hero.HP,
        });
    }

    // The display is there exactly while there is a fairy.
    static FariyRewardControl? FairyGold() => FindObjectOfType<FariyRewardControl>() is { FariyRewardObject.activeInHierarchy: true } gold ? gold : null;

    static bool InBattle() =>
        StageControl.current?.heroControl?.BattleStart == true && !PopUpControl.Instance.nowPopUpShow
        && CommunicationControl.current?.TapArea is not { activeInHierarchy: true };

    static SegmentControl? Screen => SegmentControl.current;

    static BottomToggleController Tabs => BottomToggleController.current!;

    static void OpenTab(BottomMenu menu)
    {
        var tab = Tabs.toggles[(int)menu];
        if (!tab.isOn) tab.isOn = true;
    }

    static void OpenSegment(SegmentControl screen, int index)
    {
        var segment = screen.items[index].toggle!;
        if (!segment.isOn) segment.isOn = true;
    }

    static void Press(GameObject button) => button.GetComponent<Button>()!.onClick.Invoke();

    static void ShowEquipment(SegmentControl screen)
    {
        OpenTab(BottomMenu.upgrade);
        OpenSegment(screen, 1);
    }

    // A row paid in materials (the next tier, the trading skill) reads its needs the first time it is shown;
    // after that the player knows them, and raises it as soon as they are there. True when this turn went to it.
    static bool RaiseWithMaterials(SegmentControl screen, EquipUpgradeCell row)
    {
        var knowsNeeds = row.maxLevel || row.needItems.Count > 0;
        if (knowsNeeds && (row.maxLevel || !row.CheckItemAmount())) return false;
        if (!row.gameObject.activeInHierarchy) ShowEquipment(screen);
        else if (knowsNeeds) Press(row.UpgradeBtnImg!.gameObject);
        return true;
    }

    static void SellMaterials(params EquipUpgradeCell[] rows)
    {
        OpenTab(BottomMenu.inventory);
        var sell = SellItemControl.current!;
        var needs = rows.Where(row => !row.maxLevel).SelectMany(row => row.needItems).ToList();
        var keep = needs.Sum(n => n.amount) * 2 <= ItemData.BagMaxCapacity;
        foreach (var row in sell.cells)
        {
            if (!row.gameObject.activeInHierarchy || row.Rocked || row.tempCount <= 0) continue;
            var held = keep ? Math.Min(row.item_count, needs.Where(n => n.itemType == row.itemSort).Sum(n => n.amount)) : 0;
            while (row.sell_count < held) row.UpBtn();
            Press(row.transform.Find("SellBtn")!.gameObject);
        }
    }

    bool BuyLevel()
    {
        var hero = HeroControl.current!;
        var hurt = Time.timeAsDouble - lastDeath < RecentDeathSeconds || hero.currentHp * 2 < hero.HP;
        var kind = Rows.Where(k => k switch
        {
            Kind.hp => hurt,
            Kind.bag => bagFilled,
            // Shown exactly while there is a fairy.
            Kind.fairyAttack => Row(k).transform.parent!.gameObject.activeSelf,
            _ => true,
        }).MinBy(Price);
        if (ItemData.CurrentGold < Price(kind)) return false;
        OpenTab(BottomMenu.upgrade);
        OpenSegment(Screen!, 0);
        Press(Row(kind).UpgradeBtnImg!.gameObject);
        if (kind == Kind.bag) bagFilled = false;
        return true;
    }

    static PowerUpgradeCell Row(Kind kind) => UpgradeControl.current!.cells.Single(c => c.upgradeType == kind);

    // The price the row shows.
    static long Price(Kind kind) => Row(kind).UpgradeCost;
}
