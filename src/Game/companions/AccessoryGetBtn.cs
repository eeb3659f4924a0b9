/*
 * Shows one box offer with its art, grade name and price, and turns a tap into an open box dialog.
 * The kind in sort is the only input: the static helpers derive price, currency and grade from it,
 * and AccessoryGetExplain calls the same helpers, so button and dialog agree. SetBtnData fills the
 * button at start, on a language change and again before a purchase check. Nothing is spent here;
 * the dialog takes the payment later.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>One of the four box buttons of the box tab.</summary>
public class AccessoryGetBtn : Behaviour
{
    public enum BtnSort
    {
        LowFairyStone = 0,
        LowTimeStone = 1,
        HighFairyStone = 2,
        HighTimeStone = 3,
    }

    /// <summary>Owned accessories past which no box is sold.</summary>
    public const int MaxOwned = 100;

    public BtnSort sort;
    public Image? BoxImage, StoneImg;
    public Label? GradeText, AmountText;
    public Sprite? LowBox, HighBox, FairyStoneImg, TimeStoneImg;
    public bool isFariyStone;
    public int Cost;

    protected override void Start()
    {
        SetBtnData();
        // The event is static and would go on calling a destroyed button, so OnDestroy takes the
        // handler off again.
        LanguageSelect.languageChangeEvent += SetBtnData;
    }

    protected override void OnDestroy() => LanguageSelect.languageChangeEvent -= SetBtnData;

    public static bool IsHigh(BtnSort sort) => sort is BtnSort.HighFairyStone or BtnSort.HighTimeStone;

    public static bool IsFairy(BtnSort sort) => sort is BtnSort.LowFairyStone or BtnSort.HighFairyStone;

    public static int Price(BtnSort sort) => sort switch
    {
        BtnSort.LowFairyStone => AccessoryControl.LowFairyAmount,
        BtnSort.LowTimeStone => AccessoryControl.LowTimeAmount,
        BtnSort.HighFairyStone => AccessoryControl.HighFairyAmount,
        _ => AccessoryControl.HighTimeAmount,
    };

    /// <summary>The balance of the currency a box is paid in.</summary>
    public static int Balance(bool fairy) => fairy ? ItemData.CurrentFairyStone : ItemData.TimeStoneAmount;

    /// <summary>The advert offer of the currency a box is paid in.</summary>
    public static void NotEnough(bool fairy)
    {
        if (fairy) Platform.AdShowPopupControl.current?.NotEnoughFairyStone();
        else Platform.AdShowPopupControl.current?.NotEnoughTimeStone();
    }

    public void SetBtnData()
    {
        // Both fields follow from sort and are overwritten on each call, so a value set on them
        // elsewhere does not last.
        isFariyStone = IsFairy(sort);
        Cost = Price(sort);
        var high = IsHigh(sort);
        if (BoxImage != null) BoxImage.sprite = high ? HighBox : LowBox;
        if (StoneImg != null) StoneImg.sprite = isFariyStone ? FairyStoneImg : TimeStoneImg;
        GradeText?.text = AccessoryText.GetText(high ? AccessoryText.AccessoryTextEnum.highGrade : AccessoryText.AccessoryTextEnum.lowGrade) ?? "";
        AmountText?.text = Cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void BuyBtnClicked()
    {
        SetBtnData();
        // The count is the one from the last list fill. Exactly 100 still passes; the refusal
        // starts at 101.
        if (AccessoryListViewControl.currentAccessoryCount > MaxOwned)
        {
            PopUpControl.Show("", AccessoryText.GetText(AccessoryText.AccessoryTextEnum.maxCapacity), LocalizedString.val(LocalizedString.TextKey.OK), null);
            return;
        }
        // A balance equal to the cost is enough: 50 against a price of 50 goes on to the dialog.
        if (Balance(isFariyStone) < Cost)
        {
            NotEnough(isFariyStone);
            return;
        }
        var dialog = AccessoryGetExplain.current;
        if (dialog == null) return;
        // The count must be set before SetExplainText, which multiplies it by the price; a
        // finished batch leaves it at 0.
        dialog.getCount = 1;
        dialog.btnSort = sort;
        dialog.SetExplainText();
        dialog.ShowExplainView();
    }
}
