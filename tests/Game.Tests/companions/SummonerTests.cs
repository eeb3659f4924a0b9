/*
 * Checks the stored summoner data and the controller that runs summons, inside a simulated game
 * whose clock moves only when a test steps it. The first class drives SummonData alone and
 * compares the values it returns with the text left in the save. The second adds a SummonerControl
 * to an enemy scene, where a test unlocks summoners through SummonData, calls Summon, steps game
 * time and reads the damage as hp the enemy has lost. SummonData is static, so what Unlock writes
 * there is what the control acts on.
 */
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.battle;
using Brambleward.Game.Tests.foundation;
using static Brambleward.Game.Companions.Summoner;

namespace Brambleward.Game.Tests.companions;

public class SummonDataTests : GameFixture
{
    /// <summary>
    /// The effect scales with the level: the ancestor gives 70 at level 1 and 3 x 70 = 210 at level
    /// 3.
    /// </summary>
    [Theory]
    // Summoner, level -> effect value.
    [InlineData(ifrit, 1, 115000)]
    [InlineData(superMoon, 1, 3450000)]
    [InlineData(ancestor, 1, 70)]
    [InlineData(ancestor, 3, 210)]
    [InlineData(fariyKing, 3, 900)]
    public void An_unlocked_summoner_has_the_effect_of_its_level_and_the_others_stay_0(Summoner s, int lv, double expected)
    {
        LoadStore();
        SummonData.makeDatas();

        SummonData.setSummonerLv(s, lv);

        Assert.Equal(expected, SummonData.EffectVal(s));
        // Checking the other summoners catches a level that leaks from one entry into another.
        Assert.All(Enum.GetValues<Summoner>().Where(o => o != s), o => Assert.Equal(0, SummonData.EffectVal(o)));
    }

    [Fact]
    public void Runes_never_go_below_0_and_a_short_spend_is_refused()
    {
        LoadStore();
        var announced = new List<int>();
        SummonData.runeCountChangeEvent += announced.Add;
        SummonData.AddRune(3);

        SummonData.AddRune(-5);
        Assert.False(SummonData.ReduceRune(1));
        SummonData.AddRune(50);

        // 3 - 5 would be -2 but is held at 0 and still announced. The refused spend announces
        // nothing, so there are three entries and not four.
        Assert.Equal([3, 0, 50], announced);
        Assert.True(SummonData.ReduceRune(50));
        Assert.Equal(0, SummonData.runeCount);
    }

    [Fact]
    public void A_summon_the_game_ended_during_gets_a_full_cool_down_at_the_next_start()
    {
        WriteSaveFile(new SaveBuilder().Set("summonDatae", "currentSummoned", "ifrit", "True")
            .Set("summonDatae", "summonerCooltimeLv", "ifrit", "2").Set("summonDatae", "summonerLv", "ifrit", "1"));
        LoadStore();

        SummonData.makeDatas();

        // Cool-down level 2 gives a full wait of 520 seconds, although the save holds no remaining
        // time for ifrit.
        Assert.Equal(520, SummonData.getCoolTime(ifrit));
        Assert.False(SummonData.getNowSummoned(ifrit));
        // The corrected state must reach the save as well, or the next start would find the summon
        // still marked as running.
        Assert.Equal("520", SaveData.data["summonDatae"]["currentCoolTime"]["ifrit"].Value);
        Assert.Equal("False", SaveData.data["summonDatae"]["currentSummoned"]["ifrit"].Value);
    }

    [Fact]
    public void A_negative_cool_down_stores_0()
    {
        LoadStore();

        SummonData.setCoolTime(death, -3);

        Assert.Equal(0, SummonData.getCoolTime(death));
        Assert.Equal("0", SaveData.data["summonDatae"]["currentCoolTime"]["death"].Value);
    }
}

public class SummonerControlTests : EnemyFieldFixture
{
    SummonerControl Control { get; }

    public SummonerControlTests()
    {
        Control = new GameObject("Summoners").AddComponent<SummonerControl>();
        Host.Step();
    }

    /// <summary>
    /// A level of 1 or more makes the summoner usable. The auto flag decides whether a summon made
    /// while another runs is queued or refused.
    /// </summary>
    void Unlock(Summoner s, int lv = 1, bool auto = false)
    {
        SummonData.setSummonerLv(s, lv);
        SummonData.setAutoSummon(s, auto);
    }

    /// <summary>
    /// With defence at 0 each hit takes its full value, and the huge hp keeps the enemy alive
    /// through millions of damage. Read the starting hp only after this call, since it overwrites
    /// currentHp.
    /// </summary>
    void FightLong()
    {
        Fight(1);
        Enemy.defence = 0;
        Enemy.currentHp = long.MaxValue / 4;
    }

