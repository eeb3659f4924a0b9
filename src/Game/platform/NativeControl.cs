using Brambleward.Engine;
using Brambleward.Game.Online;

namespace Brambleward.Game.Platform;

/// <summary>The platform pieces outside the publisher bridge: the start-up sign-in to the game service.</summary>
public class NativeControl : Behaviour
{
    public static NativeControl? current;

    protected override void Awake() => current = this;

    /// <summary>Asks the platform game service to sign in.</summary>
    public static void GameCenterLogin() => GameCenterControl.SignIn();

    [StaticReset]
    static void ResetStatics() => current = null;
}
