using Brambleward.Engine;

namespace Brambleward.Game.Online;

/// <summary>Switches the game into and out of the boss-battle mode.</summary>
public class TournamentControl : Behaviour
{
    public static TournamentControl? current;

    /// <summary>The end sequence has run for the present boss-battle mode; the stage loop clears it when the mode is left.</summary>
    public static bool NowTournamentEnd;

    protected override void Awake() => current = this;

    /// <summary>Ends the running boss battle.</summary>
    public static void TournamentEnd() => current?.tournamentEnd();

    /// <summary>Stops the battle clock; the score report and results come with the tournament screens.</summary>
    public void tournamentEnd() => TournamentTimer.current?.StopTimer();

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        NowTournamentEnd = false;
    }
}
