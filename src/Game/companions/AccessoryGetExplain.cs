/*
 * Lets the player choose a number of boxes, shows the total, then makes the accessories and takes
 * the payment. The caller sets getCount and btnSort and runs SetExplainText, which derives price,
 * currency, box grade and actucalCost; plus and minus change the count and run it again. OK checks
 * the balance and the rollable grades, and after the web check starts MakeAccessoryAction, which
 * makes the boxes and charges actucalCost. The buttons and the payment both rely on what the last
 * SetExplainText left in the fields.
 */
using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Companions;

/// <summary>The box dialog: how many boxes of one kind to open at once, their price and the grade chances.</summary>
public class AccessoryGetExplain : Behaviour
{
    public static AccessoryGetExplain? current;

    public GameObject? ExplainView;
    public Label? ExplainText, OKBtnText, CancelBtnText;
    /// <summary>The chance of each grade, 1 to 5.</summary>
    public Label?[] ChanceText = new Label?[AccessoryData.MaxGrade];

    public int getCount;
    public int maxVal = 10;
    public int BasicAmount;
    public int actucalCost;
    public AccessoryGetBtn.BtnSort btnSort;
    public bool FairyStoneUse;
    public bool isHighBox;

    /// <summary>
    /// Display text only. The high box has the low box's four chances moved up one grade, and each
    /// row adds up to 100: 52.63 + 31.58 + 10.53 + 5.26. Nothing here derives them from
    /// AccessoryControl.LowChance and HighChance, so a change to those tables needs one here too.
    /// </summary>
    public readonly string[] lowChanceStr = ["52.63%", "31.58%", "10.53%", "5.26%", "0%"];
    public readonly string[] highChanceStr = ["0%", "52.63%", "31.58%", "10.53%", "5.26%"];

    /// <summary>
    /// InvokeRepeating and CancelInvoke take the method by name; nameof keeps the text right when a
    /// method is renamed.
    /// </summary>
    const string PlusRepeat = nameof(PlusBtn), MinusRepeat = nameof(MinusBtn);

    protected override void Awake() => current = this;

    protected override void Start()
    {
        SetCaptions();
        LanguageSelect.languageChangeEvent += SetCaptions;
    }

    protected override void OnDestroy() => LanguageSelect.languageChangeEvent -= SetCaptions;

    void SetCaptions()
    {
        OKBtnText?.text = LocalizedString.val(LocalizedString.TextKey.OK) ?? "";
        CancelBtnText?.text = LocalizedString.val(LocalizedString.TextKey.Close) ?? "";
    }

    /// <summary>
    /// Leaves getCount as it stands, so the caller must have set it before the total is worked out.
    /// </summary>
    public void ShowAndSetExplainView(AccessoryGetBtn.BtnSort sort)
    {
        btnSort = sort;
        SetExplainText();
        ShowExplainView();
    }

    public void SetExplainText()
    {
        BasicAmount = AccessoryGetBtn.Price(btnSort);
        FairyStoneUse = AccessoryGetBtn.IsFairy(btnSort);
        isHighBox = AccessoryGetBtn.IsHigh(btnSort);
        setChance(!isHighBox);
        actucalCost = getCount * BasicAmount;
        var key = FairyStoneUse ? AccessoryText.AccessoryTextEnum.getFairyExplain : AccessoryText.AccessoryTextEnum.getTimeExplain;
        // The translated text gets the total as {0} and the count as {1}; a missing text gives an
        // empty label.
        ExplainText?.text = string.Format(CultureInfo.InvariantCulture, AccessoryText.GetText(key) ?? "", actucalCost, getCount);
    }

    public void setChance(bool low)
    {
        var texts = low ? lowChanceStr : highChanceStr;
        for (var i = 0; i < ChanceText.Length && i < texts.Length; i++) ChanceText[i]?.text = texts[i];
    }

    public void ShowExplainView() => AccessoryPanel.Open(ExplainView);

    public void CloseExplainView() => AccessoryPanel.Close(ExplainView, 0.2f);

    public void CancelBtn() => CloseExplainView();

    /// <summary>One more box, while its price stays strictly below the balance and the count below the most.</summary>
    public void PlusBtn()
    {
        // With a price of 100 and a balance of 300, the step from 1 to 2 passes (200 < 300) but 2
        // to 3 does not (300 < 300). The long product keeps a large price from overflowing int.
        if ((long)BasicAmount * (getCount + 1) < AccessoryGetBtn.Balance(FairyStoneUse) && getCount < maxVal) getCount++;
        SetExplainText();
    }

    public void MinusBtn()
    {
        if (getCount > 1) getCount--;
        SetExplainText();
    }

    // A held button repeats in game time, which stands still on this screen.
    public void PlusBtnHold() => InvokeRepeating(PlusRepeat, 0.2f, 0.1f);

    public void MinusBtnHold() => InvokeRepeating(MinusRepeat, 0.2f, 0.1f);

    public void PlusBtnUp() => CancelInvoke(PlusRepeat);

    public void MinusBtnUp() => CancelInvoke(MinusRepeat);

    public void OKBtnClicked()
    {
        CloseExplainView();
        if (AccessoryGetBtn.Balance(FairyStoneUse) < actucalCost)
        {
            AccessoryGetBtn.NotEnough(FairyStoneUse);
            return;
        }
        // Every grade the box can give must be rollable, or the batch would stop half made after the price.
        var grades = isHighBox ? AccessoryControl.HighChance : AccessoryControl.LowChance;
        if (!grades.Keys.All(grade => AccessoryData.CanRoll(int.Parse(grade, CultureInfo.InvariantCulture)))) return;
        CheckWebConnection.current?.CheckInternet(() =>
        {
            AccessoryViewController.current?.SetAmountText();
            // Records already owned lose their new mark before the batch is made, so the marks of
            // the accessories it adds are not wiped with them.
            AccessorySaveData.ChangeAllIsNewData();
            if (AccessoryControl.current != null) AccessoryControl.current.tempACData = null;
            StartCoroutine(MakeAccessoryAction(null));
        }, null);
    }

    public IEnumerator MakeAccessoryAction(Action? callBack)
    {
        var control = AccessoryControl.current;
        // There is no yield before the payment, so making the boxes and charging for them happen
        // in one step of the coroutine. The loop runs getCount down to 0, but actucalCost is not
        // worked out again: 3 boxes at 100 still cost 300.
        while (getCount > 0)
        {
            if (isHighBox) control?.GetHighAccessory();
            else control?.GetLowAccessory();
            getCount--;
        }
        if (FairyStoneUse) ItemData.ReduceFairyStone(actucalCost);
        else ItemData.ReduceTimeStone(actucalCost);
        CheckWebConnection.current?.CheckFileAndBackUpFile();
        callBack?.Invoke();
        yield return new WaitForSecondsRealtime(0.05f);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
