/*
 * Follows mails from the server's list to the granted gifts. The tests answer ListRequest with a
 * list, open the window with Mail.Show, collect a row and then answer or withhold the collect
 * request. A collected mail leaves the rows at once, but its gift is granted only after a complete
 * reply. Reply and Server come from the fixture, while Mail.mailObjects holds the mails and
 * Mail.cells the visible rows, which are reused and may be inactive.
 */
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.online;

public class MailBoxTests : OnlineFixture
{
    /// <summary>
    /// Item names are matched without regard to case, as TIMESTONE, bossticket and Rune show. The
    /// last item matches no single currency and is expected to become a fairystone. The amounts all
    /// differ, so a balance tells which mail was granted.
    /// </summary>
    public const string FiveMails = """
        {"result":"complete","post":[
          {"postID":"a","item":"fairystone","amount":300,"en":"Welcome gift","kr":"","jp":""},
          {"postID":"b","item":"TIMESTONE","amount":20,"en":"Time for a break"},
          {"postID":"c","item":"bossticket","amount":2,"en":"Boss week"},
          {"postID":"d","item":"Rune","amount":5,"en":"Runes from the forge"},
          {"postID":"e","item":"timestone, rune","amount":7,"en":"A mystery"}]}
        """;

    readonly GameObject badge = new("MailBadge");

    public MailBoxTests() => Mail.badge.Add(badge);

    static MailBoxControl Mail => MailBoxControl.current!;

    /// <summary>
    /// Single throws unless exactly one getMail request has been sent, so using this property also
    /// checks that the list was not asked for twice.
    /// </summary>
    WebRequest ListRequest => Server.Requests.Single(r => r.url.EndsWith("getMail", StringComparison.Ordinal));

    int ShownRows => Mail.cells.Count(c => c.gameObject.activeSelf);

    /// <summary>
    /// The row number refers to the present mailObjects, and the cell is found by key because cell
    /// positions need not match the list.
    /// </summary>
    void Collect(int row) => Mail.cells.First(c => c.gameObject.activeSelf && c.mailObject.key == Mail.mailObjects[row].key).ReceiveBtnClicked();

    [Fact]
    public void The_list_is_asked_for_once_the_clock_runs_and_five_mails_make_two_more_rows()
    {
        // Three cells exist before any mail arrives; five mails therefore need two more.
        Assert.Equal(3, Mail.cells.Count);
        Reply(ListRequest, FiveMails);
        Mail.Show();

        Assert.Equal(5, ShownRows);
        Assert.Equal(5, Mail.cells.Count);
        Assert.True(badge.activeSelf);
        Assert.Equal(Text(Key.mailBox), Mail.TitleText!.text);
        Assert.Equal(("x300", "Welcome gift", Text(Key.receive)), (Mail.cells[0].CurrencyAmountLabel!.text, Mail.cells[0].ContextLabel!.text,
            Mail.cells[0].BtnLabel!.text));
        Assert.Equal([MailCurrency.fairystone, MailCurrency.timestone, MailCurrency.bossTicket, MailCurrency.rune, MailCurrency.fairystone],
            Mail.mailObjects.Select(m => m.currency));
        Assert.Same(Foundation.UI.Art.Rune, Mail.cells[3].ItemImage!.sprite);
    }

    [Fact]
    public void Two_confirmed_collects_grant_their_gifts_and_leave_three_rows()
    {
        Reply(ListRequest, FiveMails);
        Mail.Show();

        Collect(1);
        Assert.True(Mail.LoadingObject!.activeSelf);
        Reply(Server.Last, """{"result":"complete"}""");
        // Row 2 is counted after the first mail has gone: with b collected, the list is a, c, d,
        // e, so this takes d with its 5 runes and not c. That is why the boss tickets stay at 0
        // below.
        Collect(2);
        Reply(Server.Last, """{"result":"complete"}""");

        Assert.False(Mail.LoadingObject.activeSelf);
        Assert.Equal(3, ShownRows);
        Assert.Equal((20, 0), (ItemData.TimeStoneAmount, TournamentData.BossTicket));
        Assert.Equal(5, SummonData.runeCount);
    }

    /// <summary>
    /// The last row contains the word complete, but in an array and not as the result field, so it
    /// must not count as consent.
    /// </summary>
    [Theory]
    [InlineData("""{"result":"fail"}""")]
    [InlineData("ERROR")]
    [InlineData("")]
    [InlineData("[\"complete\"]")]
    public void A_refused_collect_grants_nothing_and_the_mail_stays_out(string reply)
    {
        Reply(ListRequest, FiveMails);
        Mail.Show();
        Collect(0);
        Reply(Server.Last, reply);

        // The mail is not put back after a refusal: four rows remain although nothing was granted.
        Assert.Equal((0, 4), (ItemData.CurrentFairyStone, ShownRows));
        Assert.False(Mail.LoadingObject!.activeSelf);
    }

