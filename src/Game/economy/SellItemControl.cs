/*
 * Runs the sale rows and pays gold for what they sell. BuildRows binds each cell to its kind and
 * reveals the first ItemTier - 1 of them, while SetItem moves that limit when the tier changes.
 * Sales either go through the cells, in SellEveryRow and AutoSellItems, or use currentSellAmount,
 * a total that SellBtn, SellItems and SuccessKickBack pay out and then clear. The cells array must
 * be filled before BuildRows starts, since its order decides the kinds.
 */
using System.Collections;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Economy;

/// <summary>The sell screen: one row per material kind in play, sold row by row or all at once.</summary>
public class SellItemControl : Behaviour
{
    public static SellItemControl? current;

    public Label? SellAllBtnText;

    /// <summary>Row i sells kind i + 1.</summary>
    public SellItemCell[] cells = [];

    public GameObject? cellPanel;
    public ItemData? itemData;
    public long currentSellAmount;
    public GameObject? BackgroundObject;
    public bool eventAdded;

    readonly WaitForSeconds delay = new(0.01f);

    protected override void Awake() => current = this;

    protected override void Start()
    {
        SetLocalizeText();
        StartCoroutine(BuildRows());
    }

    public void Show(bool On)
    {
        if (On)
        {
            BackgroundObject?.SetActive(true);
            Follow(true);
            StartCoroutine(BuildRows());
            return;
        }
        Follow(false);
        BackgroundObject?.SetActive(false);
        foreach (var cell in cells) cell.gameObject.SetActive(false);
    }

    public void SellItemSetting() => StartCoroutine(BuildRows());

    /// <summary>
    /// Tier 4 shows cells 0 to 2, which are kinds 1 to 3; tier 1 or lower hides them all.
    /// </summary>
    public void SetItem(int tier)
    {
        for (var i = 0; i < cells.Length; i++) cells[i].gameObject.SetActive(i < tier - 1);
    }

    public void SetLocalizeText() => SellAllBtnText?.text = LocalizedString.val(LocalizedString.TextKey.SellAll) ?? "";

    public void SellAllItems() => AllItemSellAdControl.current?.Show(() => SellEveryRow(false), () => SellEveryRow(true));

    public void SellOnceItem(long amount)
    {
        // Replaces any total gathered by UpdateSellAmount, so SellBtn pays exactly this amount.
        currentSellAmount = amount;
        SoundControl.SellBtn();
        SellBtn();
    }

    public void SellBtn()
    {
        ItemData.AddGold(currentSellAmount);
        currentSellAmount = 0;
    }

    public void UpdateSellAmount(long amount) => currentSellAmount += amount;

    public void SellItems()
    {
        Debug.Log("sell items");
        ItemData.AddGold(currentSellAmount);
        currentSellAmount = 0;
    }

    public void SuccessKickBack()
    {
        // Pays the total twice over: 500 gathered adds 1000 gold.
        ItemData.AddGold(2 * currentSellAmount);
        currentSellAmount = 0;
    }

    public void KickBackItems()
    {
    }

    /// <summary>
    /// The automatic sale: the unlocked kinds in play in the list's order, each row's held-back units kept,
    /// at most <paramref name="amount"/> units in all, paid at the rows' unit prices.
    /// </summary>
    public void AutoSellItems(int amount)
    {
        var left = amount;
        var shown = ItemData.ItemTier - 1;
        // Each row is offered only what earlier rows left: with an amount of 10, a first row that
        // sells 4 leaves 6 for the second.
        for (var i = 0; i < cells.Length && i < shown && left > 0; i++) left -= cells[i].AutoSell(left);
        if (left < amount) ItemData.CheckBagCapacity();
    }

    void SellEveryRow(bool fiveTimes)
    {
        // Hidden rows are skipped, which covers kinds not in play and rows that BuildRows has yet
        // to reveal.
        foreach (var cell in cells)
            if (cell.gameObject.activeInHierarchy) cell.SellAction(fiveTimes);
        ItemData.CheckBagCapacity();
    }

    void Follow(bool on)
    {
        // Without this guard a second Show(true) would subscribe twice, and one later unsubscribe
        // would leave a handler attached.
        if (eventAdded == on) return;
        eventAdded = on;
        if (on)
        {
            EnemyData.itemTierSelected += SetItem;
            LanguageSelect.languageChangeEvent += SetLocalizeText;
        }
        else
        {
            EnemyData.itemTierSelected -= SetItem;
            LanguageSelect.languageChangeEvent -= SetLocalizeText;
        }
    }

    // The kinds in play appear one after another; the rest are set up hidden at once.
    IEnumerator BuildRows()
    {
        // Read once per run, so a tier change during the reveal does not move this run's limit.
        var shown = ItemData.ItemTier - 1;
        var images = (itemData ?? ItemData.Instance).ItemImages;
        for (var i = 0; i < cells.Length; i++)
        {
            var kind = i + 1;
            cells[i].Setting((ItemData.ItemSort)kind, kind < images.Length ? images[kind] : null);
            if (i < shown)
            {
                cells[i].gameObject.SetActive(true);
                yield return delay;
            }
            else cells[i].gameObject.SetActive(false);
        }
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
