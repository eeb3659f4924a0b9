/*
 * Presses the potion buttons in a running fight and checks the healing, berserk and cool-down that
 * follow. Fighting brings the scene to that point, and its optional callback changes saves or
 * speed packs before the scene starts. Effects of a press are read at once, without a frame
 * between; cool-downs are stepped in real time, because they also run while the game is paused.
 */
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using P = Brambleward.Game.Battle.BerserkBtn.PotionType;

namespace Brambleward.Game.Tests.battle;

/// <summary>The potion buttons on the main scene: their effects, their real-time cool-downs and the reset of a travel.</summary>
public class PotionTests : FairyFieldFixture
{
    /// <summary>
    /// The callback runs before the start, so saved levels and packs are in place when the scene
    /// reads them.
    /// </summary>
    void Fighting(Action? beforeStart = null)
    {
        StartAt(60, beforeStart: beforeStart);
        UntilFighting();
        // The speed packs take effect half a second after start.
        Host.StepGameSeconds(1);
    }

    [Theory]
    [InlineData(P.Berserk, 0, 0, 300)]
    [InlineData(P.Berserk, 18, 20, 100)]
    [InlineData(P.Berserk, 18, 120, 0)]
    [InlineData(P.Berserk, 18, 150, -30)]
    [InlineData(P.HpPotion1, 0, 0, 30)]
    [InlineData(P.HpPotion2, 20, 0, 10)]
    [InlineData(P.HpPotion1, 30, 0, 0)]
    public void The_cool_down_takes_the_time_stone_and_accessory_reductions_and_at_zero_or_less_is_ready_at_once(P type, int level, int accessory, int cooldown)
    {
        Fighting(() =>
        {
            // Berserk and the healing potions take their reduction from different saved levels.
            if (type == P.Berserk) SaveData.setInt(TimeStoneData.TimeStoneDataFileName, TimeStoneData.DragonPotionReduceCoolTime_lv_key, level);
            else SaveData.setInt(TimeStoneData.TimeStoneDataFileName, TimeStoneData.PotionReduceCoolTime_lv_key, level);
        });
        if (accessory > 0) AccessoryManager.current!.SetEquipData(nameof(AccessoryData.Ability.dpCoolReduce), PetData.PetSort.Nopet, accessory);
        var button = Potion(type);
        // Berserk starts from 300 s and loses 10 s a level and then the accessory's seconds: 300 −
        // 180 − 20 = 100. Healing potions start from 30 s and lose one a level. The result may go
        // below zero and is kept that way.
        Assert.Equal(cooldown, button.cooltimeSec);

        button.BtnClicked();

        Assert.Equal(cooldown > 0, button.nowCooltime);
        Assert.Equal(cooldown > 0, button.TimerLabel!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false, false, false, 1.0)]
    [InlineData(true, false, false, 0.75)]
    [InlineData(true, true, false, 0.5)]
    [InlineData(false, false, true, 1.0)]
    public void A_30_second_cool_down_is_over_after_29_steps_of_real_time_even_with_the_game_stopped(bool speedUp, bool doubleSpeed, bool paused, double step)
    {
        Fighting(() =>
        {
            SpeedUpData.current!.PermernentSpeedUp = speedUp;
            SpeedUpData.current.PermernentDoubleSpeed = doubleSpeed;
        });
        // A pause stops game time only; the count-down below must not notice it.
        if (paused) SpeedUpData.current!.SpeedUpPause();
        var button = Potion(P.HpPotion2);

        button.BtnClicked();
        Assert.Equal("00:30", button.TimerLabel!.text);
        // With one pack a counted second takes 0.75 s, so this stops at 29 × 0.75 − 0.1 = 21.65 s,
        // just before the end.
        Host.StepRealSeconds(29 * step - 0.1);
        Assert.True(button.nowCooltime);
        Assert.InRange(button.BackImage!.fillAmount, 0.9f, 0.999f);
        // Each wait ends on the first frame after its time, up to one 20 ms frame late.
        Host.StepRealSeconds(0.15 + 29 * 0.02);
        Assert.False(button.nowCooltime);
        Assert.Equal(1f, button.BackImage.fillAmount);
        Assert.False(button.TimerLabel.gameObject.activeSelf);
    }

    [Fact]
    public void The_healing_potions_heal_their_share_of_the_maximum_in_single_precision_and_never_past_it()
    {
        Fighting();
        AccessoryManager.current!.SetEquipData(nameof(AccessoryData.Ability.hpPotionPer), PetData.PetSort.Nopet, 10);
        var max = Hero.HP;

        Hero.currentHp = 1;
        Potion(P.HpPotion1).BtnClicked();
        // The accessory's 10 points raise the share from 0.7 to 0.8 for this potion; the other one
        // below stays at 0.7. The sum is written in floats, since doubles could cut to a different
        // whole number.
        Assert.Equal(1 + (long)((0.7f + 10 * 0.01f) * (float)max), Hero.currentHp);

        Hero.currentHp = 1;
        Potion(P.HpPotion2).BtnClicked();
        Assert.Equal(1 + (long)(0.7f * (float)max), Hero.currentHp);

        Hero.currentHp = max - 5;
        Potion(P.Berserk).BtnClicked();
        Assert.True(Hero.nowBerserk);
        // Berserk must not heal, so the gap of 5 stays.
        Assert.Equal(max - 5, Hero.currentHp);
    }

    [Fact]
    public void Presses_while_cooling_or_while_the_hero_is_down_do_nothing()
    {
        Fighting();
        var potion = Potion(P.HpPotion1);
        potion.BtnClicked();
        // Lowered after the first press, so a second heal could not go unnoticed.
        Hero.currentHp = 1;
        potion.BtnClicked();
        Assert.Equal(1, Hero.currentHp);

        Hero.Die = true;
        // This button has not been pressed before, so only the hero's death can refuse it, and a
        // refused press must not start a cool-down.
        Potion(P.Berserk).BtnClicked();
        Assert.False(Hero.nowBerserk);
        Assert.False(Potion(P.Berserk).nowCooltime);
    }

    [Fact]
    public void After_a_time_travel_mid_cool_down_every_button_is_ready_and_one_press_runs_one_count_down()
    {
        Fighting();
        var potion = Potion(P.HpPotion1);
        potion.BtnClicked();
        // Leaves the count-down in the middle, so the travel has something to cancel.
        Host.StepRealSeconds(5);

        StageControl.TimeTravel();
        Host.StepGameSeconds(1.6);
        Assert.Equal((false, 0, 1f), (potion.nowCooltime, potion.restSec, potion.BackImage!.fillAmount));

        potion.BtnClicked();
        Host.StepRealSeconds(10.05);
        // One second a second: the old count-down is gone for good.
        Assert.Equal(19, potion.restSec);
    }
}
