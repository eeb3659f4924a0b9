/*
 * Checks the timed fairy blessing through stored seconds, the control that counts them down and
 * the hero they strengthen. The tests write GameData.BlessRemainTime, start the scene or call
 * setTime, then step game time and compare the time left, the hero's state and the number of end
 * events. The half-second offsets keep most readings away from the instant a second is taken off.
 */
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.battle;

/// <summary>The fairy blessing's count-down on the main scene: resumed after a restart, bought again while it runs.</summary>
public class FairyBlessTests : FairyFieldFixture
{
    /// <summary>
    /// CountEnds has to subscribe before time is stepped, or an end already raised is missed.
    /// </summary>
    int ends;

    void CountEnds() => FairyBlessControl.FairyBlessEnd += () => ends++;

    [Fact]
    public void A_restart_with_37_seconds_stored_blesses_the_hero_for_37_seconds_and_ends_once()
    {
        StartAt(5);
        Host.StepGameSeconds(1);
        var plainAttack = Hero.AttackPoint;
        var plainHealth = Hero.HP;
        GameData.BlessRemainTime = 37;
        SaveData.SaveActucal();

        LaunchAgain();
        CountEnds();
        Host.Step();
        Assert.True(Hero.NowBless);
        Assert.Equal((plainAttack * 2, plainHealth * 2), (Hero.AttackPoint, Hero.HP));

        Host.StepGameSeconds(36.5);
        Assert.True(Hero.NowBless);
        // After 36.5 s, 36 whole seconds are gone, so 37 - 36 leaves 1.
        Assert.Equal(1, GameData.BlessRemainTime);
        Host.StepGameSeconds(1);
        Assert.False(Hero.NowBless);
        Assert.Equal((0, false, 1), (GameData.BlessRemainTime, GameData.NowBlessTime, ends));
        Host.StepGameSeconds(10);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_purchase_during_a_count_down_runs_one_count_down_to_one_end()
    {
        StartAt(5, beforeStart: () => GameData.BlessRemainTime = 37);
        CountEnds();
        var bless = FairyBlessControl.current!;
        // Stopping at 5.5 s puts the purchase in the middle of a second, while the first
        // count-down still runs.
        Host.StepGameSeconds(5.5);

        GameData.BlessRemainTime = UpgradeData.FairyBlessEffectAndCooltimeSec;
        bless.setTime(UpgradeData.FairyBlessEffectAndCooltimeSec);
        Host.StepGameSeconds(10);
        // One second a second: a second routine would take two.
        Assert.Equal(170, GameData.BlessRemainTime);

        // The 170 seconds left run out within 171, and the single end event shows that the
        // replaced count-down raised none of its own.
        Host.StepGameSeconds(171);
        Assert.Equal((0, 1, false), (GameData.BlessRemainTime, ends, bless.nowCooltime));
    }

    [Fact]
    public void The_label_shows_minutes_and_seconds_and_nothing_is_raised_without_a_stored_time()
    {
        StartAt(5);
        CountEnds();
        var bless = FairyBlessControl.current!;
        var label = new Brambleward.Engine.GameObject("Label").AddComponent<Brambleward.Engine.UI.Label>();
        Host.StepGameSeconds(2);
        Assert.Equal((false, 0), (bless.nowCooltime, ends));

        bless.SetText(label);
        GameData.BlessRemainTime = 180;
        bless.setTime(180);
        Assert.Equal("03:00", label.text);
        // 61 whole seconds off 180 leave 119, shown as 01:59; the extra 0.01 s carries the clock
        // past the tick.
        Host.StepGameSeconds(61.01);
        Assert.Equal("01:59", label.text);
    }
}
