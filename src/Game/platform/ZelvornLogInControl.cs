using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Platform.Zelvorn;

namespace Brambleward.Game.Platform;

/// <summary>Listens to the publisher's login kit and passes a successful login on to the host.</summary>
public class ZelvornLogInControl : Behaviour, ILoginListener
{
    protected override void Start()
    {
        if (PlatformStandIns.LoginKit is not { } kit) return;
        kit.setListener(this);
        login();
    }

    public void login() => PlatformStandIns.LoginKit?.login();

    public void onLoginSuccess(LoginUser user)
    {
        // The token is never written to the log.
        Debug.LogError($"onLoginSuccess uid:{user.uid} userName:{user.userName} msg:{user.message}");
        var record = new JsonObject
        {
            ["userName"] = user.userName,
            ["userId"] = user.uid,
            ["token"] = user.token,
        };
        Zelvorn.NativeControl.GetInstance().sendMessage(EventType.USER_INFO, record.ToString(), null);
    }
}
