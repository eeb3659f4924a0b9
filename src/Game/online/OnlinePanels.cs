/*
 * Creates the online controllers in code and wires their public fields to the labels, buttons and
 * windows made beside them. Build makes the root canvas and calls one method per window; each puts
 * a controller on a stretched object and hands it the shade from OnlineUi.Modal as its
 * BackgroundObject. From then on the controllers open, fill and close their windows themselves, so
 * most labels start without text here. No state is kept in this class.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Online;

/// <summary>
/// Builds the online services of the main scene on a canvas of their own, above the game's panels and below
/// the dialogs: the file check, the invitations, the mailbox, sharing, the local game service, the share
/// sheet and the activity indicator. Every controller is active at load; its window is a hidden child.
/// </summary>
public static class OnlinePanels
{
    public const int SortingOrder = 80;

    /// <summary>
    /// The row template and the RowStack both use this height, and the list and the RowStack share
    /// the gap, so rows follow each other every 132 + 12 = 144 units.
    /// </summary>
    const float MailRowHeight = 132;
    const float MailGap = 12;

    public static void Build(Transform canvas)
    {
        var root = new GameObject("OnlinePanels", canvas);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var layer = root.transform;

        var check = Ui.Stretch("CheckWebConnection", layer).gameObject.AddComponent<CheckWebConnection>();
        check.Loading = LoadingSpinner.Build(check.transform, Vector2.Zero).gameObject;
        Ui.Stretch("QFWebAccess", layer).gameObject.AddComponent<QFWebAccess>();
        // Has no window, but must be in the scene: InviteControl throws when it needs the counts
        // and InviteData.current is null.
        Ui.Stretch("InviteData", layer).gameObject.AddComponent<InviteData>();
        Ui.Stretch("SocialControl", layer).gameObject.AddComponent<SocialControl>();

        Invitations(layer);
        MailBox(layer);
        GameServicePanel.Build(layer);
        Share(layer);

        // Y grows upwards, so this spinner sits 200 units below the middle, clear of the file
        // check's spinner at the centre.
        var indicator = Ui.Stretch("ActivityIndicator", layer).gameObject.AddComponent<SpinnerIndicator>();
        indicator.Spinner = LoadingSpinner.Build(indicator.transform, new(0, -200)).gameObject;
    }

    // A button's white caption, a little above the face's darker bottom edge.
    static Label Caption(Transform face, Vector2 size) => Ui.Label("Caption", face, size, new(0, 3), 28, Color.white).Shadowed();

    /// <summary>
    /// The labels get their texts from InviteControl.SetData, which runs each time the panel opens,
    /// so the counts are fresh then.
    /// </summary>
    static void Invitations(Transform layer)
    {
        var control = Ui.Stretch("InviteControl", layer).gameObject.AddComponent<InviteControl>();
        var (shade, window) = OnlineUi.Modal("InvitePanel", control.transform, new(640, 820));
        control.BackgroundObject = shade;
        control.TitleText = OnlineUi.Title(window);
        OnlineUi.CloseCorner(window, () => control.Show(false));
        control.InviteCardExplain = Ui.Label("InviteCardExplain", window.transform, new(560, 110), new(0, 270), 26, Palette.Ink);

        // The two cards are placed by hand in a window reaching from 410 to -410. This one spans
        // 205 to -45 and the received one -75 to -365, which leaves 30 between them; a change of
        // height or position must keep them apart.
        var own = Ui.Sliced("OwnCard", window.transform, Art.PanelDark, new(560, 250), new(0, 80)).ClickThrough();
        control.OwnCardTitle = Ui.Label("OwnCardTitle", own.transform, new(500, 44), new(0, 88), 28, Palette.Gold);
        control.LeftCardCountText = Ui.Label("LeftCardCountText", own.transform, new(500, 48), new(0, 34), 30, Palette.Parchment);
        // The button stays visible when no card may be sent: SendCard checks the counts and
        // ignores the tap. Its caption is OwnCardMessage, which SetData switches between the send
        // text and the no-more text.
        var send = Ui.Button("SendCardBtn", own.transform, Art.ButtonPrimary, new(420, 84), new(0, -56), control.SendCard);
        control.OwnCardMessage = Caption(send.transform, new(396, 64));

        var received = Ui.Sliced("RecieveCard", window.transform, Art.PanelDark, new(560, 290), new(0, -220)).ClickThrough();
        control.RecieveCardTitle = Ui.Label("RecieveCardTitle", received.transform, new(500, 44), new(0, 108), 28, Palette.Gold);
        control.SenderNameText = Ui.Label("SenderNameText", received.transform, new(500, 44), new(0, 58), 30, Palette.Parchment);
        control.RecieveMessageText = Ui.Label("RecieveMessageText", received.transform, new(500, 80), new(0, -4), 26, Palette.Parchment);
        var collect = Ui.Button("RecieveBtn", received.transform, Art.ButtonPrimary, new(300, 80), new(0, -88), control.ReceiveBtnClicked);
        control.RecieveBtnObject = collect.gameObject;
        control.RecieveBtnText = Caption(collect.transform, new(276, 60));
        // Hidden until SetData finds a received card whose gift was not collected yet.
        collect.gameObject.SetActive(false);

        // The panel's top right corner is at (280, 125), so the badge sits just inside it.
        // InviteControl switches it together with the menu badges when a card is added.
        control.CardAddBadge = Ui.Badge(own.transform, new(250, 100));

        // The dialog hangs on the controller, not on the invite window, so its shade stretches
        // over the whole panel and it is shown and hidden on its own.
        SendDialog(control.transform);
    }

    static void SendDialog(Transform parent)
    {
        var dialog = Ui.Stretch("SendInviteControl", parent).gameObject.AddComponent<SendInviteControl>();
        var (shade, window) = OnlineUi.Modal("SendInvitePanel", dialog.transform, new(560, 400));
        dialog.BackgroundObject = shade;
        // Set once while building, so the text is in the language in use at that moment; a missing
        // text leaves the title empty.
        OnlineUi.Title(window).text = LocalizedString.val(Key.inviteCard) ?? "";
        OnlineUi.CloseCorner(window, dialog.Hide);

        var field = Ui.Sliced("NickNameInput", window.transform, Art.GaugeFrame, new(460, 84), new(0, 40));
        var input = field.gameObject.AddComponent<InputField>();
        input.textComponent = Ui.Label("Text", field.transform, new(420, 60), Vector2.Zero, 30, Palette.Parchment);
        // Lies exactly over the typed text's place. The input field and the dialog both receive
        // this same label.
        var placeholder = Ui.Label("Placeholder", field.transform, new(420, 60), Vector2.Zero, 26, Palette.Mist);
        input.placeholder = placeholder;
        dialog.nickNameInput = input;
        dialog.placeholder = placeholder;

        dialog.SendConfirmText = Ui.Label("SendConfirmText", window.transform, new(460, 60), new(0, -40), 26, Palette.Ink);
        var send = Ui.Button("SendBtn", window.transform, Art.ButtonPrimary, new(240, 84), new(0, -120), dialog.SendBtnClicked);
        dialog.SendBtnObject = send.gameObject;
        dialog.SendBtnText = Caption(send.transform, new(216, 64));
    }

    static void MailBox(Transform layer)
    {
        var control = Ui.Stretch("MailBoxControl", layer).gameObject.AddComponent<MailBoxControl>();
        var (shade, window) = OnlineUi.Modal("MailBoxPanel", control.transform, new(640, 900));
        control.BackgroundObject = shade;
        // The tween sits on the window and not on the shade, so the dimming does not scale.
        // MailBoxControl.Close plays it backwards and hides the shade 0.3 seconds later.
        var tween = window.gameObject.AddComponent<UIAnimTween>();
        tween._type = UIAnimTween.AnimType.scale;
        control.animTween = tween;
        control.TitleText = OnlineUi.Title(window);
        OnlineUi.CloseCorner(window, control.Close);
        // The order must follow the values of MailCurrency, because a cell uses the currency as
        // the index: bossTicket is 2 and gets the third picture. A new currency needs its picture
        // at the matching place.
        control.currencyImages = [Art.FairyStone, Art.TimeStone, Art.BossTicket, Art.Rune];

        var (_, content) = Ui.VerticalList("MailList", window.transform, new(580, 780), new(0, -20), "Rows", MailGap);
        var stack = content.gameObject.AddComponent<RowStack>();
        stack.rowHeight = MailRowHeight;
        stack.gap = MailGap;
        // MailBoxControl.Start copies its first rows from baseCell into ParentTransform, so both
        // must be set before it runs.
        control.ParentTransform = content.transform;
        control.baseCell = MailRow();

        // A child of the window, so it covers the mail list and the close button but not the shade
        // around them.
        var loading = Ui.Stretch("LoadingObject", window.transform);
        loading.Painted(Palette.Ink.WithAlpha(0.35f));
        // The spinner is switched on inside its cover, so RemoveMail and EndCollect need to toggle
        // only the cover.
        LoadingSpinner.Build(loading.transform, Vector2.Zero).gameObject.SetActive(true);
        control.LoadingObject = loading.gameObject;
        loading.gameObject.SetActive(false);
    }

    // The row template: rows are copies placed by the list's own layout.
    static MailBoxCell MailRow()
    {
        var template = GameObject.CreateTemplate("MailRow");
        // The cell goes on this row and not on the template above it, so copying the cell copies
        // the row with its parts.
        var row = Ui.Row("Row", template.transform, Art.PanelDark, new(556, MailRowHeight), 0);
        var cell = row.gameObject.AddComponent<MailBoxCell>();
        // The columns must not overlap within the row's -278 to 278: the picture takes -262 to
        // -182, the text -163 to 107 and the button 124 to 264.
        cell.ItemImage = Ui.Picture("ItemImage", row.transform, Art.FairyStone, new(80, 80), new(-222, 12)).ClickThrough();
        cell.CurrencyAmountLabel = Ui.Label("CurrencyAmountLabel", row.transform, new(110, 36), new(-222, -42), 26, Palette.Gold);
        cell.ContextLabel = Ui.Label("ContextLabel", row.transform, new(270, 110), new(-28, 0), 26, Palette.Parchment);
        // Each copy wires its own button, so the template's has no listener.
        var receive = Ui.Sliced("ReceiveBtn", row.transform, Art.ButtonPrimary, new(140, 76), new(194, 0));
        cell.ReceiveBtn = receive.gameObject.AddComponent<Button>();
        cell.BtnLabel = Caption(receive.transform, new(116, 56));
        return cell;
    }

    static void Share(Transform layer)
    {
        var sheet = Ui.Stretch("ShareSheet", layer).gameObject.AddComponent<ShareSheet>();
        var (shade, window) = OnlineUi.Modal("ShareSheetPanel", sheet.transform, new(600, 560));
        sheet.BackgroundObject = shade;
        sheet.TitleText = OnlineUi.Title(window);
        OnlineUi.CloseCorner(window, sheet.Close);
        var body = Ui.Sliced("Body", window.transform, Art.PanelDark, new(520, 300), new(0, 40)).ClickThrough();
        sheet.BodyText = Ui.Label("BodyText", body.transform, new(496, 270), Vector2.Zero, 23, Palette.Parchment);
        // Both buttons are 220 wide and centred 125 either side of the middle, which leaves a gap
        // of 30 between them.
        Caption(Ui.Button("Copy", window.transform, Art.ButtonPrimary, new(220, 84), new(-125, -190), sheet.Copy).transform, new(196, 64))
            .text = ShareSheet.CopyCaption;
        Caption(Ui.Button("Close", window.transform, Art.ButtonSecondary, new(220, 84), new(125, -190), sheet.Close).transform, new(196, 64))
            .text = LocalizedString.val(Key.Close) ?? "";
    }
}
