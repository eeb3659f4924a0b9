/*
 * Plays time travel, extreme mode and the exit from it on a running main scene, checking what a
 * run loses, what it keeps and when the reward is paid. At starts the scene on a stage, OpenPanel
 * brings up the panel, after which Travel.addedTimestone holds the reward, and GoBtn or the
 * extreme-mode button sets off a timed sequence of reset, payment and news. The tests step the
 * host through that sequence and read the results from the static data classes and the save.
 * Amounts to compare with must be read before the travel begins.
 */
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.battle;

/// <summary>The time travel and extreme mode on the main scene, from the time-stone tab's button to the news.</summary>
public class TimeTravelTests : FairyFieldFixture
{
    void At(int stage, Action? beforeStart = null)
    {
        StartAt(stage, beforeStart: beforeStart);
        Host.StepGameSeconds(1);
    }

    void OpenPanel()
    {
        Travel.BtnClicked();
        // Counted in real seconds, because the open panel sets Time.timeScale to 0 and game time
        // stops.
        Host.StepRealSeconds(0.35);
        Assert.True(Travel.TimeTravelUI!.activeSelf);
    }

    [Theory]
    [InlineData(101, 0, 1, 1, 1, 50)]
    [InlineData(150, 5, 40, 50, 20, 123)]
    [InlineData(1000, 10, 100, 100, 100, 1759)]
    public void The_reward_adds_up_the_stage_equipment_hero_and_fairy_bonuses(int stage, int tier, int hpLevel, int attackLevel, int fairyLevel, int reward)
    {
        At(stage, () =>
        {
            EquipData.Instance.SetCurrentEquip((EquipData.EquipType)tier);
            FairyAttackData.FairyAttackLv = fairyLevel;
        });
        GameData.HeroHpLv = hpLevel;
        GameData.HeroAttackLV = attackLevel;

        OpenPanel();

        Assert.Equal(reward, Travel.addedTimestone);
        // Invariant formatting has no thousands separator, so the label must show 1759 and not
        // 1,759.
        Assert.Contains(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), Travel.Total!.text);
        // The game stands still while the panel is open.
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void At_stage_100_the_button_only_explains_when_the_travel_opens()
    {
        // The boundary case: the reward test opens the panel at 101.
        At(100);
        Travel.BtnClicked();

        Assert.Equal(TimestoneText.GetTimestoneText(TimestoneText.TimestoneTextSort.TimeTravel), OpenDialog());
        Assert.False(Travel.TimeTravelUI!.activeSelf);
    }

    [Fact]
    public void The_panel_stays_shut_while_an_equipment_make_is_presented()
    {
        At(150);
        Travel.NowEquipChange = true;
        Travel.BtnClicked();
        // The same wait that OpenPanel needs, so a panel that is merely late would be caught.
        Host.StepRealSeconds(0.35);
        Assert.False(Travel.TimeTravelUI!.activeSelf);
    }