    [Fact]
    public void Collecting_the_only_mail_hides_the_badge_before_the_server_answers()
    {
        Reply(ListRequest, """{"result":"complete","post":[{"postID":"x","item":"timestone","amount":9,"en":"One"}]}""");
        Assert.True(badge.activeSelf);
        Mail.Show();

        // No reply follows on purpose: the badge has to react to the emptied list, not to the
        // server.
        Collect(0);

        Assert.False(badge.activeSelf);
        Assert.Equal(0, ItemData.TimeStoneAmount);
    }

    [Fact]
    public void A_collect_without_reply_is_given_up_after_ten_real_seconds_and_a_late_reply_grants_nothing()
    {
        Reply(ListRequest, FiveMails);
        Mail.Show();
        // With game time stopped, only a limit counted in real time can expire.
        Time.timeScale = 0;
        Collect(0);
        Host.StepRealSeconds(9.5);
        Assert.True(Mail.LoadingObject!.activeSelf);
        // Together with the 9.5 seconds before, this makes 10.1 and passes the limit of ten.
        Host.StepRealSeconds(0.6);

        Assert.False(Mail.LoadingObject.activeSelf);
        Assert.Equal(4, ShownRows);
        // The same request is answered after it was given up; paying now would grant a gift for a
        // collect already treated as failed.
        Reply(Server.Last, """{"result":"complete"}""");
        Assert.Equal(0, ItemData.CurrentFairyStone);
    }

    [Fact]
    public void With_this_editions_transport_a_collect_ends_at_once_with_nothing_granted()
    {
        Reply(ListRequest, FiveMails);
        // The transport is swapped after the list has been answered, so only the collect goes
        // through it. No frame is stepped afterwards, so the loading sign has to be gone by the
        // time Collect returns.
        WebAccess.Transport = new EditionWebTransport();
        Mail.Show();

        Collect(0);

        Assert.False(Mail.LoadingObject!.activeSelf);
        Assert.Equal((4, 0), (ShownRows, ItemData.CurrentFairyStone));
    }

    /// <summary>
    /// A valid result and a post array are both required. In the last row the list itself is
    /// accepted but its entries drop out one by one: a number, a string, an empty postID, a
    /// negative amount and an amount that is not numeric.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ERROR")]
    [InlineData("{\"result\":\"complete\"}")]
    [InlineData("{\"result\":\"complete\",\"post\":{\"postID\":\"a\"}}")]
    [InlineData("{\"result\":\"fail\",\"post\":[{\"postID\":\"a\",\"item\":\"rune\",\"amount\":1}]}")]
    [InlineData("{\"result\":\"complete\",\"post\":[1,\"a\",{\"postID\":\"\",\"amount\":3},{\"postID\":\"z\",\"amount\":-50},{\"postID\":\"y\",\"amount\":\"lots\"}]}")]
    public void A_list_reply_that_is_not_a_completed_list_of_gifts_leaves_the_box_empty(string reply)
    {
        Reply(ListRequest, reply);
        Mail.Show();

        Assert.Empty(Mail.mailObjects);
        Assert.Equal(0, ShownRows);
    }

    [Fact]
    public void The_back_key_closes_the_window_and_the_next_one_closes_the_settings_view()
    {
        Mail.Show();
        Back();
        // Closing takes a moment, so the window is checked after 0.4 real seconds and not directly
        // after the key.
        Host.StepRealSeconds(0.4);
        Assert.False(Mail.BackgroundObject!.activeSelf);
        Assert.Equal(SettingControl.current!.CloseBtn, GameControl.backBtnClicked);

        Host.StepRealSeconds(1.1);
        Back();
        Assert.Null(GameControl.backBtnClicked);
    }

    [Fact]
    public void Opening_again_while_it_closes_keeps_it_open_over_the_paused_game()
    {
        Time.timeScale = 0;
        Mail.Show();
        Mail.Close();
        // The window is shown again before the close has finished. The following 0.5 seconds carry
        // the total past the 0.4 after which the back key test finds the window hidden, so a
        // leftover hide from the first Close would show up here.
        Host.StepRealSeconds(0.1);
        Mail.Show();
        Host.StepRealSeconds(0.5);

        Assert.True(Mail.BackgroundObject!.activeSelf);
    }
}
