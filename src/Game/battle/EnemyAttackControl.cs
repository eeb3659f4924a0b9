using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Online;

namespace Brambleward.Game.Battle;

/// <summary>The enemy's strike: a roll every few seconds that may hit the hero.</summary>
public class EnemyAttackControl : GageControl
{
    const float FirstStrike = 3f;
    const float FastRate = 1f;
    const float NormalRate = 3f;

    public long AttackPoint;
    public HeroControl? heroControl;
    public bool NowAttack;

    public void AttackStart()
    {
        NowAttack = true;
        // A second start must not double the strikes.
        CancelInvoke(nameof(AttackHero));
        var rate = TournamentData.NowTournament || GameData.nowExtremeMode ? FastRate : NormalRate;
        InvokeRepeating(nameof(AttackHero), FirstStrike, rate);
    }

    public void StopAttack()
    {
        NowAttack = false;
        CancelInvoke(nameof(AttackHero));
    }

    /// <summary>One strike roll; a hero on his way to the enemy is never struck.</summary>
    public void AttackHero()
    {
        if (!ChanceCalculate.Chance(StrikeChance(GameData.CurrentStage))) return;
        if (heroControl is null || heroControl.moveCharacter) return;
        heroControl.Hit(AttackPoint);
    }

    /// <summary>The percent chance of a strike at the stored stage; every strike lands in the boss battle.</summary>
    public static int StrikeChance(int storedStage)
    {
        if (TournamentData.NowTournament) return 100;
        return storedStage switch
        {
            <= 100 => 20,
            <= 300 => 30,
            <= 400 => 35,
            <= 500 => 40,
            <= 600 => 45,
            <= 700 => 50,
            <= 800 => 55,
            <= 900 => 60,
            <= 1000 => 65,
            _ => 70,
        };
    }
}
