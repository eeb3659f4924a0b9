/*
 * Plays the main scene mostly through its visible buttons, with the desktop's own publisher host,
 * adverts and store instead of scripted answers. `Start` gets past the title and notes the stone
 * balances, and later checks measure gains from there. A test then clicks, lets adverts or answers
 * run their course, and reads balances, labels, dialogs or files. Some tests launch the game again
 * on the same data folder to see what was really saved.
 */
using System.Text.RegularExpressions;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;
using Kind = Brambleward.Game.Economy.PowerUpgradeCell.UpgradeType;

namespace Brambleward.Game.Tests.platform;

/// <summary>A player who presses the buttons on screen, with the desktop's own publisher host, adverts and store.</summary>
public partial class ScriptedPlayerTests : PlatformFixture
{
    // The first launch's start gives 100 of each stone; the tests count from after it.
    int fairyAtStart, timeAtStart;

    /// <summary>
    /// The half second lets the starting gift arrive before the balances are noted. Noting them
    /// earlier would count that gift as a gain in the tests.
    /// </summary>
    void Start()
    {
        Play();
        Title.StartBtnClicked();
        Host.StepGameSeconds(0.5);
        (fairyAtStart, timeAtStart) = (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount);
    }

    int FairyGained => ItemData.CurrentFairyStone - fairyAtStart;

    void OpenStore()
    {
        BottomToggleController.current!.MoveStore();
        Host.Step();
    }

    static GameObject Button(string name) => Find(name);

    static void Type(string text) => ZelvornAdControl.current!.InputFieldGiftCode!.text = text;

    [Fact]
    public void The_attack_rows_advert_pays_five_levels_after_the_count_down_and_a_skip_pays_nothing()
    {
        Start();
        // Many rows can share the cell type, so the row is picked by its upgrade kind and the
        // button is searched inside it. `Single` fails the test if either is missing or doubled.
        var row = EngineObject.FindObjectsOfType<PowerUpgradeCell>().Single(c => c.upgradeType == Kind.power);
        var advert = row.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Ad5").gameObject;

        Click(advert);
        SkipAdvert();
        Assert.Equal(1, GameData.HeroAttackLV);

        Click(advert);
        // Stops 0.2 seconds short of the end to show that nothing is paid early. The level then
        // goes from 1 to 6, which is five for the watched advert and none for the skipped one.
        Host.StepRealSeconds(AdvertOverlay.Seconds - 0.2);
        Assert.Equal(1, GameData.HeroAttackLV);
        WatchToTheEnd();
        Assert.Equal(6, GameData.HeroAttackLV);
    }

    /// <summary>
    /// The wait starts at 30:00 once the reward is paid and follows game time, so two game seconds
    /// later the caption reads 29:58.
    /// </summary>
    [Fact]
    public void The_free_button_pays_30_and_counts_down()
    {
        Start();
        OpenStore();
        Host.StepGameSeconds(1);
        Click(Button("FreeBtn"));
        WatchToTheEnd();
        Assert.Equal(30, FairyGained);
        var caption = ADControl.current!.BtnText!;
        Assert.Equal("30:00", caption.text);
        Host.StepGameSeconds(2);
        Assert.Equal("29:58", caption.text);
        // The strip follows the balance.
        Assert.Equal((fairyAtStart + 30).ToString(), Find("FairyStone").GetComponentInChildren<Label>()!.text);
    }

    [Fact]
    public void The_strip_follows_a_ticket_balance_written_directly_as_costume_purchases_do()
    {
        Start();
        OpenStore();
        Online.TournamentData.BossTicket = 7;
        // Nothing tells the strip about the new balance in this test, so one frame must be enough
        // for the label to catch up.
        Host.Step();
        Assert.Equal("7", Find("BossTicket").GetComponentInChildren<Label>()!.text);
    }

    [Fact]
    public void The_back_key_closes_the_gift_code_panel_and_the_offer_and_both_open_again()
    {
        Start();
        OpenStore();
        // Pairs the button that opens a panel with the panel's object name. The second round shows
        // that closing by the back key leaves the panel able to open again. The panel counts as
        // closed when `Find` no longer returns it.
        foreach (var (open, panel) in new[] { ("GiftCodeBtn", "GiftCodePanel"), ("Plus", "AdOffer") })
        {
            for (var i = 0; i < 2; i++)
            {
                Click(Button(open));
                Host.StepRealSeconds(0.35);
                Assert.NotNull(GameObject.Find(panel));
                Back();
                Host.StepRealSeconds(1.1);
                Assert.Null(GameObject.Find(panel));
            }
        }
    }

