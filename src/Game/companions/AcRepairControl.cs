/*
 * Runs the re-roll screen for one accessory: SetData stores it and paints one AcRepairCell per
 * effect slot, each quoting a time stone price and a fairy stone price. A confirmed tap in a cell
 * comes back through AcRepairControl.current to ChaneOption, which checks balance and table, pays
 * inside the connection check's callback and draws a new effect. The save's callback then repaints
 * the cells, so their prices follow the raised counts. The static prices read the current panel's
 * accessory, so accessoryData must be set before they are asked for.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Companions;

/// <summary>
/// The repair panel: one effect at a time is re-rolled into a different effect of the grade's table. Each
/// re-roll doubles its currency's next price; a count reset, bought with fairy stones, brings both back.
/// </summary>
public class AcRepairControl : Behaviour
{
    /// <summary>
    /// Set in Awake. The cells and the static prices reach the panel through it, and the prices are
    /// 0 while it is null.
    /// </summary>
    public static AcRepairControl? current;

    public ACData? accessoryData;
    /// <summary>
    /// The number of slots CheckCurrentEffect scans; CanReroll and ChangeAccessoryOption copy it
    /// from the accessory before they test any row.
    /// </summary>
    public int accLv;
    /// <summary>
    /// Set while a re-roll is in progress; ChaneOption returns at once when it is true, so a second
    /// tap can't pay again.
    /// </summary>
    public bool NowRepair;
    public GameObject? RepairExplainObject, RepairResetObject;
    public Label? AccessroyName, RepairExplainText, RepairResetText, RepairResetAmountText, CloseBtnText;
    public Image? AccessoryImg;
    public Image?[] GradeImages = new Image?[AccessoryData.MaxGrade];
    public Color OptionTextColor = Color.white;
    /// <summary>
    /// Cells[0] shows slot 1, Cells[1] slot 2 and so on; slots beyond the array's length aren't
    /// shown.
    /// </summary>
    public AcRepairCell[] Cells = [];

    protected override void Awake() => current = this;

    protected override void Start() => LanguageSelect.languageChangeEvent += SetText;

    /// <summary>
    /// The event is static, so a handler left on it would keep the destroyed panel referenced and
    /// go on being called.
    /// </summary>
    protected override void OnDestroy() => LanguageSelect.languageChangeEvent -= SetText;

    /// <summary>
    /// Starts at 40 for grade 1 (200 / 5) and at 200 for grade 5 (200 / 1). Grade 3 with a
    /// repairCount of 2 costs 66 * 4 = 264.
    /// </summary>
    public static long RepairAmountTimestone => Price(200, data => data.repairCount);

    /// <summary>
    /// Has its own count, so re-rolls paid in time stones leave it alone: grade 5 goes 100, 200,
    /// 400.
    /// </summary>
    public static long RepairAmountFairyStone => Price(100, data => data.repairFairyCount);

    public static long RepairResetAmountFairystone => Price(500, data => data.repairResetCount);

    // 2 to the count's power times the base over 6 less the grade, in 64 bits, saturating.
    static long Price(int basePrice, Func<ACData, int> count)
    {
        var data = current?.accessoryData;
        if (data == null) return 0;
        // Integer division drops the remainder before the doubling, and Max keeps the divisor at 1
        // or more should the grade exceed 5.
        var unit = basePrice / Math.Max(1, AccessoryData.MaxGrade + 1 - data.lv);
        var doublings = Math.Max(0, count(data));
        // C# uses only the low 6 bits of a long's shift count, so 64 doublings would shift by 0
        // and give the bare unit again. Counts from 62 up therefore take the largest long.
        return doublings >= 62 ? long.MaxValue : BattleMath.SaturatingMultiply(1L << doublings, unit);
    }

    public void SetData(ACData data)
    {
        AccessoryPanel.Open(RepairExplainObject);
        // Stored before the painting below, because SetAccessoryData and the cells' prices read it
        // from the panel.
        accessoryData = data;
        SetText();
        SetAccessoryData();
    }

    public void CloseBtn() => AccessoryPanel.Close(RepairExplainObject, 0.3f);

    /// <summary>
    /// Renews the two fixed captions only; effect lines and reset text keep their wording until
    /// SetAccessoryData runs.
    /// </summary>
    public void SetText()
    {
        CloseBtnText?.text = LocalizedString.val(LocalizedString.TextKey.Close) ?? "";
        RepairExplainText?.text = AccessoryText.GetText(AccessoryText.AccessoryTextEnum.repairtExplain) ?? "";
    }

    public void SetAccessoryData()
    {
        var data = accessoryData;
        if (data == null) return;
        if (AccessroyName != null)
        {
            AccessroyName.text = data.name;
            AccessroyName.color = AccessoryLook.GradeColor(data.lv);
        }
        AccessoryLook.Paint(AccessoryImg, data);
        OptionTextColor = AccessoryLook.OptionColor(data.lv);
        // Hiding the cells first keeps those of a previous, higher-graded accessory from staying
        // on screen.
        foreach (var cell in Cells) cell.gameObject.SetActive(false);
        for (var i = 0; i < GradeImages.Length; i++) GradeImages[i]?.gameObject.SetActive(i < data.lv);
        for (var slot = 1; slot <= Math.Min(data.lv, Cells.Length); slot++)
        {
            var line = Effect(AccessorySaveData.EffectName(data, slot), AccessorySaveData.EffectVal(data, slot));
            // An effect without text leaves its cell hidden, and later slots still use their own
            // cells.
            if (line.Length == 0) continue;
            Cells[slot - 1].gameObject.SetActive(true);
            Cells[slot - 1].SetCell(line, OptionTextColor, slot - 1);
        }
        // The reset offer and the explanation take turns: the offer shows once repairCount is
        // above 0.
        var counted = data.repairCount > 0;
        RepairResetObject?.SetActive(counted);
        RepairExplainText?.gameObject.SetActive(!counted);
        if (!counted) return;
        RepairResetText?.text = string.Format(CultureInfo.InvariantCulture, AccessoryText.GetText(AccessoryText.AccessoryTextEnum.repairCount) ?? "", data.repairCount);
        RepairResetAmountText?.text = RepairResetAmountFairystone.ToString(CultureInfo.InvariantCulture);
    }

    public string Effect(string effectString, int val) =>
        AccessoryExplain.EffectLine(effectString, val, accessoryData?.petSort ?? PetData.PetSort.Nopet);

    /// <summary>A paid re-roll of one slot; a price above the balance opens the currency's offer and spends nothing.</summary>
    public void ChaneOption(int selected, bool isFairy)
    {
        if (NowRepair || accessoryData == null) return;
        NowRepair = true;
        // Worked out anew from the counts, not taken from the figure the cell quoted.
        var price = isFairy ? RepairAmountFairyStone : RepairAmountTimestone;
        if (AccessoryGetBtn.Balance(isFairy) < price)
        {
            AccessoryGetBtn.NotEnough(isFairy);
            NowRepair = false;
            return;
        }
        // Tested before paying, because ChangeAccessoryOption just returns when no row is left to
        // draw.
        if (!CanReroll(accessoryData))
        {
            NowRepair = false;
            return;
        }
        // Payment and re-roll share one callback, so neither happens before the connection check
        // calls back; the other callback only frees the panel for the next tap.
        CheckWebConnection.current?.CheckInternet(() =>
        {
            if (isFairy) ItemData.ReduceFairyStone((int)price);
            else ItemData.ReduceTimeStone((int)price);
            RegenerateOption(selected, isFairy);
        }, NowRepairSetFalse);
    }

    public void RegenerateOption(int selected, bool isFairy)
    {
        ChangeAccessoryOption(selected, isFairy);
        NowRepairSetFalse();
        CheckWebConnection.current?.CheckFileAndBackUpFile();
    }

    public void ChangeAccessoryOption(int selectedOption, bool isFairy)
    {
        var data = accessoryData;
        if (data == null) return;
        accLv = data.lv;
        // Cells count from 0 and effect slots from 1, so selectedOption 2 rewrites slot 3.
        var slot = selectedOption + 1;
        var rows = AccessoryData.getAccessoryData(data.lv) ?? [];
        var selectedName = AccessorySaveData.EffectName(data, slot);
        // Rows whose effect the accessory already carries are left out; the rest are equally
        // likely, as DrawRow doesn't look at a row's chance.
        var rand = AccessoryData.DrawRow(rows, i => CheckCurrentEffect(rows[i], selectedName));
        if (rand < 0) return;
        var row = rows[rand];
        AccessorySaveData.SetEffect(data, slot, row.name, AccessoryData.RollValue(row));
        // The pet belongs to the accessory, not to a slot, and is drawn again only when the new
        // effect is a pet skill.
        if (row.name == nameof(AccessoryData.Ability.petSkill)) data.petSort = AccessoryControl.RandomPet();
        if (isFairy) data.repairFairyCount++;
        else data.repairCount++;
        // The callback rebuilds the hero's bonuses if the accessory is worn, then repaints, which
        // also brings the new prices into the cells.
        AccessorySaveData.ChangeAccessoryEffect(data, () =>
        {
            if (data.equiped) AccessoryManager.current?.SetEquipedAccessoryEffect();
            SetAccessoryData();
        });
    }

    /// <summary>True when the row's effect is neither the selected one nor any the accessory carries.</summary>
    public bool CheckCurrentEffect(AcsrInfo row, string selectedEffectName)
    {
        if (row.name == selectedEffectName) return false;
        for (var slot = 1; slot <= accLv; slot++)
            if (row.name == AccessorySaveData.EffectName(accessoryData!, slot)) return false;
        return true;
    }

    public void NowRepairSetFalse() => NowRepair = false;

    public void RepairResetBtnClicked()
    {
        var price = RepairResetAmountFairystone;
        PopUpControl.Show("", string.Format(CultureInfo.InvariantCulture, AccessoryText.GetText(AccessoryText.AccessoryTextEnum.repairReset) ?? "", price),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes), null, () =>
            {
                var data = accessoryData;
                if (data == null) return;
                // Priced again on Yes, since the panel's accessory or its counts may have changed
                // while the question was open.
                price = RepairResetAmountFairystone;
                if (ItemData.CurrentFairyStone < price)
                {
                    PopUpControl.NotEnoughFairyStone();
                    return;
                }
                CheckWebConnection.current?.CheckInternet(() =>
                {
                    ItemData.ReduceFairyStone((int)price);
                    data.repairCount = 0;
                    data.repairFairyCount = 0;
                    // This count isn't cleared with the other two, so each reset doubles the next
                    // one's price: 500, then 1000 at grade 5.
                    data.repairResetCount++;
                    AccessorySaveData.RepairCountReset(data, SetAccessoryData);
                }, null);
            });
    }

    // The re-roll must find an effect the accessory does not carry yet.
    bool CanReroll(ACData data)
    {
        accLv = data.lv;
        var rows = AccessoryData.getAccessoryData(data.lv) ?? [];
        if (rows.Any(row => CheckCurrentEffect(row, ""))) return true;
        Debug.LogWarning($"Accessory grade {data.lv} has no other effect to re-roll into");
        return false;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}

/// <summary>One effect row of the repair panel with its two re-roll prices.</summary>
public class AcRepairCell : Behaviour
{
    public Label? EffectText, TimestoneAmountText, FairystoneAmountText;
    /// <summary>
    /// Zero-based slot index, handed back to ChaneOption when the player confirms.
    /// </summary>
    public int EffectSort;
    public long TimeStoneAmount, FairyStoneAmount;

    public void SetCell(string EffectName, Color textColor, int effect_sort)
    {
        EffectSort = effect_sort;
        // Text from the first '<' on is dropped, so "Attack 5<x" shows as "Attack 5"; Ask quotes
        // the shortened text too.
        var cut = EffectName.IndexOf('<');
        if (EffectText != null)
        {
            EffectText.text = cut < 0 ? EffectName : EffectName[..cut];
            EffectText.color = textColor;
        }
        TimeStoneAmount = AcRepairControl.RepairAmountTimestone;
        FairyStoneAmount = AcRepairControl.RepairAmountFairyStone;
        TimestoneAmountText?.text = TimeStoneAmount.ToString(CultureInfo.InvariantCulture);
        FairystoneAmountText?.text = FairyStoneAmount.ToString(CultureInfo.InvariantCulture);
    }

    public void TimeStoneBtnClicked() => Ask(AccessoryText.AccessoryTextEnum.repairNotiTime, TimeStoneAmount, false);

    public void FairyStoneBtnClicked() => Ask(AccessoryText.AccessoryTextEnum.repairNotiFairy, FairyStoneAmount, true);

    /// <summary>
    /// The text's first placeholder takes the price and its second the effect. Yes goes to
    /// ChaneOption, which works out the price again.
    /// </summary>
    void Ask(AccessoryText.AccessoryTextEnum key, long price, bool fairy) =>
        PopUpControl.Show("", string.Format(CultureInfo.InvariantCulture, AccessoryText.GetText(key) ?? "", price, EffectText?.text ?? ""),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes), null,
            () => AcRepairControl.current?.ChaneOption(EffectSort, fairy));
}
