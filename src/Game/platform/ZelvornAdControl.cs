using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Game.Platform.Zelvorn;

namespace Brambleward.Game.Platform;

/// <summary>
/// The game's handler of the publisher bridge: the one way to show a rewarded advert, the gift-code panel
/// with its exchange, and the sender of analytics events. It sits on an object that stays active, so it
/// registers when the main scene starts and its panel opens again after every close.
/// </summary>
public class ZelvornAdControl : NativeInterface
{
    public const int GiftCodeLength = 8;
    const float HideSeconds = 0.3f;
    const string Success = "success";

    public static ZelvornAdControl? current;

    /// <summary>The gift-code panel.</summary>
    public GameObject? BackgroundObject;

    public UIAnimTween? animTween;
    public InputField? InputFieldGiftCode;

    /// <summary>A label on the panel that nothing writes.</summary>
    public Label? LogText;

    /// <summary>A code went to the host and its result has not come back.</summary>
    public bool GiftCodePending { get; private set; }

    protected override void Awake() => current = this;

    protected override void Start() => Zelvorn.NativeControl.GetInstance().nativeInterface = this;

    /// <summary>Shows a rewarded advert: <paramref name="callback"/> runs once it was watched to the end, <paramref name="failed"/> otherwise.</summary>
    public void AdShow(Action? callback, Action? failed = null)
    {
        var asked = showVideoAd(result =>
        {
            if (result == ADResult.Success)
            {
                callback?.Invoke();
                return;
            }
            Debug.Log("광고 실패");
            failed?.Invoke();
        });
        if (!asked) failed?.Invoke();
    }

    public void GiftCodeshow()
    {
        RealTimeDelay.Cancel(this);
        BackgroundObject?.SetActive(true);
        animTween?.Play(true);
        GameControl.backBtnClicked = Hide;
    }

    public void Hide()
    {
        if (GameControl.backBtnClicked == (GameControl.GameControlEvent)Hide) GameControl.backBtnClicked = null;
        animTween?.Play(false);
        RealTimeDelay.Cancel(this);
        RealTimeDelay.After(this, HideSeconds, deactive);
    }

    void deactive() => BackgroundObject?.SetActive(false);

    /// <summary>The exchange button: a code of exactly eight characters goes to the host as typed; one code at a time.</summary>
    public void giftExchange()
    {
        if (GiftCodePending) return;
        var code = InputFieldGiftCode?.text ?? "";
        if (code.Length != GiftCodeLength)
        {
            Hide();
            Notice("兑换失败!");
            return;
        }
        GiftCodePending = true;
        Transport.sendMessage(EventType.Gift, code, null);
    }

    public override void onGiftResult(int result, string propType, string msg)
    {
        Debug.Log($"result:{result} propType:{propType} msg:{msg}");
        if (!GiftCodePending)
        {
            Debug.Log("gift result without an outstanding code; dropped");
            return;
        }
        GiftCodePending = false;
        Hide();
        // A grant of nothing or less is no grant.
        if (msg != Success || result <= 0)
        {
            Notice("兑换失败!");
            return;
        }
        Notice("兑换成功!");
        Grant(propType, result);
    }

    public override void onPayResult(int result, string goodsId, string orderId) { }

    static void Notice(string message) => PopUpControl.Show("", message, "确认", null);

    static void Grant(string propType, int amount)
    {
        switch (propType)
        {
            case "golds": ItemData.AddGold(amount); break;
            case "fairystones": ItemData.AddFairyStone(amount); break;
            case "timestones": ItemData.AddTimeStone(amount); break;
            case "bosstickets": TournamentData.AddBossticket(amount); break;
            case "normalgift": Materials(ItemData.ItemSort.Wood, ItemData.ItemSort.Cube, 100); break;
            case "specialgift": Materials(ItemData.ItemSort.BlueSoul, ItemData.ItemSort.GodFlower, 10); break;
            case "supergift": Materials(ItemData.ItemSort.GreenHeart, ItemData.ItemSort.Skull, 5); break;
        }
    }

    static void Materials(ItemData.ItemSort first, ItemData.ItemSort last, int each)
    {
        for (var sort = first; sort <= last; sort++) ItemData.Instance.addItem(each, sort);
    }

    public void sendEvent(string val) => statisticsEvent(val);

    [StaticReset]
    static void ResetStatics() => current = null;
}
