/*
 * Drives the manager's costume list as a player would: open the tab, press a row's button, answer
 * the dialog, then compare the row, the boss-ticket balance and the battle bonuses. Play starts
 * the game, Store puts a costume at a chosen level, and OpenList then shows the rows built from
 * that state, so the tests prepare costumes and tickets before opening the list. The costume data,
 * the ticket balance and the current screen objects are static and shared by the steps of a test.
 */
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Costume = Brambleward.Game.Economy.ManagerCostumeData.ManagerCostume;

namespace Brambleward.Game.Tests.economy;

public class ManagerCostumeScreenTests : SpendingScreensFixture
{
    const int CostumeTab = 2;

    /// <summary>
    /// The list holds its cells in enum order, so the costume's number is its index.
    /// </summary>
    static ManagerCostumeCell Row(Costume costume) => ManagerCostumeScrollView.current!.cells[(int)costume];

    void OpenList() => OpenExtraMenu(CostumeTab);

    /// <summary>
    /// The level is written straight into the save store, past the screen and its prices, so a test
    /// can also start from a level the upgrade button does not reach, such as 25.
    /// </summary>
    static void Store(Costume costume, int level)
    {
        ManagerCostumeData.PurchaseCostume(costume, null);
        SaveData.setInt(ManagerCostumeData.fileName, ManagerCostumeData.CustumeLv_key, costume.ToString(), level);
    }

    /// <summary>
    /// The row advertises level + 1 while the battle uses the stored level. At level 2 the text
    /// shows 3 x 3% = 9% and finger protection 3, but the rate in force is 2 x 0.03 = 0.06 and the
    /// protection 2. The last row is at the top level and its text still runs one level ahead, 60%
    /// against 0.57.
    /// </summary>
    [Theory]
    [InlineData(0, "龙暴击率 +3%\n龙暴击伤害 +200%\n精灵暴击率 +3%\n精灵暴击伤害 +100%\n护指 +1%", 0f, 0)]
    [InlineData(2, "龙暴击率 +9%\n龙暴击伤害 +600%\n精灵暴击率 +9%\n精灵暴击伤害 +300%\n护指 +3%", 0.06f, 2)]
    [InlineData(4, "龙暴击率 +15%\n龙暴击伤害 +1000%\n精灵暴击率 +15%\n精灵暴击伤害 +500%\n护指 +5%", 0.12f, 4)]
    [InlineData(19, "龙暴击率 +60%\n龙暴击伤害 +4000%\n精灵暴击率 +60%\n精灵暴击伤害 +2000%\n护指 +20%", 0.57f, 19)]
    public void A_row_shows_the_next_level_up_while_the_battle_counts_the_stored_one(int level, string shown, float rate, int finger)
    {
        Play();
        Store(Costume.Disco, level);
        ManagerCostumeData.currentCostume = Costume.Disco;
        OpenList();

        Assert.Equal(shown, Row(Costume.Disco).EffectText!.text);
        Assert.Equal("迪斯科 Lv." + (level + 1), Row(Costume.Disco).CostumeName!.text);
        Assert.Equal((rate, finger), (ManagerCostumeData.dragonCriticalRate, ManagerCostumeData.fingerProtectEffect));
        Assert.Equal(rate, ManagerCostumeData.fairyCriticalRate);
    }

    [Fact]
    public void A_fresh_list_wears_the_plain_costume_and_offers_the_detective_for_nothing()
    {
        Play();
        // With no tickets at all, a purchase can succeed only if the price is 0.
        TournamentData.BossTicket = 0;
        OpenList();
        Assert.Equal(("穿着中", "100"), (Row(Costume.nomal).BtnText!.text, Row(Costume.nomal).CostText!.text));
        Assert.Equal(ManagerCostumeCell.MC_CellStatus.canBuy, Row(Costume.Detective).status);

        Row(Costume.Detective).BuyPutOnBtnClicked();
        Assert.Equal("用0张首领票购买侦探吗？", OpenDialog());
        Answer(ok: true);
        Host.StepGameSeconds(0.3);

        Assert.True(ManagerCostumeData.CheckPurchasedCostume(Costume.Detective));
        // Bought is not worn: the row moves to unEquip and waits for a separate press to put the
        // costume on.
        Assert.Equal((0, ManagerCostumeCell.MC_CellStatus.unEquip), (TournamentData.BossTicket, Row(Costume.Detective).status));
    }

