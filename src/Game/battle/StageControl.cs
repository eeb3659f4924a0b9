using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>The coordinator of the battle field; the title screen's start button hands play over to it.</summary>
public class StageControl : Behaviour
{
    public static StageControl? current;

    protected override void Awake() => current = this;

    /// <summary>Starts the stage loop from the title screen.</summary>
    /// <remarks>The battle field is not in the build yet, so there is no loop to start.</remarks>
    public void StartGame()
    {
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