    long Taken(long start) => start - Enemy.currentHp;

    [Fact]
    public void A_60_second_ifrit_hits_61_times_and_then_cools_down_fully()
    {
        Unlock(ifrit);
        FightLong();
        var start = Enemy.currentHp;

        Assert.True(Control.Summon(ifrit));
        Host.StepGameSeconds(65);

        // One hit lands at the start and one after each of the 60 seconds, so 61 x 115000 =
        // 7015000.
        Assert.Equal(61 * 115000L, Taken(start));
        Assert.False(Control.nowSummon);
        // The effect ends about 5 seconds before the stepping does, so the 600 second wait has
        // already lost a few seconds.
        Assert.InRange(SummonData.getCoolTime(ifrit), 594, 600);
    }

    [Fact]
    public void An_ifrit_queued_behind_an_ifrit_hits_only_through_its_own_effect()
    {
        Unlock(ifrit, auto: true);
        FightLong();
        var start = Enemy.currentHp;

        Assert.True(Control.Summon(ifrit));
        Assert.True(Control.Summon(ifrit));
        Host.StepGameSeconds(130);

        // Two full runs fit into 130 seconds and give 122 hits. If the first effect went on
        // hitting during the second run, the total would be higher.
        Assert.Equal(2 * 61 * 115000L, Taken(start));
    }

    [Fact]
    public void Without_auto_summon_a_second_summon_is_refused_and_with_it_queued_until_the_first_ends()
    {
        Unlock(ancestor);
        Unlock(death);
        Assert.True(Control.Summon(ancestor));
        Assert.False(Control.Summon(death));

        SummonData.setAutoSummon(death, true);
        Assert.True(Control.Summon(death));
        Assert.True(Control.IsBusy(death));
        // The ancestor's effect is over within 31 seconds, which lets the queued summoner start.
        Host.StepGameSeconds(31);

        Assert.Equal((true, death), (Control.nowSummon, Control._summonedSummoner));
        Assert.True(SummonData.getNowSummoned(death));
    }

    [Fact]
    public void The_moon_waits_for_a_fighting_enemy_with_no_earlier_bonus_applying_meanwhile()
    {
        Unlock(ancestor);
        Unlock(superMoon);
        Control.Summon(ancestor);
        Host.StepGameSeconds(31);
        // With no active enemy the moon is accepted but stays pending: it is the current summoner,
        // yet not marked as summoned.
        Enemy.gameObject.SetActive(false);

        Assert.True(Control.Summon(superMoon));
        Host.StepGameSeconds(5);
        Assert.Equal(superMoon, Control._summonedSummoner);
        Assert.False(SummonData.getNowSummoned(superMoon));

        FightLong();
        var start = Enemy.currentHp;
        Host.StepGameSeconds(5);

        // A single hit of exactly the level 1 value shows that nothing from the ended ancestor was
        // added.
        Assert.Equal(3450000L, Taken(start));
        Assert.False(Control.nowSummon);
        // The wait counts from the strike. Counted from the Summon call, 10 seconds would be gone
        // and 590 would fail this check.
        Assert.True(SummonData.getCoolTime(superMoon) > 590);
    }

    [Fact]
    public void A_cool_down_reaching_0_with_auto_summon_on_summons_by_itself()
    {
        Unlock(death, auto: true);
        SummonData.setAutoSummonUse(death, true);
        SummonData.setCoolTime(death, 2);
        var ticks = new List<int>();
        SummonerControl.coolTimeEvent += (s, c) => ticks.Add(c);

        Host.StepGameSeconds(2.5);

        // The handler is attached after the cool-down is set to 2, so it hears only the countdown.
        // The extra half second leaves room for the second tick.
        Assert.Equal([1, 0], ticks);
        Assert.True(Control.nowSummon);
        Assert.Equal(death, Control._summonedSummoner);
    }

    [Theory]
    // Game speed -> cool-down seconds left after 10 wall seconds of frames.
    [InlineData(0f, 100)]
    [InlineData(2f, 80)]
    public void Cool_downs_count_in_game_time(float speed, int left)
    {
        Unlock(death);
        SummonData.setCoolTime(death, 100);
        Time.timeScale = speed;

        Host.StepRealSeconds(10.05);

        // At speed 2 the 10.05 wall seconds are 20.1 game seconds, so 100 falls to 80; at speed 0
        // it stays at 100. One second of slack covers where the tick falls.
        Assert.InRange(SummonData.getCoolTime(death), left - 1, left);
    }
}
