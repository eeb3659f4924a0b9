using Brambleward.Game.Platform;
using Brambleward.Game.Platform.Zelvorn;
using NativeControl = Brambleward.Game.Platform.Zelvorn.NativeControl;

namespace Brambleward.Game.Tests.platform;

/// <summary>A publisher host that keeps what it was sent and answers only when the test says so, and a login kit with a known token.</summary>
public sealed class ScriptedPublisher : IPublisherHost, ILoginKit
{
    public const string Token = "T0KEN-never-logged";

    public List<(int type, string paramter)> Sent { get; } = [];
    public ILoginListener? Listener { get; private set; }

    public void receiveMessage(int type, string paramter) => Sent.Add((type, paramter));

    public bool CallBool(string methodName) => methodName is "getVideoFlag" or "getIntersFlag";

    public void setListener(ILoginListener listener) => Listener = listener;

    public void login() { }

    public void LogIn() => Listener!.onLoginSuccess(new LoginUser("u-42", "bramble", Token, "ok"));

    /// <summary>The host's answer, as its software delivers it.</summary>
    public static void Answer(string json) => NativeControl.GetInstance().recieveMessageFromAndroid(json);

    public static string Gift(string inner) => new Engine.Json.JsonObject { ["type"] = 24, ["content"] = inner }.ToString();
}
