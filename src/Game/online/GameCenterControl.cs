using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>The game's face to the platform game service.</summary>
public class GameCenterControl : Behaviour
{
    public static GameCenterControl? current;

    protected override void Awake() => current = this;

    /// <summary>Sign-in; this edition signs in to nothing.</summary>
    public static void SignIn()
    {
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