    /// <summary>
    /// Level 18 is one below the top. The upgrade takes 60000 - 50000 = 10000 and reaches 19, where
    /// the price text moves on to the table's last entry although nothing is left to buy.
    /// </summary>
    [Fact]
    public void The_last_upgrade_costs_50000_and_then_hides_the_button_showing_70000()
    {
        Play();
        Store(Costume.King, 18);
        TournamentData.BossTicket = 60_000;
        OpenList();
        Assert.Equal("50000", Row(Costume.King).CostText!.text);

        Row(Costume.King).BuyPutOnBtnClicked();
        OpenDialog();
        Answer(ok: true);

        Assert.Equal((10_000, 19), (TournamentData.BossTicket, ManagerCostumeData.CustumeLv(Costume.King)));
        Assert.Equal("10000", ManagerCostumeScrollView.current!.BossTicketAmountText!.text);
        Assert.False(Shown(Row(Costume.King).BuyUpgradeBtn));
        Assert.Equal("70000", Row(Costume.King).CostText!.text);
    }

    [Fact]
    public void Yes_after_the_balance_fell_tells_of_it_and_spends_nothing()
    {
        Play();
        // Exactly the price of Disco, so the press gets as far as the purchase question.
        TournamentData.BossTicket = 50;
        OpenList();
        Row(Costume.Disco).BuyPutOnBtnClicked();
        OpenDialog();

        // The balance is checked again at the yes, not just at the press; one ticket short turns
        // the answer into a notice.
        TournamentData.BossTicket = 49;
        Answer(ok: true);

        Assert.Equal("首领票不足。", OpenDialog());
        Assert.Equal(49, TournamentData.BossTicket);
        Assert.False(ManagerCostumeData.CheckPurchasedCostume(Costume.Disco));
    }

    [Fact]
    public void Two_queued_purchases_or_upgrades_pay_once()
    {
        Play();
        TournamentData.BossTicket = 1_000;
        OpenList();
        // Both presses come before any answer, so two questions wait in the queue. The second yes
        // must notice that the costume is already owned: 1000 - 200 = 800, not 600.
        Row(Costume.Made).BuyPutOnBtnClicked();
        Row(Costume.Made).BuyPutOnBtnClicked();
        for (var i = 0; i < 2; i++)
        {
            OpenDialog();
            Answer(ok: true);
        }
        Assert.Equal(800, TournamentData.BossTicket);
        Assert.Single(ManagerCostumeData.PurchasedCostumes.Children, c => c.Value == "Made");

        Host.StepGameSeconds(0.3);
        // The same for upgrades: both questions were asked at level 0, and the second yes may not
        // pay for another level. 800 - 100 = 700 and level 1.
        Row(Costume.Made).BuyPutOnBtnClicked();
        Row(Costume.Made).BuyPutOnBtnClicked();
        for (var i = 0; i < 2; i++)
        {
            OpenDialog();
            Answer(ok: true);
        }
        Assert.Equal((700, 1), (TournamentData.BossTicket, ManagerCostumeData.CustumeLv(Costume.Made)));
    }

    [Fact]
    public void Upgrading_the_worn_costume_changes_the_battle_bonuses_at_once()
    {
        Play();
        Store(Costume.Ninja, 2);
        ManagerCostumeData.currentCostume = Costume.Ninja;
        TournamentData.BossTicket = 300;
        OpenList();

        Row(Costume.Ninja).BuyPutOnBtnClicked();
        OpenDialog();
        Answer(ok: true);

        // The expected rate is written as a product because in single precision 0.03f * 3 comes
        // out one step below 0.09f, and the comparison is exact.
        Assert.Equal((0.03f * 3, 3), (ManagerCostumeData.dragonCriticalRate, ManagerCostumeData.fingerProtectEffect));
    }

    [Fact]
    public void Putting_a_costume_on_dresses_the_manager_counts_the_change_and_a_restart_keeps_both()
    {
        Play();
        Store(Costume.Santa, 2);
        OpenList();

        Row(Costume.Santa).PutOnBtnClicked();
        Assert.Equal("要穿上圣诞老人吗？", OpenDialog());
        Answer(ok: true);

        var santa = BattleArt.ManagerCostume(Costume.Santa);
        var manager = ManagerCostumeControl.current!;
        // In the costume's sprite list, index 2 is the body and index 1 the plain face.
        Assert.Equal((santa[2], santa[1]), (manager.Body!.sprite, manager.NomalFace!.sprite));
        Assert.Equal((1, Costume.Santa, 0.06f), (ManagerCostumeData.changeCount, ManagerCostumeData.currentCostume, ManagerCostumeData.dragonCriticalRate));
        Assert.Equal(ManagerCostumeCell.MC_CellStatus.nowEquip, Row(Costume.Santa).status);

        // The save is written out before the relaunch, so the body and bonuses checked afterwards
        // can come only from stored data.
        SaveData.SaveActucal();
        LaunchAgain();
        Host.StepFrames(3);
        Assert.Equal(santa[2], ManagerCostumeControl.current!.Body!.sprite);
        Assert.Equal((0.06f, 2), (ManagerCostumeData.dragonCriticalRate, ManagerCostumeData.fingerProtectEffect));
    }

