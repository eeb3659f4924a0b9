using System.Collections;
using Brambleward.Engine;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Battle;

/// <summary>The fairy-bomb controller of the battle: automatic fire and the time a fired fairy needs to come back.</summary>
public class FairyAttackControl : Behaviour
{
    public static FairyAttackControl? current;

    /// <summary>The automatic-fire loop runs; once started it runs until the game ends.</summary>
    public bool nowFairyAutoFire;

    /// <summary>Seconds one fired fairy needs to come back.</summary>
    public float refairTime;

    /// <summary>Interval of the automatic fire, set by the automatic-fire level.</summary>
    public WaitForSeconds? AutoFireDelay;

    /// <summary>The recharge period, 1 s until the charge-speed level sets it.</summary>
    public WaitForSeconds RepairDelay = new(1f);

    protected override void Awake() => current = this;

    /// <summary>
    /// Takes the interval of the automatic-fire level and starts the loop once. A level change while the loop
    /// runs shortens the wait from the next pass on.
    /// </summary>
    public void AutoFire()
    {
        var level = GameData.fariyBombingAutoFireLv;
        if (level <= 0) return;
        AutoFireDelay = new WaitForSeconds(UpgradeData.FairyBombingAutoFireRate(level));
        if (nowFairyAutoFire) return;
        nowFairyAutoFire = true;
        StartCoroutine(FairyAutoFire());
    }

    public void SetRepairDelay()
    {
        refairTime = UpgradeData.FairyChargeSpeed(GameData.fairyChargeSpeedLv);
        RepairDelay = new WaitForSeconds(refairTime);
    }

    /// <summary>Fires one bomb at the fighting enemy. Until the battle has its enemy nothing is fighting, so nothing is fired.</summary>
    public void FairyAttack() { }

    // The first pass fires at once; a wait of 0 or less (levels past the top) resumes on the next frame.
    IEnumerator FairyAutoFire()
    {
        while (true)
        {
            if (!GameData.fairyAutoFireOff) FairyAttack();
            yield return AutoFireDelay;
        }
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
