/*
 * Runs the closet panel: opening it subscribes to time-stone changes and fills the cells, closing
 * it hides them and unsubscribes. Filling is a coroutine that reads the closet data and hands each
 * cell its costume, one short wait apart. Cells find the panel through the static reference set in
 * Awake, take their tints from it and call SetCell after a change.
 */
using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Economy;

/// <summary>
/// The hero costume closet, one tab of the extra menu: every tier up to the highest ever made, the unlocked
/// ones first, each to put on, take off or unlock for time stones.
/// </summary>
public class HeroClosetControl : Behaviour
{
    public Label? HeroClosetTitle;

    public static HeroClosetControl? current;

    public Color nowEquipColor = Color.white;
    public Color enableEquipColor = Color.white;
    public Color needPurchaseColor = Color.white;

    /// <summary>
    /// Fixed slots; costumes beyond this length are not shown.
    /// </summary>
    public HeroClosetCell[] cells = [];
    public Label? TimestoneCountLabel;

    /// <summary>The panel.</summary>
    public GameObject? HeroClosetObject;

    /// <summary>
    /// True from opening to closing. It keeps the handler subscribed only once and stops a repeated
    /// Show(true) from refilling.
    /// </summary>
    public bool eventAdded;

    readonly WaitForSeconds delay = new(0.01f);

    protected override void Awake() => current = this;

    protected override void Start() => HeroClosetTitle?.text = LocalizedString.val(Key.heroCostume) ?? "";

    public void Show(bool On)
    {
        if (On)
        {
            HeroClosetObject?.SetActive(true);
            if (eventAdded) return;
            ItemData.TimestoneChangeEvent += setTimestoneLabel;
            eventAdded = true;
            // The event reports only later changes, so the present amount is written by hand.
            setTimestoneLabel(ItemData.TimeStoneAmount);
            SetCell();
            return;
        }
        deactiveCell();
        HeroClosetObject?.SetActive(false);
        if (!eventAdded) return;
        ItemData.TimestoneChangeEvent -= setTimestoneLabel;
        eventAdded = false;
    }

    public void SetCell() => StartCoroutine(_setCell());

    /// <summary>
    /// With tier 3 the highest made and tiers 0 and 2 unlocked, the cells show 0, 2, 1, 3. The list
    /// is fixed before the first wait, so an unlock during the fill appears only in the pass it
    /// starts.
    /// </summary>
    public IEnumerator _setCell()
    {
        if (HeroClosetData.current is not { } closet) yield break;
        var highest = (int)closet.EnableBuyEquip;
        // The stored name "null" or an empty one matches no tier; wearing is then false and no
        // cell is marked as worn.
        var worn = EnumParser.TryParse<EquipData.EquipType>(closet.currentEquip, out var wearing);
        // A stable order: the unlocked tiers first, each group in tier order.
        var listed = closet.EnableEquip.Where(e => e.equipNum <= highest).OrderBy(e => !e.canEquip).ToArray();
        for (var i = 0; i < listed.Length && i < cells.Length; i++)
        {
            cells[i].gameObject.SetActive(true);
            cells[i].SetCell(listed[i].costume, listed[i].canEquip, wearing && listed[i].costume == worn);
            yield return delay;
        }
        // Hides slots left from a longer list: 4 costumes in 6 cells switch off cells 4 and 5.
        for (var i = listed.Length; i < cells.Length; i++) cells[i].gameObject.SetActive(false);
    }

    public void setTimestoneLabel(int count) => TimestoneCountLabel?.text = NumberFormat.ToNumString(count, NumberFormat.Type.Dot);

    public void deactiveCell()
    {
        foreach (var cell in cells) cell.gameObject.SetActive(false);
    }

    public void AddTimestoneBtnClicked() => Leave(BottomMenu.store);

    public void HeroUpgradeBtnClicked() => Leave(BottomMenu.upgrade);

    /// <summary>
    /// Presses the extra menu's button before switching the bottom tab; either step is skipped when
    /// its controller is absent.
    /// </summary>
    static void Leave(BottomMenu tab)
    {
        ExtraMenuControl.current?.MenuBtnClicked();
        BottomToggleController.current?.ToggleOn(tab);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
