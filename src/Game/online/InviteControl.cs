using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Online;

/// <summary>
/// The invitation panel: the cards the player holds and may send, and the one-time gift of a card another
/// player sent, asked of the server by nickname. In this edition sending does nothing and the server never
/// answers, so the panel shows the saved counts and no received card.
/// </summary>
public class InviteControl : WebAccess
{
    public const string sendUrl = "sendInviteTicket";
    public const string recieveUrl = "receiveInviteTicket";
    public const string _nickName = "nickName";
    public const string _result = "result";
    public const string _sender = "presenter";

    const int LastSendable = 2;
    const int GiftFairyStones = 500;

    public static InviteControl? current;

    public GameObject? BackgroundObject;
    public Label? TitleText;
    public Label? InviteCardExplain;
    public Label? OwnCardTitle;
    public Label? LeftCardCountText;
    public Label? OwnCardMessage;
    public Label? RecieveCardTitle;
    public Label? SenderNameText;
    public Label? RecieveMessageText;
    public Label? RecieveBtnText;
    public GameObject? RecieveBtnObject;

    /// <summary>Badges on the menus that lead to the panel.</summary>
    public List<GameObject> menuBadge = [];

    public GameObject? CardAddBadge;

    /// <summary>The server said a card was received, and from whom; kept only while the game runs.</summary>
    public bool receievInvteCard;
    public string senderName = "";

    public bool canSendInvite;

    static InviteData Data => InviteData.current ?? throw new InvalidOperationException("The invitation cards are not in the scene.");

    protected override void Awake()
    {
        current = this;
        ShowBadges(false);
    }

    void ShowBadges(bool on)
    {
        foreach (var b in menuBadge) b.SetActive(on);
        CardAddBadge?.SetActive(on);
    }

    /// <summary>Opens or closes the panel; while it is open the back key closes it, then the settings view again.</summary>
    public void Show(bool On)
    {
        if (!On)
        {
            BackgroundObject?.SetActive(false);
            SettingControl.current?.RegiBackBtn();
            return;
        }
        BackgroundObject?.SetActive(true);
        foreach (var b in menuBadge) b.SetActive(false);
        SetData();
        GameControl.backBtnClicked = Close;
    }

    public void Close() => Show(false);

    public void SetData()
    {
        TitleText?.text = Text(Key.inviteCard);
        InviteCardExplain?.text = Text(Key.inviteCardExplain);
        OwnCardTitle?.text = Text(Key.inviteCard);
        LeftCardCountText?.text = string.Format(CultureInfo.InvariantCulture, Text(Key.leftInviteCard), Data.cardCount);
        canSendInvite = Data.sendCount <= LastSendable;
        OwnCardMessage?.text = Text(canSendInvite ? Key.sendInviteCard : Key.nomoreInviteCard);
        RecieveCardTitle?.text = Text(Key.inviteCard);
        RecieveBtnText?.text = Text(Key.inviteCardRecieve);
        if (receievInvteCard)
        {
            SenderNameText?.text = senderName;
            RecieveMessageText?.text = string.Format(CultureInfo.InvariantCulture, Text(Key.inviteCardRecieveMsg), senderName);
            RecieveBtnObject?.SetActive(!Data.getCard);
        }
        else
        {
            SenderNameText?.text = "";
            RecieveMessageText?.text = Text(Key.inviteCardNotReceive);
            RecieveBtnObject?.SetActive(false);
        }
    }

    static string Text(Key key) => LocalizedString.val(key) ?? "";

    public void AddInviteCard() => ShowBadges(true);

    /// <summary>Opens the send dialog while a card is held and may be sent.</summary>
    public void SendCard()
    {
        if (Data.cardCount > 0 && Data.sendCount <= LastSendable && canSendInvite) SendInviteControl.current?.Show();
    }

    /// <summary>Collects the received card's gift, once.</summary>
    public void ReceiveBtnClicked()
    {
        if (Data.getCard || !receievInvteCard) return;
        Data.getCard = true;
        RecieveBtnObject?.SetActive(false);
        SoundControl.FairyStones();
        ItemData.AddFairyStone(GiftFairyStones);
    }

    /// <summary>Asks the server whether a card was sent to the player's nickname.</summary>
    public void GetInviteCard()
    {
        var nickName = GameData.nickName;
        if (string.IsNullOrEmpty(nickName)) return;
        var fields = new Dictionary<string, string> { [_nickName] = nickName };
        RequestEnd = RecieveCardEnd;
        RequestError = RecieveCardError;
        response = POST(recieveUrl, fields);
    }

    /// <summary>The reply: whether a card was received, and its sender. The panel shows it at its next refresh.</summary>
    public void RecieveCardEnd()
    {
        if (ParseReply(response?.text ?? "") is not { } json) return;
        var sender = json[_sender].Value;
        var received = json[_result].AsBool;
        // A card without a sender is no card.
        receievInvteCard = received && sender.Length != 0;
        if (receievInvteCard) senderName = sender;
    }

    public void RecieveCardError()
    {
    }

    /// <summary>Sends a card to the player of that nickname; this edition sends nothing.</summary>
    public void SendCardData(string nickName)
    {
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
