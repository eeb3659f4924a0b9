using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Platform.Zelvorn;

/// <summary>The bridge's transport: sends (type, text) to the publisher's host and hands the host's answers to the registered handler.</summary>
public class NativeControl : SceneSingleton<NativeControl>
{
    /// <summary>The name the host delivers its answers to.</summary>
    public const string ObjectName = "NativeCtrl";

    /// <summary>The registered handler; none until the game's handler registers.</summary>
    public NativeInterface? nativeInterface;

    IPublisherHost? currentActivity;

    protected override void Start()
    {
        gameObject.name = ObjectName;
        currentActivity = PlatformStandIns.PublisherHost;
    }

    // A message asked for before the first frame still reaches the host, or its answer would never come.
    IPublisherHost? Activity => currentActivity ??= PlatformStandIns.PublisherHost;

    public void sendMessageToAndroid(int type, string paramter, Action<string>? completeCallback)
    {
        // The login record carries the token, and a gift code is the player's: neither is written to the log.
        var line = type is EventType.USER_INFO or EventType.Gift
            ? "sendMessageToAndroid ------- type:" + type.ToString(CultureInfo.InvariantCulture)
            : "sendMessageToAndroid ------- type:" + type.ToString(CultureInfo.InvariantCulture) + " paramter:" + paramter;
        Debug.LogError(line);
        Activity?.receiveMessage(type, paramter);
    }

    public void sendMessage(int eventType, Action<string>? completeCallback) => sendMessageToAndroid(eventType, "", completeCallback);

    public void sendMessage(int eventType, string paramter, Action<string>? completeCallback) =>
        sendMessageToAndroid(eventType, paramter, completeCallback);

    /// <summary>Calls the host's boolean method of that name; false without a host.</summary>
    public bool sendMessageToAndroid(string funcName) => Activity?.CallBool(funcName) ?? false;

    /// <summary>The entry for the host's answers: {"type", "content"}.</summary>
    public void recieveMessageFromAndroid(string obj)
    {
        Debug.LogError("recieveMessageFromAndroid ------ " + obj);
        var type = 0;
        var content = "";
        try
        {
            var json = JsonNode.Parse(obj);
            type = int.Parse(json["type"].Value, NumberStyles.Integer, CultureInfo.InvariantCulture);
            content = json["content"].Value;
        }
        catch (Exception e) when (e is JsonParseException or FormatException or OverflowException)
        {
            Debug.LogError("recieveMessageFromAndroid Exception:" + e.Message);
            content = "";
        }
        nativeInterface?.doWork(type, content);
    }

    public void initNavInterface(NativeInterface handler) => nativeInterface = handler;
}