    [Fact]
    public void A_code_from_the_developers_file_grants_once()
    {
        // Written before the launch, in the data folder that the later launch shares. GOLDRUSH is
        // never typed, so only SPRING26 may change a balance.
        File.WriteAllText(Path.Combine(DataFolder, GiftCodeBook.FileName),
            """[{"code":"SPRING26","propType":"bosstickets","propNumber":40},{"code":"GOLDRUSH","propType":"golds","propNumber":5000}]""");
        Start();
        OpenStore();
        for (var i = 0; i < 2; i++)
        {
            Click(Button("GiftCodeBtn"));
            Type("SPRING26");
            Click(Button("ExchangeBtn"));
            Host.StepFrames(3);
            Assert.Equal(i == 0 ? "兑换成功!" : "兑换失败!", OpenDialog());
            // Closes the result dialog so that the next round starts from a free screen and its
            // own dialog is the one read.
            Answer(ok: false);
        }
        Assert.Equal(40, Online.TournamentData.BossTicket);
        Host.StepFrames(2);
        Assert.Equal("40", Find("BossTicket").GetComponentInChildren<Label>()!.text);
        // A code is taken once per data folder, also across launches, and the record holds no code.
        LaunchAgain();
        Host.StepFrames(3);
        // After the new launch the field is filled and the exchange called directly, without
        // opening the panel. The refusal can then come only from the used-code record on disk.
        Type("SPRING26");
        ZelvornAdControl.current!.giftExchange();
        Host.StepFrames(3);
        Assert.Equal("兑换失败!", OpenDialog());
        Assert.DoesNotContain("SPRING26", File.ReadAllText(Path.Combine(DataFolder, GiftCodeBook.UsedFileName)));
    }

    [Fact]
    public void A_confirmed_double_speed_purchase_is_in_the_save_of_the_next_launch()
    {
        Start();
        Assert.Equal("¥68.00", IAPControl.current!.GetPrice(IAPControl.DOUBLE_SPEED));
        IAPControl.current.BuyItem(IAPControl.DOUBLE_SPEED);
        Host.Step();
        Assert.Equal("¥68.00", Find("Price").GetComponent<Label>()!.text);
        Click(Button("BuyBtn"));
        // The purchase is settled within the click: the store is free again and 3,200 fairy stones
        // have been added, with no dialog left open.
        Assert.Equal((false, 3200), (IAPControl.current.m_PurchaseInProgress, FairyGained));
        Assert.Equal("", OpenDialog());
        var stones = ItemData.CurrentFairyStone;

        // No quit save runs: the purchase wrote the save itself.
        LaunchAgain();
        Host.StepGameSeconds(1);
        Assert.Equal((stones, true), (ItemData.CurrentFairyStone, SpeedUpData.current!.PermernentDoubleSpeed));
    }

    /// <summary>
    /// The first two rows leave the store's outcome alone and abandon the dialog by its cancel
    /// button or the back key. The last two name a `StoreOutcome`, which is set before buying, and
    /// then press the buy button so that the store itself refuses. All four must end alike, with
    /// the store free, nothing granted and no back handler left behind.
    /// </summary>
    [Theory]
    [InlineData("cancel")]
    [InlineData("back")]
    [InlineData(nameof(DesktopStore.StoreOutcome.PurchasesFail))]
    [InlineData(nameof(DesktopStore.StoreOutcome.PurchasesCancel))]
    public void A_purchase_cancelled_or_failed_grants_nothing_shows_nothing_and_frees_the_store(string how)
    {
        Start();
        if (Enum.TryParse<DesktopStore.StoreOutcome>(how, out var outcome)) DesktopStore.Outcome = outcome;
        IAPControl.current!.BuyItem(IAPControl.FAIRY_STONE_TIER2_PRODUCT_ID);
        Host.Step();
        switch (how)
        {
            case "cancel": Click(Button("CancelBtn")); break;
            case "back": Back(); break;
            default: Click(Button("BuyBtn")); break;
        }
        Assert.Equal((false, 0), (IAPControl.current.m_PurchaseInProgress, FairyGained));
        Assert.Equal("", OpenDialog());
        Assert.Null(GameControl.backBtnClicked);
    }

    [Fact]
    public void A_store_that_fails_to_initialise_has_no_prices_and_sells_nothing()
    {
        // Has to be set before `Start`, because the store initialises during the scene's first
        // frames.
        DesktopStore.Outcome = DesktopStore.StoreOutcome.InitialisationFails;
        Start();
        // A null price is how a product without a loaded store shows itself. Buying then must not
        // mark a purchase as in progress, or the store would stay blocked.
        Assert.Null(IAPControl.current!.GetPrice(IAPControl.DOUBLE_SPEED));
        IAPControl.current.BuyItem(IAPControl.DOUBLE_SPEED);
        Assert.False(IAPControl.current.m_PurchaseInProgress);
        Assert.Contains("인앱 Billing failed to initialize!", Logs);
    }

    /// <summary>
    /// Starting the game logs event_enter, and the two watched adverts add one line apiece in the
    /// order they were played. They come from different places, the store's own advert button and
    /// the offer opened from the time stone strip, and pay 100 of their stone.
    /// </summary>
    [Fact]
    public void The_analytics_log_lists_the_run_by_utc_time_and_name()
    {
        Start();
        OpenStore();
        Click(Button("FairystoneAdBtn"));
        WatchToTheEnd();
        Click(Find("TimeStone").GetComponentsInChildren<Button>().Single().gameObject);
        Click(Button("AdShowBtn"));
        WatchToTheEnd();

        var lines = AnalyticsLines.TrimEnd('\n').Split('\n');
        Assert.All(lines, l => Assert.Matches(LogLine(), l));
        Assert.Equal(["event_enter", "event_100freefairy", "event_timestone"], lines.Select(l => l.Split(' ')[1]));
        Assert.Equal((100, 100), (FairyGained, ItemData.TimeStoneAmount - timeAtStart));
    }

    /// <summary>
    /// Matches a whole line: a time to the second ending in Z, one space, then "event_" with
    /// lower-case letters and digits, as in event_100freefairy. An event name with a capital or a
    /// further underscore would fail here.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ event_[a-z0-9]+$")]
    private static partial Regex LogLine();
}