    [Fact]
    public void Each_costume_put_on_talks_once_at_the_next_stage_and_the_plain_one_says_nothing()
    {
        Play();
        Store(Costume.Santa, 0);
        OpenList();
        foreach (var costume in new[] { Costume.Santa, Costume.nomal, Costume.Santa })
        {
            Row(costume).PutOnBtnClicked();
            OpenDialog();
            Answer(ok: true);
            Host.StepGameSeconds(0.3);
        }
        Assert.Equal(3, ManagerCostumeData.changeCount);

        var listeners = StageListeners()!.GetInvocationList();
        // Three changes leave two listeners. Santa's second turn does not add to its first but
        // takes its place at the end, hence plain, then Santa.
        Assert.Equal([Costume.nomal, Costume.Santa], listeners.Select(l => ((ManagerCostumeCell)l.Target!).currentCostume));
        var talk = CommunicationControl.current!;
        // A talk may sit in either list, so both are counted.
        int Queued() => talk.talks.Count + talk.waitItems.Count;
        var before = Queued();
        // The invocation list is a snapshot, so the second listener can still be called after the
        // first has run. Once both have run, the event is empty again.
        listeners[0].DynamicInvoke();
        Assert.Equal(before, Queued());
        listeners[1].DynamicInvoke();
        Assert.True(Queued() > before, "the costume's talk was not asked for");
        Assert.Null(StageListeners());
    }

    /// <summary>
    /// An event cannot be read from outside its class, so its delegate is taken from the private
    /// static field of the same name. Null means nobody listens; giving the event its own add and
    /// remove would break this lookup.
    /// </summary>
    static Delegate? StageListeners() => (Delegate?)typeof(StageControl).GetField(nameof(StageControl.mangerChangeEvent),
        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null);

    [Fact]
    public void A_stored_level_past_the_table_prices_as_its_last_entry_and_offers_no_upgrade()
    {
        Play();
        // Level 25 lies beyond the top level 19, so the price lookup has to stop at the last entry
        // instead of running past the table.
        Store(Costume.Dino, 25);
        OpenList();

        Assert.Equal("70000", Row(Costume.Dino).CostText!.text);
        Assert.False(Shown(Row(Costume.Dino).BuyUpgradeBtn));
    }

    [Fact]
    public void The_list_listens_to_the_ticket_balance_once_however_often_it_opens()
    {
        Play();
        OpenList();
        ExtraMenuControl().CloseBtnClicked();
        OpenList();
        // Show on a list that is already open must not subscribe again either.
        ManagerCostumeScrollView.current!.Show(true);
        var listeners = (Delegate?)typeof(TournamentData).GetField(nameof(TournamentData.bossticketCountEvent),
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null);

        Assert.Single(listeners!.GetInvocationList(), d => d.Target is ManagerCostumeScrollView);
    }

    // The row's wood frame and its shadow take this much of the row's bottom; text there is cut off.
    const float FrameWidth = 17;

    [Fact]
    public void Every_row_keeps_its_five_effect_lines_inside_its_frame()
    {
        // Measured with the shipped faces, as the window draws them.
        TextMetrics.Measurer = new GlyphAtlas(ShippedFonts.In(Path.Combine(AppContext.BaseDirectory, "resources", "fonts")));
        Play();
        OpenList();
        foreach (var cell in ManagerCostumeScrollView.current!.cells)
        {
            var text = cell.EffectText!;
            var row = text.transform.parent!.gameObject.GetComponent<RectTransform>()!;
            // Positions count upward from the row's centre and the text is centred on its anchor,
            // so half its height is taken off to find its lower edge. In a row 200 high that edge
            // may go down to -100 + 17 = -83.
            var bottom = text.rectTransform.anchoredPosition.Y - text.preferredHeight / 2;
            Assert.True(bottom >= -row.rect.height / 2 + FrameWidth, $"{cell.CostumeName!.text}: the lines reach {bottom}");
        }
    }

    /// <summary>
    /// The method hides the type of the same name in expressions, which is why its body spells out
    /// the namespace.
    /// </summary>
    static ExtraMenuControl ExtraMenuControl() => Foundation.UI.ExtraMenuControl.current!;
}
