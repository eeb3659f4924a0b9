/*
 * Covers invitation cards from both sides: cards the player holds and sends, and the card received
 * from another player. InviteData keeps the counts and the taken flag, InviteControl shows them in
 * its panel, and SendInviteControl is the dialog opened from there. The tests set counts or feed a
 * server reply first and call Panel.Show afterwards, since the texts and buttons are read after
 * it.
 */
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Online;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.online;

public class InviteTests : OnlineFixture
{
    static InviteControl Panel => InviteControl.current!;
    static InviteData Cards => InviteData.current!;
    static bool SendDialogOpen => SendInviteControl.current!.BackgroundObject!.activeSelf;

    /// <summary>
    /// The nickname has to be set before GetInviteCard, which sends no request without one;
    /// Server.Last would then be some other request.
    /// </summary>
    void Received(string reply)
    {
        GameData.nickName = "Nell";
        Panel.GetInviteCard();
        Reply(Server.Last, reply);
    }

    [Fact]
    public void A_save_without_invitations_shows_no_cards_and_no_received_card()
    {
        // Makes sure that the save holds no invitation category, so the zeros below are defaults
        // and not loaded values.
        Assert.True(SaveData.data[InviteData.category].IsAbsent);

        Panel.Show(true);

        Assert.Equal((0, 0, false), (Cards.cardCount, Cards.sendCount, Cards.getCard));
        Assert.Equal(string.Format(Text(Key.leftInviteCard), 0), Panel.LeftCardCountText!.text);
        Assert.Equal((Text(Key.sendInviteCard), Text(Key.inviteCardNotReceive)), (Panel.OwnCardMessage!.text, Panel.RecieveMessageText!.text));
        Assert.False(Panel.RecieveBtnObject!.activeSelf);
        // Calling SendCard directly bypasses the button state and shows that the method itself
        // refuses when no card is held.
        Panel.SendCard();
        Assert.False(SendDialogOpen);
    }

    [Fact]
    public void With_three_sent_no_card_can_be_sent_even_with_cards_held()
    {
        // One card is held, so the refusal below can come only from the three already sent.
        Cards.cardCount = 1;
        Cards.sendCount = 3;

        Panel.Show(true);
        Panel.SendCard();

        Assert.Equal(Text(Key.nomoreInviteCard), Panel.OwnCardMessage!.text);
        Assert.False(SendDialogOpen);
    }

    [Fact]
    public void A_held_card_opens_the_send_dialog_with_its_send_button_hidden()
    {
        Cards.cardCount = 1;
        Panel.Show(true);
        Panel.SendCard();

        var dialog = SendInviteControl.current!;
        Assert.True(SendDialogOpen);
        Assert.Equal(Text(Key.inputInvitecardNickname), dialog.placeholder!.text);
        // The send button stays hidden while no nickname has been typed into the dialog.
        Assert.False(dialog.SendBtnObject!.activeSelf);
    }

    [Fact]
    public void The_back_key_closes_the_send_dialog_then_the_panel_then_the_settings_view()
    {
        Cards.cardCount = 1;
        Panel.Show(true);
        Panel.SendCard();

        Back();
        Assert.False(SendDialogOpen);
        Host.StepRealSeconds(1.1);
        Back();
        Assert.False(Panel.BackgroundObject!.activeSelf);
        // Delegates are equal when target and method match, so this confirms that the next back
        // press would go to the settings view.
        Assert.Equal(Foundation.UI.SettingControl.current!.CloseBtn, Foundation.Startup.GameControl.backBtnClicked);
    }

    /// <summary>
    /// Held plus sent decides: 2 + 1 and 0 + 3 are already three and stay unchanged, while 1 + 1
    /// leaves room and the held count becomes 2.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(0, 3, 0)]
    [InlineData(1, 1, 2)]
    public void A_card_is_added_only_while_held_and_sent_stay_within_three(int held, int sent, int after)
    {
        Cards.cardCount = held;
        Cards.sendCount = sent;

        Cards.AddCard();

        Assert.Equal(after, Cards.cardCount);
        // The badge announces an addition, so a refused card must not light it.
        Assert.Equal(after > held, Panel.CardAddBadge!.activeSelf);
    }

    [Fact]
    public void The_received_card_pays_500_fairy_stones_once()
    {
        Received("""{"result":true,"presenter":"Oak"}""");
        Panel.Show(true);
        Assert.Equal("Oak", Panel.SenderNameText!.text);
        Assert.True(Panel.RecieveBtnObject!.activeSelf);

        Panel.ReceiveBtnClicked();
        // The second click must pay nothing: the total stays at 500 instead of 1000.
        Panel.ReceiveBtnClicked();

        Assert.Equal(500, ItemData.CurrentFairyStone);
        Assert.True(Cards.getCard);
        Panel.Show(true);
        // Showing the panel again rebuilds it from the taken flag, which now hides the receive
        // button.
        Assert.False(Panel.RecieveBtnObject.activeSelf);
    }

    /// <summary>
    /// A card needs both a true result and a presenter; a row with only one of them is turned down
    /// like text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ERROR")]
    [InlineData("not json")]
    [InlineData("""{"result":false,"presenter":"Oak"}""")]
    [InlineData("""{"result":true}""")]
    [InlineData("[true]")]
    public void Any_other_reply_shows_no_received_card(string reply)
    {
        Received(reply);
        Panel.Show(true);
        // The click is made even though no card is shown, to prove that the handler pays nothing
        // on its own.
        Panel.ReceiveBtnClicked();

        Assert.Equal(Text(Key.inviteCardNotReceive), Panel.RecieveMessageText!.text);
        Assert.Equal(0, ItemData.CurrentFairyStone);
    }

    [Fact]
    public void Without_a_nickname_nothing_is_asked()
    {
        // The fixture may have sent requests already, so the check compares against this count and
        // not against zero.
        var sent = Server.Requests.Count;
        Panel.GetInviteCard();
        Assert.Equal(sent, Server.Requests.Count);
    }
}
