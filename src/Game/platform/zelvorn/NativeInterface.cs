using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Platform.Zelvorn;

/// <summary>
/// The base of the bridge's handler: the advert and analytics requests, and the dispatch of the host's
/// answers by type. One rewarded video is open at a time: its handler is held until its answer runs it once.
/// </summary>
public abstract class NativeInterface : Behaviour
{
    public delegate void videoHandle(ADResult result);

    /// <summary>The handler of the video that is open; none while no video waits for its answer.</summary>
    public videoHandle? OnVideoHandle;

    protected static NativeControl Transport => NativeControl.GetInstance();

    /// <summary>A video is open and its answer has not come yet.</summary>
    public bool VideoPending => OnVideoHandle != null;

    public virtual void videoClose() => Answer(ADResult.Success);

    public virtual void videoFail() => Answer(ADResult.Fail);

    // The handler runs once and goes, so a stray or repeated answer finds nothing to pay.
    void Answer(ADResult result)
    {
        var handle = OnVideoHandle;
        OnVideoHandle = null;
        if (handle == null)
        {
            Debug.Log("video result without an open video: " + result);
            return;
        }
        handle(result);
    }

    public virtual void bannerFail() => Debug.Log("banner load failed.....");

    public virtual void interstitialFail() => Debug.Log("interstitial load failed.....");

    public virtual void interstitialClose() => Debug.Log("interstitial close.....");

    /// <summary>Asks the host for a rewarded video; refused (false, nothing sent) while another one is open.</summary>
    public virtual bool showVideoAd(Action<ADResult> callback)
    {
        if (VideoPending)
        {
            Debug.Log("video request refused: another video is open");
            return false;
        }
        OnVideoHandle = result => callback(result);
        Transport.sendMessage(EventType.RewardedVideo, null);
        return true;
    }

    public virtual void setBannerVisible(bool isVisible) => Transport.sendMessage(isVisible ? EventType.ShowBanner : EventType.HideBanner, null);

    public virtual void showInterstitialAd() => Transport.sendMessage(EventType.Interstitial, null);

    public void statisticsEvent(string eventName) => Transport.sendMessage(EventType.Event, eventName, null);

    public bool getVideoFlag() => Transport.sendMessageToAndroid("getVideoFlag");

    public bool getIntersFlag() => Transport.sendMessageToAndroid("getIntersFlag");

    public abstract void onPayResult(int result, string goodsId, string orderId);

    public abstract void onGiftResult(int result, string propType, string msg);

    /// <summary>Dispatches one answer of the host by its type.</summary>
    public void doWork(int type, string content)
    {
        switch (type)
        {
            case EventType.ShowBanner:
                if (content == NativeConstants.Fail) bannerFail();
                break;
            case EventType.RewardedVideo:
                if (content == NativeConstants.Success) videoClose();
                else videoFail();
                break;
            case EventType.Interstitial:
                if (content == NativeConstants.Success) interstitialClose();
                else interstitialFail();
                break;
            case EventType.Pay:
                try
                {
                    var pay = JsonNode.Parse(content);
                    onPayResult(Integer(pay["payResult"]), pay["goodsId"].Value, pay["orderId"].Value);
                }
                catch (Exception e) when (e is JsonParseException or FormatException or OverflowException)
                {
                    Debug.Log("pay json parse error..." + e.Message);
                }
                break;
            case EventType.Gift:
                try
                {
                    var gift = JsonNode.Parse(content);
                    var propNumber = Integer(gift["propNumber"]);
                    var msg = gift["msg"].Value;
                    var propType = gift["propType"].IsAbsent ? "" : gift["propType"].Value;
                    onGiftResult(propNumber, propType, msg);
                }
                catch (Exception e) when (e is JsonParseException or FormatException or OverflowException)
                {
                    Debug.Log("gift json parse error..." + e.Message);
                }
                break;
        }
    }

    // A number or numeric text.
    static int Integer(JsonNode node) => int.Parse(node.Value, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
