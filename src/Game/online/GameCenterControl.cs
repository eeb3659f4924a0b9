using Brambleward.Engine;

namespace Brambleward.Game.Online;

/// <summary>The game's face to the platform game service.</summary>
public class GameCenterControl : Behaviour
{
    public static GameCenterControl? current;

    protected override void Awake() => current = this;

    /// <summary>Sign-in; this edition signs in to nothing.</summary>
    public static void SignIn()
    {
    }

    /// <summary>The stage reached, at every stage set-up; the game service layer is not built yet, so nothing is reported.</summary>
    public static void ReportScore(int score)
    {
    }

    /// <summary>The stage reached in extreme mode; nothing is reported until the game service layer exists.</summary>
    public static void ReportExtremeScore(int stage)
    {
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