    [Fact]
    public void The_back_key_cancels_the_open_panel_and_the_game_runs_again()
    {
        At(150);
        OpenPanel();

        Back();
        Host.StepGameSeconds(0.4);

        Assert.False(Travel.TimeTravelUI!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // Closing must also take the panel's handler off the back key, or the next press would
        // still reach it.
        Assert.Null(GameControl.backBtnClicked);
    }

    [Fact]
    public void A_travel_resets_the_run_and_keeps_what_lasts_across_travels()
    {
        At(150, () =>
        {
            EquipData.Instance.SetCurrentEquip(EquipData.EquipType.chef);
            GameData.CurrentPotionLv = 10;
            GameData.currentDealLv = 6;
            GameData.FairyCount = 4;
            // Well above the 180 that the range check at the end allows, so a pot that was not
            // emptied shows up.
            GameData.FairyRewardAmount = 900;
            GameData.freeFairyBless = true;
            // Outside the 0 to 20 accepted afterwards, so a value left from the old run fails.
            GameData.TimeStoneShow = 160;
            FairyAttackData.FairyAttackLv = 20;
            // The values from here to the tickets must survive the travel, while the levels and
            // counts above must fall back to those of a fresh run.
            TimeStoneData.SpeedLv = 3;
            FairyAttackData.FairyAddedAttackLv = 4;
            // Level 2 is checked through AddedFairyCount, which gives 5 for it.
            GameData.AddedFairyLv = 2;
            GameData.FairyRewardLv = 3;
            GameData.SlaveSpeedLv = 2;
            GameData.fariyBombingAutoFireLv = 2;
            GameData.fairyChargeSpeedLv = 1;
            GameData.nowExtremeMode = true;
            TournamentData.AddBossticket(7);
        });
        GameData.HeroAttackLV = 50;
        GameData.HeroHpLv = 40;
        ItemData.AddGold(5_000_000);
        ItemData.Instance.addItem(50, ItemData.ItemSort.Wood);
        ItemData.Instance.SetBagLv(5, false);
        ItemData.AddFairyStone(300);
        // Read after the goods are added and before the travel, so the table compares against
        // exact amounts without knowing what the start granted.
        var stones = ItemData.TimeStoneAmount;
        var fairyStones = ItemData.CurrentFairyStone;
        var tickets = TournamentData.BossTicket;
        OpenPanel();
        var reward = Travel.addedTimestone;

        Travel.GoBtn();
        // Six seconds outlast the whole sequence, whose news comes 5.3 seconds after GoBtn.
        Host.StepGameSeconds(6);

        (string what, long now, long expected)[] table =
        [
            ("stage", GameData.CurrentStage, 1),
            ("gold", ItemData.CurrentGold, 0),
            ("wood", ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Wood), 0),
            ("bag level", ItemData.Instance.currentBagLv(), 1),
            ("bag load", ItemData.BagCurrentCapacity, 0),
            ("equipment", (long)EquipData.Instance.getCurrentEquip(), 0),
            ("attack level", GameData.HeroAttackLV, 1),
            ("health level", GameData.HeroHpLv, 1),
            ("potion level", GameData.CurrentPotionLv, 1),
            ("deal level", GameData.currentDealLv, 1),
            ("caught fairies", GameData.FairyCount, 0),
            ("free blessing", GameData.freeFairyBless ? 1 : 0, 0),
            ("fairy attack level", FairyAttackData.FairyAttackLv, 1),
            ("time stones", ItemData.TimeStoneAmount, stones + reward),
            ("fairy stones", ItemData.CurrentFairyStone, fairyStones),
            ("time-stone speed", TimeStoneData.SpeedLv, 3),
            ("added attack", FairyAttackData.FairyAddedAttackLv, 4),
            ("extra fairies", GameData.AddedFairyCount, 5),
            ("fairy gold level", GameData.FairyRewardLv, 3),
            ("manager speed", GameData.SlaveSpeedLv, 2),
            ("automatic fire", GameData.fariyBombingAutoFireLv, 2),
            ("recharge", GameData.fairyChargeSpeedLv, 1),
            ("highest stage", GameData.MaxStage, 150),
            ("extreme mode", GameData.nowExtremeMode ? 1 : 0, 1),
            ("boss tickets", TournamentData.BossTicket, tickets),
            ("travels", TimeStoneData.TimeTravelTime, 1),
        ];
        // Rows that differ are gathered into one message, so a single failure lists everything the
        // travel got wrong.
        Assert.Empty(table.Where(row => row.now != row.expected).Select(row => $"{row.what}: {row.now}, not {row.expected}"));
        // The old run's next time-stone stage is gone; the new run has picked its own near its start.
        Assert.InRange(GameData.TimeStoneShow, 0, 20);
        // The extra fairies gather on: the pot starts again from what they earned since.
        Assert.InRange(GameData.FairyRewardAmount, 0, 5 * 2 * 3 * 6);
        Assert.Equal(1, StageControl.current!.currentStage);
    }

