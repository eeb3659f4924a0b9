using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Platform.Zelvorn;

namespace Brambleward.Game.Platform;

/// <summary>
/// The desktop's stand-in for the publisher's software and its login kit. Every answer goes out on a
/// later frame, as the host's JSON text to the "NativeCtrl" object: a rewarded video plays our own
/// advert overlay, gift codes come from the developer's code file, analytics events go to a local log.
/// Banner, interstitial and login messages get no answer. It lives across scene loads.
/// </summary>
public class LocalPublisher : Behaviour, IPublisherHost, ILoginKit
{
    public const string ObjectName = "LocalPublisher";

    readonly Queue<(long frame, Action answer)> answers = new();
    ILoginListener? loginListener;

    /// <summary>The stand-in of this run, made once and kept across scene loads.</summary>
    public static LocalPublisher Ensure()
    {
        var found = FindObjectOfType<LocalPublisher>();
        if (found != null) return found;
        var holder = new GameObject(ObjectName);
        DontDestroyOnLoad(holder);
        return holder.AddComponent<LocalPublisher>();
    }

    public void receiveMessage(int type, string paramter)
    {
        switch (type)
        {
            case EventType.RewardedVideo:
                if (AdvertOverlay.current is not { } overlay || !overlay.Play(AdvertEnded)) AdvertEnded(false);
                break;
            case EventType.Gift:
                var result = GiftCodeBook.Exchange(paramter);
                Later(() => Deliver(EventType.Gift, result.ToString()));
                break;
            case EventType.Event:
                AnalyticsLog.Append(paramter);
                break;
        }
    }

    // The overlay ends exactly once, however it ends; its answer goes out a frame later.
    void AdvertEnded(bool watched) => Later(() => Deliver(EventType.RewardedVideo, watched ? NativeConstants.Success : NativeConstants.Fail));

    public bool CallBool(string methodName) => methodName is "getVideoFlag" or "getIntersFlag";

    public void setListener(ILoginListener listener) => loginListener = listener;

    /// <summary>Logs in the local account; its token is new every run.</summary>
    public void login() => Later(() => loginListener?.onLoginSuccess(new LoginUser("local", Environment.UserName, Guid.NewGuid().ToString("N"), "login success")));

    void Later(Action answer) => answers.Enqueue((Time.frameCount, answer));

    static void Deliver(int type, string content)
    {
        var message = new JsonObject { ["type"] = type, ["content"] = content }.ToString();
        var target = GameObject.Find(Zelvorn.NativeControl.ObjectName)?.GetComponent<Zelvorn.NativeControl>();
        if (target == null) Debug.LogWarning("No bridge object to answer; the answer is dropped.");
        else target.recieveMessageFromAndroid(message);
    }

    protected override void Update()
    {
        while (answers.Count > 0 && answers.Peek().frame < Time.frameCount) answers.Dequeue().answer();
    }
}
