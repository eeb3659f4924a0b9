using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.foundation.startup;

namespace Brambleward.Game.Tests.online;

/// <summary>
/// The main scene with the scripted transport in place of this edition's, and a player signed in to the game service
/// from the start unless the test class plays the desktop's own case (no id, no nickname).
/// </summary>
public abstract class OnlineFixture : MainSceneFixture
{
    protected const string PlayerId = "G-4711";
    protected const string PlayerName = "Gwen";

    protected OnlineFixture()
    {
        WebAccess.Transport = Server;
        if (SignedIn) SignIn();
        LoadMainScene();
        Host.Step();
    }

    protected ScriptedWebTransport Server { get; } = new();

    protected virtual bool SignedIn => true;

    static void SignIn()
    {
        GameData.gamecenter_id = PlayerId;
        GameData.gamecenter_name = PlayerName;
    }

    /// <summary>Answers a request and steps the frame in which its handler runs.</summary>
    protected void Reply(WebRequest request, string reply)
    {
        ScriptedWebTransport.Answer(request, reply);
        Host.Step();
    }

    protected static string Address(string path) => ServerAddress.Production + path;

    protected bool Logged(string text) => Logs.Any(l => l.Contains(text, StringComparison.Ordinal));
}
