/*
 * Checks when the milestone pop-up and the play-time reward pay, and how their panels wait for the
 * player. The milestone test uses the full main scene. The play-time tests build a small scene
 * through PlayTime, which can first write a stored count of steps left, and then move the game
 * clock. The expected times follow one pattern: a first check after 1 second, then one step fewer
 * every 10 seconds.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Tests.foundation;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.missions;

/// <summary>The milestone pop-up on the main scene, and the play-time reward on a scene of its own.</summary>
public class RewardPopUpTests : MissionsFixture
{
    static StageRewardControl Milestone => StageRewardControl.current!;

    [Fact]
    public void Two_milestones_before_the_first_ok_pay_at_once_and_the_second_shows_a_third_of_a_second_after_it()
    {
        Launch();
        GameData.CurrentStage = 20;
        GameData.CurrentStage = 50;
        // Milestone 20 pays 100 of each stone and milestone 50 pays 200, so both balances are 300
        // while the pop-up still shows the first.
        Assert.Equal((300, 300), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
        Assert.Equal("恭喜您到达了20关！", Milestone.TitleText!.text);
        Assert.Equal(["100", "100"], Milestone.rewardText.Select(l => l.text));

        Milestone.OkBtnClicked();
        // The second tap comes before any time has passed and must not use up the pop-up for stage
        // 50.
        Milestone.OkBtnClicked();
        // The old title still stands after 0.25 seconds and the new one is there after 0.35, which
        // brackets the third of a second between them.
        Host.StepGameSeconds(0.25);
        Assert.Equal("恭喜您到达了20关！", Milestone.TitleText.text);
        Host.StepGameSeconds(0.1);

        Assert.Equal("恭喜您到达了50关！", Milestone.TitleText.text);
        Assert.True(Milestone.BackgroundObject!.activeSelf);
        Assert.Equal(["200", "200"], Milestone.rewardText.Select(l => l.text));
        Milestone.OkBtnClicked();
        Host.StepGameSeconds(0.4);
        Assert.False(Milestone.BackgroundObject.activeSelf);
    }

    /// <summary>A scene of the save store, the items, the play-time reward and the dialogs, from <paramref name="stored"/> steps left when given.</summary>
    PaymentData PlayTime(int? stored = null)
    {
        // The file has to be written before the store loads. With no argument nothing is written,
        // so a save already on disk is used; the restart test depends on that.
        if (stored is { } steps) WriteSaveFile(new SaveBuilder().Set(PaymentData.payment_key, PaymentData.daily_key, steps));
        LoadStore(() =>
        {
            new GameObject("ItemData").AddComponent<ItemData>();
            new GameObject("PaymentData").AddComponent<PaymentData>();
            PopUpPanels.Build(new GameObject("Canvas").AddComponent<Canvas>().transform);
        });
        ItemData.MakeData();
        return PaymentData.current!;
    }

    static bool DialogUp => PopUpControl.Instance.PopUpPanel!.activeSelf;

    [Fact]
    public void A_fresh_save_pays_after_four_hours_of_play_and_one_second()
    {
        var payment = PlayTime();
        Assert.Equal(PaymentData.DailyInterval, payment.DailyPayTime);
        // The full interval exists only in memory at first; nothing is stored until the count
        // moves.
        Assert.Null(SaveData.data[PaymentData.payment_key][PaymentData.daily_key] is { } n && n != null ? n.Value : null);

        // Four hours are 14400 seconds, or 1440 steps of 10, and the first check adds 1 second, so
        // payment falls at 14401. At 14400.5 one step is still left.
        Host.StepGameSeconds(14400.5);
        Assert.False(DialogUp);
        Assert.Equal(1, payment.DailyPayTime);
        Host.StepGameSeconds(0.6);

        Assert.True(DialogUp);
        Assert.Equal(LocalizedString.val(Key.Congratulation), PopUpControl.Instance.TitleLabel!.text);
        Assert.InRange(ItemData.CurrentFairyStone, 7, 14);
        Assert.Equal(PaymentData.DailyInterval, payment.DailyPayTime);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_stored_count_at_zero_or_below_pays_a_second_after_start(int stored)
    {
        // Nothing is left to count down, so the first check pays: not yet at 0.9 seconds, done by
        // 1.1.
        PlayTime(stored);

        Host.StepGameSeconds(0.9);
        Assert.False(DialogUp);
        Host.StepGameSeconds(0.2);

        Assert.True(DialogUp);
    }

    [Fact]
    public void The_steps_left_outlast_a_restart()
    {
        PlayTime(500);
        // The first second, twenty steps of 10 seconds and a half-second margin bring 500 down to
        // 480.
        Host.StepGameSeconds(1 + 10 * 20 + 0.5);
        Assert.Equal(480, PaymentData.current!.DailyPayTime);
        SaveData.SaveActucal();

        Restart();
        // No count is passed this time, so 480 can only come from the file saved before the
        // restart.
        PlayTime();

        Assert.Equal(480, PaymentData.current!.DailyPayTime);
    }

    [Fact]
    public void No_count_down_runs_while_the_dialog_waits_and_its_button_starts_the_next()
    {
        var payment = PlayTime(0);
        Host.StepGameSeconds(1.5);
        var paid = ItemData.CurrentFairyStone;

        // A minute would cover several steps if the count ran, so a full interval shows that it
        // stands still while the dialog is up.
        Host.StepGameSeconds(60);
        Assert.Equal(PaymentData.DailyInterval, payment.DailyPayTime);

        PopUpControl.Instance.CancelBtnClicked();
        Host.StepRealSeconds(0.3);
        // Closing the dialog starts a new count with its own first second: 1 + 30 + 0.5 seconds
        // take off three steps.
        Host.StepGameSeconds(1 + 10 * 3 + 0.5);

        Assert.Equal(PaymentData.DailyInterval - 3, payment.DailyPayTime);
        Assert.Equal(paid, ItemData.CurrentFairyStone);
    }

    [Fact]
    public void Every_payment_lies_between_seven_and_fourteen_stones()
    {
        var payment = PlayTime(0);
        var amounts = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            var before = ItemData.CurrentFairyStone;
            // Zeroing the steps makes a payment due at once, so sixty payments need no game time.
            payment.DailyPayTime = 0;
            payment.CheckPayment();
            amounts.Add(ItemData.CurrentFairyStone - before);
        }

        Assert.All(amounts, a => Assert.InRange(a, 7, 14));
        // Both ends must turn up, which shows that 14 is included. If the eight amounts are
        // equally likely, sixty draws miss a given one about once in 3,000 runs.
        Assert.Contains(7, amounts);
        Assert.Contains(14, amounts);
    }
}
