/*
 * Runs a merge from picking the materials to rolling the result. The picks live in the save as
 * merged marks, not in this class: Pick and the cells' UnMergeClicked change a mark and save it,
 * then MergeCellSet reads the marks back and works out the cells, the button and the step.
 * MergeBtnClicked starts the picking, and once the materials are complete it goes through the web
 * check to Run, which checks the picks again and calls MergeActucalProcess. SetMergeFirstStep
 * brings everything back to the start.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Companions;

/// <summary>The merge tab: six accessories of one grade become one of the next grade, two of the top grade one new of it.</summary>
public class AccessoryMergeControl : Behaviour
{
    public enum MergeProcess
    {
        no = 0,
        mergeStart = 1,
        allMergeItemSelected = 2,
    }

    public static AccessoryMergeControl? current;

    public MergeProcess process;
    public int currentSelectedAccessoryLv;
    public bool NowMerge;
    public Label? MergeExplain, MergeBtnText;
    public GameObject? MergeBtn, cellsPanel;
    public AccessoryMergeCell[] cells = [];

    protected override void Awake() => current = this;

    /// <summary>The materials of the grade being picked: the grade chosen with the first pick decides, not the last panel.</summary>
    public int MaterialCount => AccessoryData.MaterialCount(currentSelectedAccessoryLv);

    /// <summary>
    /// Puts the tab back to its idle step, clearing the merged mark of every stored record, so
    /// picks left from an unfinished merge do not carry over.
    /// </summary>
    public void SetMergeFirstStep()
    {
        currentSelectedAccessoryLv = 0;
        NowMerge = false;
        AccessorySaveData.MergeCanceled();
        MergeBtn?.SetActive(true);
        MergeBtnText?.text = AccessoryText.GetText(AccessoryText.AccessoryTextEnum.mergeStart) ?? "";
        cellsPanel?.SetActive(false);
        ShowExplain(AccessoryText.AccessoryTextEnum.mergeExplain);
        process = MergeProcess.no;
    }

    public void MergeBtnClicked()
    {
        if (process == MergeProcess.no)
        {
            process = MergeProcess.mergeStart;
            MergeBtn?.SetActive(false);
            MergeCellSet();
            return;
        }
        // NowMerge blocks a second tap while the web check or the warning is open. Each way out
        // must clear it, or the button would stay dead: the failed check, the refusals in Run, the
        // No answer and SetMergeFirstStep.
        if (process != MergeProcess.allMergeItemSelected || NowMerge) return;
        NowMerge = true;
        CheckWebConnection.current?.CheckInternet(Run, () => NowMerge = false);
    }

    void Run()
    {
        // Grade 0 means that no first pick has set the grade, so there is nothing to merge.
        if (currentSelectedAccessoryLv <= 0)
        {
            NowMerge = false;
            return;
        }
        // The picks may have changed since the button was offered; run only on exactly the grade's materials.
        var picked = AccessorySaveData.GetMergedDatas();
        if (picked.Count != MaterialCount || picked.Any(data => data.lv != currentSelectedAccessoryLv || data.equiped))
        {
            NowMerge = false;
            MergeCellSet();
            return;
        }
        // Grade 3 gives 4 and runs at once. Grade 4 gives 5, and grade 5 is held at 5; both reach
        // the top grade and ask for a yes first.
        var lv = Math.Min(currentSelectedAccessoryLv + 1, AccessoryData.MaxGrade);
        if (lv < AccessoryData.MaxGrade)
        {
            MergeActucalProcess(lv);
            return;
        }
        PopUpControl.Show("", AccessoryText.GetText(AccessoryText.AccessoryTextEnum.gradeWarning),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes),
            () => NowMerge = false, () => MergeActucalProcess(AccessoryData.MaxGrade));
    }

    /// <summary>Redraws the cells and the step from the picked records.</summary>
    public void MergeCellSet()
    {
        var picked = AccessorySaveData.GetMergedDatas();
        var count = MaterialCount;
        if (picked.Count == 0)
        {
            cellsPanel?.SetActive(false);
            ShowExplain(AccessoryText.AccessoryTextEnum.mergeExplain2);
        }
        else
        {
            cellsPanel?.SetActive(true);
            // Only as many cells as the grade needs are shown; those without a pick yet get null
            // below and hide their picture.
            for (var i = 0; i < cells.Length; i++) cells[i].gameObject.SetActive(i < count);
            MergeExplain?.gameObject.SetActive(false);
        }
        for (var i = 0; i < cells.Length; i++) cells[i].SetData(i < picked.Count ? picked[i] : null);
        // Taking back one pick from a full set also lands here, which hides the button and returns
        // to the picking step.
        if (picked.Count == 0 || picked.Count != count)
        {
            process = MergeProcess.mergeStart;
            MergeBtn?.SetActive(false);
            return;
        }
        MergeBtn?.SetActive(true);
        MergeBtnText?.text = AccessoryText.GetText(AccessoryText.AccessoryTextEnum.mergeGo) ?? "";
        process = MergeProcess.allMergeItemSelected;
    }

    /// <summary>A pick through the detail panel's button while a merge is under way.</summary>
    public void Pick(AccessoryExplain panel, ACData data)
    {
        // With the materials complete nothing more can be picked; the panel's button can then only
        // take off a worn accessory.
        if (process == MergeProcess.allMergeItemSelected)
        {
            if (data.equiped) panel.UnEquip();
            return;
        }
        if (data.sellLocked)
        {
            PopUpControl.ShowToastMessage(AccessoryText.GetText(AccessoryText.AccessoryTextEnum.sellLocked));
            return;
        }
        // A worn accessory is only taken off by this tap; picking it needs another one.
        if (data.equiped)
        {
            panel.UnEquip();
            return;
        }
        if (AccessorySaveData.MegeItemFull)
        {
            PopUpControl.Show("", AccessoryText.GetText(AccessoryText.AccessoryTextEnum.fullAccessory), LocalizedString.val(LocalizedString.TextKey.OK), panel.CloseBtn);
            return;
        }
        if (data.lv > AccessoryData.MaxGrade) return;
        // The first pick fixes the grade, and later picks must match it.
        if (currentSelectedAccessoryLv == 0) currentSelectedAccessoryLv = data.lv;
        if (data.lv != currentSelectedAccessoryLv)
        {
            PopUpControl.Show("", AccessoryText.GetText(AccessoryText.AccessoryTextEnum.confrimLv), LocalizedString.val(LocalizedString.TextKey.OK), panel.CloseBtn);
            return;
        }
        data.merged = true;
        // The mark must be saved before the redraws, because MergeCellSet and Renew both read the
        // records from the save again.
        AccessorySaveData.ChangeAccessoryData(data);
        MergeCellSet();
        AccessoryListViewControl.current?.Renew();
        panel.CloseBtn();
    }

    /// <summary>Consumes the picks and rolls the result; a result grade too short to roll consumes nothing.</summary>
    public void MergeActucalProcess(int mergedAccessoryLv)
    {
        // Checked before anything is deleted, since the deletion is saved at once and the
        // materials would be lost without a result. The picks stay marked, and the button works
        // again.
        if (mergedAccessoryLv <= AccessoryData.MaxGrade && !AccessoryData.CanRoll(mergedAccessoryLv))
        {
            NowMerge = false;
            return;
        }
        // The materials are found by their merged marks, so this must come before
        // SetMergeFirstStep, which clears them.
        AccessorySaveData.DeleteMergedItem();
        AccessoryControl.current?.GetMergedItem(mergedAccessoryLv);
        SetMergeFirstStep();
    }

    void ShowExplain(AccessoryText.AccessoryTextEnum key)
    {
        if (MergeExplain == null) return;
        // MergeCellSet hides this label while there are picks, so it has to be switched on again
        // along with the new text.
        MergeExplain.gameObject.SetActive(true);
        MergeExplain.text = AccessoryText.GetText(key) ?? "";
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}

/// <summary>One picked material; tapping it puts the accessory back.</summary>
public class AccessoryMergeCell : Behaviour
{
    public Image? AccessoryImg;
    public ACData? accessoryData;

    public void SetData(ACData? data)
    {
        accessoryData = data;
        AccessoryImg?.gameObject.SetActive(data != null);
        if (data != null) AccessoryLook.Paint(AccessoryImg, data);
    }

    /// <summary>
    /// The redraw runs as the callback, after the mark is saved, so the pick is already gone when
    /// the cells are read again. Tapping the third of six leaves five, and the later ones each move
    /// up a cell.
    /// </summary>
    public void UnMergeClicked()
    {
        if (accessoryData == null) return;
        accessoryData.merged = false;
        AccessorySaveData.ChangeAccessoryData(accessoryData, () =>
        {
            AccessoryMergeControl.current?.MergeCellSet();
            AccessoryListViewControl.current?.Renew();
        });
    }
}
