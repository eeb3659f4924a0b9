using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Platform;

/// <summary>
/// The two one-time purchase promotions and their view. The double chance doubles the next bundles until
/// the first bundle's dialog is confirmed; the added tickets, once on, stay on. They exclude each other.
/// </summary>
public class PurchaseEvent : Behaviour
{
    public enum EventSort
    {
        fairystoneDouble = 0,
        addedBossticket = 1,
    }

    const string fairystoneDoubleEventGo_key = "fairystoneDoubleEventGo";
    const string addedBossticketGo_key = "addedBossticketGo";
    public const string category = "EventData";
    public const string FairyStoneDoubleSend_key = "FairyStoneDoubleSend";
    const float ViewSeconds = 0.3f;
    const float PulseScale = 1.2f;

    public static PurchaseEvent? current;

    /// <summary>The promotion view, scaled from 0 (hidden) to 1.</summary>
    public Transform? EventView;

    public Label? TitleLabel;
    public Label? ContextLabel;
    public Transform? PurchaseBtn;
    public Transform? EventPicture;
    public GameObject? CancelBtn;
    public GameObject? OKBtn;
    public Label? CancelBtnLabel;
    public Label? PurchaseBtnLabel;
    public Label? OKBtnLabel;

    Action? purchaseBtnAction;

    /// <summary>The fairy-stone double chance runs: the stored preference holds 1.</summary>
    public static bool fairystoneDoubleEventGo
    {
        get => Preferences.GetInt(fairystoneDoubleEventGo_key) == 1;
        set => Preferences.SetInt(fairystoneDoubleEventGo_key, value ? 1 : 0);
    }

    /// <summary>Bundles 2 to 5 also pay boss tickets: the stored preference holds 1.</summary>
    public static bool addedBossticketGo
    {
        get => Preferences.GetInt(addedBossticketGo_key) == 1;
        set => Preferences.SetInt(addedBossticketGo_key, value ? 1 : 0);
    }

    /// <summary>The double chance has been used up, for good.</summary>
    public static bool FairyStoneDoubleSend
    {
        get => SaveData.getBool(category, FairyStoneDoubleSend_key);
        set => SaveData.setBool(category, FairyStoneDoubleSend_key, value);
    }

    protected override void Awake() => current = this;

    protected override void Start()
    {
        LanguageSelect.languageChangeEvent += SetCaptions;
        SetCaptions();
    }

    protected override void OnDestroy() => LanguageSelect.languageChangeEvent -= SetCaptions;

    void SetCaptions()
    {
        CancelBtnLabel?.text = LocalizedString.val(Key.No) ?? "";
        PurchaseBtnLabel?.text = LocalizedString.val(Key.Purchase) ?? "";
        OKBtnLabel?.text = LocalizedString.val(Key.OK) ?? "";
    }

    /// <summary>Switches a promotion on, unless the other runs or the double chance is used up.</summary>
    public void ShowEvent(EventSort sort)
    {
        if (FairyStoneDoubleSend) return;
        switch (sort)
        {
            // Not while the double chance runs either: the two promotions exclude each other.
            case EventSort.addedBossticket when !addedBossticketGo && !fairystoneDoubleEventGo:
                AdvertiseEventViewShow(LocalizedString.val(Key.PurchaseEventTitle) ?? "", LocalizedString.val(Key.PurchaseEventContext) ?? "");
                addedBossticketGo = true;
                break;
            case EventSort.fairystoneDouble when !addedBossticketGo:
                AdvertiseEventViewShow(LocalizedString.val(Key.DoubleChanceTitle) ?? "", LocalizedString.val(Key.DoubleChanceContext) ?? "");
                fairystoneDoubleEventGo = true;
                break;
        }
    }

    /// <summary>A bundle's dialog was confirmed: the double chance, while on, ends for good.</summary>
    public void fairyDoubleEventFired()
    {
        if (!fairystoneDoubleEventGo) return;
        fairystoneDoubleEventGo = false;
        ShopUIControl.current?.SetCell();
        FairyStoneDoubleSend = true;
    }

    /// <summary>The view with its OK button only.</summary>
    public void AdvertiseEventViewShow(string title, string context) => ViewShow(title, context, purchase: false);

    /// <summary>The view with cancel and purchase; purchase runs <paramref name="purchaseAction"/>.</summary>
    public void PuchaseEventViewShow(string title, string context, Action purchaseAction)
    {
        purchaseBtnAction = purchaseAction;
        ViewShow(title, context, purchase: true);
    }

    void ViewShow(string title, string context, bool purchase)
    {
        TitleLabel?.text = title;
        ContextLabel?.text = context;
        CancelBtn?.SetActive(purchase);
        PurchaseBtn?.gameObject.SetActive(purchase);
        OKBtn?.SetActive(!purchase);
        if (EventView == null) return;
        GameControl.backBtnClicked = EventViewHide;
        EventView.gameObject.SetActive(true);
        Tweens.Kill(EventView);
        EventView.TweenScale(1f, ViewSeconds).SetEase(Ease.OutQuint).SetIgnoreTimeScale();
        // A view shown again must not stack a second endless pulse on the first.
        Pulse(PurchaseBtn);
        Pulse(EventPicture);
    }

    static void Pulse(Transform? target)
    {
        if (target == null) return;
        Tweens.Kill(target);
        target.localScale = System.Numerics.Vector3.One;
        target.TweenScale(PulseScale, ViewSeconds).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
    }

    public void EventViewHide()
    {
        if (GameControl.backBtnClicked == (GameControl.GameControlEvent)EventViewHide) GameControl.backBtnClicked = null;
        if (EventView == null) return;
        var view = EventView;
        Tweens.Kill(view);
        view.TweenScale(0f, ViewSeconds).SetEase(Ease.OutQuint).SetIgnoreTimeScale().OnComplete(() => view.gameObject.SetActive(false));
    }

    public void CancelBtnClicked() => EventViewHide();

    public void OKBtnClicked() => EventViewHide();

    public void PurchaseBtnClicked()
    {
        purchaseBtnAction?.Invoke();
        EventViewHide();
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
