using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>The enemy of the current stage.</summary>
public class EnemyControl : Behaviour
{
    public delegate void EnemyEvent();

    /// <summary>Raised when a boss falls outside the boss battle; the background changes its theme on it.</summary>
    public static event EnemyEvent? enemyDownEvent;

    /// <summary>The death step's announcement of a boss that fell outside the boss battle.</summary>
    internal static void RaiseEnemyDown() => enemyDownEvent?.Invoke();

    [StaticReset]
    static void ResetStatics() => enemyDownEvent = null;
}
