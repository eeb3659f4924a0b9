/*
 * Checks the offers that pay for a watched advert: the shared offer popup, the sell-all choice,
 * the boss ticket question and the gold offer. A test opens one in the main scene, starts its
 * advert, then skips it or lets it run out on the desktop overlay. Afterwards it compares balances
 * or handler counts, whether the offer is still open, and often the analytics lines. Closing takes
 * a short real-time hide, so tests step about 0.35 real seconds before they expect an offer to be
 * gone.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Tests.platform;

public class OfferTests : PlatformFixture
{
    static AdShowPopupControl Offer => AdShowPopupControl.current!;

    bool OfferShown => Offer.BackgroundObject!.activeSelf;

    /// <summary>
    /// A row gives the opener's name, title, context, kind of reward and analytics event. The two
    /// "not enough" openers differ from their plain twins only in the title, and share their reward
    /// and event.
    /// </summary>
    public static IEnumerable<object[]> Openers() =>
    [
        [nameof(AdShowPopupControl.NotEnoughFairyStone), "没有足够的精灵石", "此处可免费获得100颗精灵石", "fairy", "event_fairystone"],
        [nameof(AdShowPopupControl.NotEnoughTimeStone), "没有足够的时间石", "此处可免费获得100颗时间石", "time", "event_timestone"],
        [nameof(AdShowPopupControl.FairystoneShow), "", "此处可免费获得100颗精灵石", "fairy", "event_fairystone"],
        [nameof(AdShowPopupControl.TimestoneShow), "", "此处可免费获得100颗时间石", "time", "event_timestone"],
        [nameof(AdShowPopupControl.BossTicketShow), "", "此处可免费获取100张首领票", "ticket", "event_bossticket"],
    ];

    [Theory]
    [MemberData(nameof(Openers))]
    public void Each_opener_offers_its_hundred_and_a_completed_advert_pays_it_once_and_closes_the_offer(
        string opener, string title, string context, string reward, string analytics)
    {
        Play();
        // Called by reflection so that one test body serves all rows. An opener must therefore
        // stay public, without parameters and without overloads.
        typeof(AdShowPopupControl).GetMethod(opener)!.Invoke(Offer, null);
        Assert.Equal((true, title, context), (OfferShown, Offer.TitleLabel!.text, Offer.ContextLabel!.text));

        Offer.AdShowBtnClicked();
        // A skipped advert must leave the offer open and unpaid, so the same offer can be tried
        // again. After two presses there is still one payment of 100 and one analytics line.
        SkipAdvert();
        Assert.True(OfferShown);
        Offer.AdShowBtnClicked();
        WatchToTheEnd();
        Host.StepRealSeconds(0.35);

        Assert.False(OfferShown);
        var paid = (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount, TournamentData.BossTicket);
        Assert.Equal(reward switch { "fairy" => (100, 0, 0), "time" => (0, 100, 0), _ => (0, 0, 100) }, paid);
        // The leading space makes the match cover the whole event name, since a log line is a
        // time, a space and the name.
        Assert.Single(AnalyticsLines.Split('\n'), l => l.EndsWith(" " + analytics));
    }

    /// <summary>
    /// The hide has to run on real time, because at time scale 0 game time stands still and the
    /// offer would never go away. In the second half the offer is reopened 0.1 seconds into its
    /// hide. The old hide must not close the new opening, nor take away its back-key handler.
    /// </summary>
    [Fact]
    public void The_offer_closes_in_real_time_also_at_speed_0_and_one_reopened_within_its_hide_stays_open()
    {
        Play();
        Time.timeScale = 0f;
        Offer.FairystoneShow();
        Offer.CloseBtnClicked();
        Host.StepRealSeconds(0.35);
        Assert.False(OfferShown);

        Offer.FairystoneShow();
        Offer.CloseBtnClicked();
        Host.StepRealSeconds(0.1);
        Offer.TimestoneShow();
        Host.StepRealSeconds(0.5);
        Assert.True(OfferShown);
        // Delegates are equal when target and method match, so a freshly made one can be compared
        // with the registered handler.
        Assert.Equal((GameControl.GameControlEvent)Offer.CloseBtnClicked, GameControl.backBtnClicked);
    }

    /// <summary>
    /// The second opening replaces the reward while the first one's advert is still playing. When
    /// that advert ends, the reward in force is null, so no fairy stones are paid and the popup
    /// just closes.
    /// </summary>
    [Fact]
    public void The_latest_opening_is_the_one_paid_and_an_offer_without_a_reward_only_closes()
    {
        Play();
        Offer.FairystoneShow();
        Offer.AdShowBtnClicked();
        Host.Step();
        Offer.Show("标题", "内容", null);
        WatchToTheEnd();
        Host.StepRealSeconds(0.35);
        Assert.Equal((0, 0, false), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount, OfferShown));
    }

    /// <summary>
    /// The back key closes the choice, runs neither sale and releases the back handler. A skipped
    /// advert leaves the choice open for another try. Only the watched advert runs the five-times
    /// handler, and the two tries leave a single analytics line.
    /// </summary>
    [Fact]
    public void The_sell_all_choice_closes_on_the_back_key_without_selling_and_sells_five_times_only_after_an_advert()
    {
        Play();
        var choice = AllItemSellAdControl.current!;
        int once = 0, five = 0;
        choice.Show(() => once++, () => five++);
        Back();
        Host.StepRealSeconds(0.35);
        Assert.Equal((0, 0, false), (once, five, choice.BackgroundObject!.activeSelf));
        Assert.Null(GameControl.backBtnClicked);

        choice.Show(() => once++, () => five++);
        choice.SellAllFiveTimes();
        SkipAdvert();
        Assert.Equal((0, 0, true), (once, five, choice.BackgroundObject.activeSelf));
        choice.SellAllFiveTimes();
        WatchToTheEnd();
        Assert.Equal((0, 1), (once, five));
        Assert.Single(AnalyticsLines.Split('\n'), l => l.EndsWith(" event_materialsale"));
    }

    /// <summary>
    /// The second `Show` while the question is open must not queue another, which the empty dialog
    /// at the end confirms. `nowShow` is cleared by the answer itself, before the advert has paid.
    /// Unlike the popup's ticket offer, this way logs no event_bossticket.
    /// </summary>
    [Fact]
    public void The_boss_ticket_question_opens_once_and_its_yes_pays_100_tickets_after_an_advert()
    {
        Play();
        var question = BossTicketAddShowControl.current!;
        question.Show();
        question.Show();
        Assert.Equal("免费获得100张首领票", OpenDialog());
        Answer(ok: true);
        Assert.False(question.nowShow);
        WatchToTheEnd();
        Assert.Equal(100, TournamentData.BossTicket);
        Assert.DoesNotContain("event_bossticket", AnalyticsLines);
        Assert.Equal("", OpenDialog());
    }

    /// <summary>
    /// For deal level 4 the sum 1 + 2 + 3 + 4 is 10, so the purchase gives 10 × (10,000 + 100,000)
    /// = 1,100,000 and a fifth is 220,000. At level 0 the sum is empty, leaving 100,000 and a fifth
    /// of 20,000.
    /// </summary>
    [Theory]
    // The gold purchase gives 10 × (10000 + 10000 × (1 + ... + deal level)); a fifth of it for an advert.
    [InlineData(0, 20_000, "20,000")]
    [InlineData(1, 40_000, "40,000")]
    [InlineData(4, 220_000, "220,000")]
    public void The_gold_offer_pays_a_fifth_of_the_gold_purchase_every_time(int dealLevel, int gold, string shown)
    {
        Play();
        GameData.currentDealLv = dealLevel;
        var offer = GoldAdOfferControl.current!;
        // Works out the amount and its text from the deal level, so the level has to be set before
        // this call.
        offer.getGoldAmount();
        Assert.Equal((gold, $"{shown} 金币"), (offer.addedGoldAmount, offer.ExplainText!.text));
        for (var i = 0; i < 2; i++)
        {
            offer.AdShowBtnClicked();
            WatchToTheEnd();
        }
        Assert.Equal(2L * gold, ItemData.CurrentGold);
    }
}
