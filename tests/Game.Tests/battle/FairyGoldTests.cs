/*
 * Follows the fairies' gold from its steady growth in GameData.FairyRewardAmount to the tap that
 * moves it into ItemData.CurrentGold. A tap empties the pot at once, pays it out in coin-sized
 * steps after a delay, and locks both the button and the time travel meanwhile. Other tests change
 * the fairy count and watch the display follow it.
 */
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Tests.battle;

/// <summary>The fairies' gold on the main scene: accrual, collection, the lock and the display.</summary>
public class FairyGoldTests : FairyFieldFixture
{
    void WithFairies(int fairies, int stage = 60, int rewardLevel = 1)
    {
        StartAt(stage, beforeStart: () =>
        {
            GameData.FairyCount = fairies;
            GameData.FairyRewardLv = rewardLevel;
        });
        UntilFighting();
    }

    /// <summary>
    /// The rows amount to 4 gold a second per fairy: three at home give 12, two give 8, and the
    /// accessory counts the one away as well.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 12)]
    [InlineData(1, 0, 8)]
    [InlineData(1, 1, 12)]
    [InlineData(0, 1, 12)]
    public void Three_fairies_at_gold_level_2_gather_by_the_fairies_at_home_or_all_with_the_accessory(int away, int accessory, int perSecond)
    {
        WithFairies(3, rewardLevel: 2);
        if (accessory > 0) AccessoryManager.current!.SetEquipData(nameof(AccessoryData.Ability.fairygold), PetData.PetSort.Nopet, accessory);
        FairyAttackData.FiredFairyCount = away;
        // Measuring from 0.5 s to 5.5 s keeps both readings between two payments, so exactly five
        // fall inside.
        Host.StepGameSeconds(0.5);
        var start = GameData.FairyRewardAmount;

        Host.StepGameSeconds(5);

        Assert.Equal(5L * perSecond, GameData.FairyRewardAmount - start);
        Assert.Equal(GameData.FairyRewardAmount.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), Gold.RewardGoldAmount!.text);
    }

    /// <summary>
    /// The pot is split over the coins: 1000 / 25 = 40, while a pot of 7 goes out as one coin. The
    /// last row's step of 4,000,000,000 does not fit an int, so the sums have to stay in longs.
    /// </summary>
    [Theory]
    [InlineData(7L, 1, 7L)]
    [InlineData(1000L, 25, 40L)]
    [InlineData(100_000_000_000L, 25, 4_000_000_000L)]
    public void A_tap_pays_the_whole_pot_exactly_in_steps_after_a_second(long pot, int coins, long step)
    {
        WithFairies(1);
        GameData.FairyRewardAmount = pot;
        var gold = ItemData.CurrentGold;

        Gold.GetRewardAmount();
        // The pot is already zero here although no gold has arrived, so gold gathered from now on
        // belongs to the next tap.
        Assert.Equal((0L, coins, step), (GameData.FairyRewardAmount, Gold.coinObjectAmount, Gold.addedGold));
        Host.StepGameSeconds(0.95);
        Assert.Equal(gold, ItemData.CurrentGold);

        Host.StepGameSeconds(2);
        Assert.Equal(gold + pot, ItemData.CurrentGold);
        Assert.Equal(0, Gold.fairyamount);
    }

    [Fact]
    public void A_tap_on_an_empty_pot_still_locks_the_button_and_the_time_travel_for_three_seconds()
    {
        WithFairies(1, stage: 150);
        GameData.FairyRewardAmount = 0;
        var events = new List<bool>();
        FariyRewardControl.getFairyGoldEvent += now => events.Add(now);

        Gold.GetRewardAmount();
        // The second tap falls within the lock and must not raise the event again; the travel
        // button is refused in the same way.
        Gold.GetRewardAmount();
        Travel.BtnClicked();
        Assert.Equal([true], events);
        Assert.True(Gold.earnFairyReward);
        Assert.False(Travel.TimeTravelUI!.activeSelf);

        // Just past three seconds the lock ends with a false event, and the same travel click now
        // opens the panel.
        Host.StepGameSeconds(3.05);
        Assert.Equal([true, false], events);
        Travel.BtnClicked();
        Assert.True(Travel.TimeTravelUI.activeSelf);
    }

    [Fact]
    public void The_display_the_bomb_button_and_the_upgrade_row_hide_at_no_fairy_and_return_with_the_first()
    {
        WithFairies(2);
        GameObject[] shown = [Gold.FariyRewardObject!, Gold.FairyAttackButton!, Gold.FairyAttackUpgradeCell!];
        Assert.All(shown, o => Assert.True(o.activeSelf));
        Assert.Equal(("2 x", "2 x"), (Gold.FairyCountText1!.text, Gold.FairyCountText2!.text));

        // The reset brings the fairies to zero, which hides the three objects without a further
        // call.
        GameData.GameDataReset();
        Assert.All(shown, o => Assert.False(o.activeSelf));

        GameData.FairyCount = 1;
        Assert.All(shown, o => Assert.True(o.activeSelf));
        Assert.Equal("1 x", Gold.FairyCountText1.text);
        // The bob starts again from rest: one tween on the picture, not two.
        Assert.Equal(1, Brambleward.Engine.Tweens.Kill(Gold.FairyImage!.transform));
    }

    [Fact]
    public void Buying_an_extra_fairy_level_flies_five_fairies_in_and_counts_five_more()
    {
        WithFairies(1);
        var pool = AddedFairyPool.current!;

        GameData.AddedFairyLv = 2;
        // The five fairies arrive about 0.5 s apart: at 2.45 s one is still to come, and at 2.55 s
        // the fifth has been counted, 1 + 5 = 6.
        Host.StepGameSeconds(2.45);
        Assert.Equal(1, pool.addedFairyCount);
        Host.StepGameSeconds(0.1);
        Assert.Equal(0, pool.addedFairyCount);
        Assert.Equal("6 x", Gold.FairyCountText1!.text);
        // Arrived fairies have been counted but may still be visible; after this wait the pool
        // must have them all switched off.
        Host.StepGameSeconds(1.5);
        Assert.DoesNotContain(pool.PooledItems, f => f.gameObject.activeSelf);
    }
}