    [Fact]
    public void The_stones_come_2_3_seconds_after_go_and_the_news_5_3_seconds_after_and_a_second_go_counts_nothing()
    {
        At(150);
        var stones = ItemData.TimeStoneAmount;
        OpenPanel();
        var reward = Travel.addedTimestone;

        Travel.GoBtn();
        // This call and the next land while the travel is under way and must neither restart it
        // nor add a second reward.
        Travel.GoBtn();
        Travel.BtnClicked();
        Assert.True(TimeStoneData.NowTimeTrevelEvent);
        // 2.25 seconds is just short of the payment and 2.35 just past it; the later waits bring
        // the total to 5.25 and 5.35, on either side of the news.
        Host.StepGameSeconds(2.25);
        Assert.Equal(stones, ItemData.TimeStoneAmount);
        Host.StepGameSeconds(0.1);
        Assert.Equal(stones + reward, ItemData.TimeStoneAmount);
        Assert.False(TimeStoneData.NowTimeTrevelEvent);

        var news = NewsControl.current!.Dailynews!;
        Host.StepGameSeconds(2.9);
        Assert.DoesNotContain(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), news.text);
        Host.StepGameSeconds(0.1);
        Assert.Contains(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), news.text);

        Assert.Equal(1, TimeStoneData.TimeTravelTime);
        Assert.Equal(stones + reward, ItemData.TimeStoneAmount);
    }

    [Fact]
    public void A_save_taken_at_any_frame_from_go_to_payment_holds_the_old_run_or_the_reset_one_with_its_reward()
    {
        At(150);
        ItemData.AddGold(1_000_000);
        var stones = ItemData.TimeStoneAmount;
        OpenPanel();
        var reward = Travel.addedTimestone;
        string? betweenDeletionAndPayment = null;

        Travel.GoBtn();
        // The game may quit after any frame, so each one must hold a consistent state. The reset
        // and the promise of the reward have to appear together: a frame with the gold gone but no
        // stones paid or owed would match neither case.
        for (var frame = 0; frame < 200; frame++)
        {
            Host.Step();
            var stage = SaveData.data[GameData.gameDataFileName][GameData.currentStage_key].AsInt;
            var pending = SaveData.data[TimeStoneData.TimeStoneDataFileName][TimeTravel.PendingReward_key];
            var owed = pending == null ? 0 : pending.AsInt;
            var old = stage == 150 && ItemData.CurrentGold >= 1_000_000 && ItemData.TimeStoneAmount == stones && owed == 0;
            // Paid and owed stones are summed, so the frame that turns the debt into stones passes
            // as well, but one that holds both or neither would not.
            var reset = stage == 1 && ItemData.CurrentGold == 0 && ItemData.TimeStoneAmount + owed == stones + reward;
            Assert.True(old || reset, $"frame {frame}: stage {stage}, gold {ItemData.CurrentGold}, stones {ItemData.TimeStoneAmount}, owed {owed}");
            if (owed > 0) betweenDeletionAndPayment ??= SaveData.data.ToString();
        }
        // Without a captured debt the relaunch below would prove nothing.
        Assert.NotNull(betweenDeletionAndPayment);

        // The game quit between the deletion and the payment: the next start pays.
        SaveData.data = Brambleward.Engine.Json.JsonNode.Parse(betweenDeletionAndPayment!);
        // Stores the swapped-in data, so that the relaunch finds the debt.
        SaveData.SaveActucal();
        LaunchAgain();
        Host.Step();
        Assert.Equal((1, stones + reward), (GameData.CurrentStage, ItemData.TimeStoneAmount));
        // A further second shows that the debt is paid once and not again.
        Host.StepGameSeconds(1);
        Assert.Equal(stones + reward, ItemData.TimeStoneAmount);
    }

    [Fact]
    public void Extreme_mode_entered_at_stage_150_pays_as_a_travel_and_the_run_goes_on_at_stage_1_under_its_rules()
    {
        At(150);
        var stones = ItemData.TimeStoneAmount;
        OpenPanel();
        var reward = Travel.addedTimestone;

        Travel.ExtremeModeGoBtnClicked();
        // The button only asks; the travel begins once the dialog is answered with yes.
        Assert.Equal(TimestoneText.GetTimestoneText(TimestoneText.TimestoneTextSort.extremeModeExplain), OpenDialog());
        Answer(true);
        Host.StepGameSeconds(6);

        Assert.True(GameData.nowExtremeMode);
        Assert.True(SummonerControl.current!.ExtremeModeExitBtn!.activeSelf);
        Assert.Equal((1, stones + reward), (GameData.CurrentStage, ItemData.TimeStoneAmount));
    }

    [Fact]
    public void Leaving_extreme_mode_after_a_cancelled_panel_resets_the_run_and_pays_nothing()
    {
        At(150, () => GameData.nowExtremeMode = true);
        var exit = SummonerControl.current!.ExtremeModeExitBtn!;
        Assert.True(exit.activeSelf);
        var stones = ItemData.TimeStoneAmount;
        OpenPanel();
        Travel.CancelBtn();
        Host.StepGameSeconds(0.5);
        // Cancelling leaves the computed reward in the field, so the exit must ignore it rather
        // than pay what is there.
        Assert.True(Travel.addedTimestone > 0);

        Click(exit);
        Assert.Equal(SummonerText.val(SummonerText.TextKey.extremeModeExit), OpenDialog());
        Answer(true);
        Host.StepGameSeconds(6);

        Assert.False(GameData.nowExtremeMode || exit.activeSelf);
        // The exit counts as a travel although the stones stay the same.
        Assert.Equal((1, stones, 1), (GameData.CurrentStage, ItemData.TimeStoneAmount, TimeStoneData.TimeTravelTime));
        // The first six characters of the reward text are enough to show that no reward news was
        // written.
        Assert.DoesNotContain(TimestoneText.GetTimestoneText(TimestoneText.TimestoneTextSort.TimetravelReward)![..6], NewsControl.current!.Dailynews!.text);
    }
}
