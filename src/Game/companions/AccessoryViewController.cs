/*
 * Runs the accessory screen's header and its tabs. While enabled, the frame listens to the static
 * stone and language events and rewrites its labels; leaving goes through AccessoryManager. Each
 * tab shows or hides its own content object when its Toggle changes. The tabs share the merge
 * state held by AccessoryMergeControl and AccessorySaveData: the merge tab starts the first step,
 * and selecting another tab drops the merge.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>The accessory screen's frame: title, the two stone counters, the back and plus buttons.</summary>
public class AccessoryViewController : Behaviour
{
    public static AccessoryViewController? current;

    public Label? TitleText, FairyStoneAmount, TimeStoneAmount;
    public GameObject? AccessoryView;

    protected override void Awake() => current = this;

    protected override void OnEnable()
    {
        LanguageChange();
        SetAmountText();
        // Labels are drawn before subscribing because changes made while the screen was disabled
        // were not heard. OnDisable must remove the same handlers, as the events are static and
        // would keep calling a hidden screen.
        ItemData.stoneChangeEvent += SetAmountText;
        LanguageSelect.languageChangeEvent += LanguageChange;
    }

    protected override void OnDisable()
    {
        ItemData.stoneChangeEvent -= SetAmountText;
        LanguageSelect.languageChangeEvent -= LanguageChange;
    }

    /// <summary>The back button closes the screen the way leaving it always does, so the bonuses reach the sale rows and the bag.</summary>
    public void BackBtn() => AccessoryManager.current?.BackToGameView();

    /// <summary>Leaves for the store tab.</summary>
    public void PlusBtnClicked()
    {
        AccessoryManager.current?.BackToGameView();
        BottomToggleController.current?.ToggleOn(BottomMenu.store);
    }

    public void SetAmountText()
    {
        SetTimeStone();
        SetFairyStone();
    }

    public void SetTimeStone() => TimeStoneAmount?.text = ItemData.TimeStoneAmount.ToString(CultureInfo.InvariantCulture);

    public void SetFairyStone() => FairyStoneAmount?.text = ItemData.CurrentFairyStone.ToString(CultureInfo.InvariantCulture);

    public void LanguageChange() => TitleText?.text = AccessoryText.GetText(AccessoryText.AccessoryTextEnum.accessory) ?? "";

    [StaticReset]
    static void ResetStatics() => current = null;
}

/// <summary>One tab of the accessory screen: hero preview, boxes or merge.</summary>
public class Ac_ToggleItem : Behaviour
{
    /// <summary>
    /// The member names double as text keys: LanguageChange passes the name to the accessory text
    /// table, so a renamed member no longer finds its caption.
    /// </summary>
    public enum ToggleSort
    {
        showHero = 0,
        getAccessory = 1,
        mergeAccessory = 2,
    }

    public ToggleSort sort;
    public Toggle? Toggle1;
    public Image? BtnImage;
    public Label? BtnText;
    public Sprite? SelectedSprite, UnSelectedSprite;
    public Color SelectedColor = Color.white, UnSelectedColor = Color.white;
    public GameObject? ToggledItem;

    protected override void Start()
    {
        LanguageChange();
        LanguageSelect.languageChangeEvent += LanguageChange;
        if (Toggle1 == null) return;
        // The listener reports only later changes, so the starting state is applied by hand,
        // including the merge handling for a tab that starts on.
        SetOn(Toggle1.isOn);
        Toggle1.onValueChanged.AddListener(SetOn);
    }

    protected override void OnDestroy() => LanguageSelect.languageChangeEvent -= LanguageChange;

    public void SetOn(bool On)
    {
        ToggledItem?.SetActive(On);
        if (BtnImage != null) BtnImage.sprite = On ? SelectedSprite : UnSelectedSprite;
        BtnText?.color = On ? SelectedColor : UnSelectedColor;
        // A tab going off changes only its looks; the one coming on decides the merge state.
        if (!On) return;
        var merge = AccessoryMergeControl.current;
        if (sort == ToggleSort.mergeAccessory)
        {
            merge?.SetMergeFirstStep();
            return;
        }
        if (merge != null)
        {
            merge.currentSelectedAccessoryLv = 0;
            merge.process = AccessoryMergeControl.MergeProcess.no;
        }
        // The cancellation and the resets above come before Renew, so the list is renewed with the
        // merge state already dropped.
        AccessorySaveData.MergeCanceled();
        AccessoryListViewControl.current?.Renew();
    }

    public void LanguageChange() => BtnText?.text = AccessoryText.GetText(sort.ToString()) ?? "";
}
