/*
 * Runs the nickname dialog and hands the back key along with it. Show fills the dialog through
 * SetData and points GameControl.backBtnClicked at Hide, which in turn points it at the Close of
 * the current InviteControl. The typed name is passed to that same InviteControl unchecked.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Online;

/// <summary>The small dialog where the receiver's nickname is typed. In this edition its send button stays hidden.</summary>
public class SendInviteControl : Behaviour
{
    public static SendInviteControl? current;

    public GameObject? BackgroundObject;
    public InputField? nickNameInput;
    public Label? placeholder;
    public Label? SendConfirmText;
    public GameObject? SendBtnObject;
    public Label? SendBtnText;

    protected override void Awake() => current = this;

    /// <summary>Opens the dialog; the back key closes it, then the invitation panel.</summary>
    public void Show()
    {
        BackgroundObject?.SetActive(true);
        SetData();
        GameControl.backBtnClicked = Hide;
    }

    /// <summary>
    /// Puts the dialog in its typing state, with the input shown and the confirmation text hidden.
    /// Texts are looked up on each call, so a reopened dialog follows the current language; a name
    /// already typed is not cleared here.
    /// </summary>
    public void SetData()
    {
        placeholder?.text = LocalizedString.val(Key.inputInvitecardNickname) ?? "";
        SendBtnText?.text = LocalizedString.val(Key.send) ?? "";
        SendBtnObject?.SetActive(false);
        nickNameInput?.gameObject.SetActive(true);
        SendConfirmText?.gameObject.SetActive(false);
    }

    public void Hide()
    {
        BackgroundObject?.SetActive(false);
        if (InviteControl.current is { } panel) GameControl.backBtnClicked = panel.Close;
    }

    /// <summary>
    /// A missing input field sends an empty name; without an InviteControl nothing is sent.
    /// </summary>
    public void SendBtnClicked() => InviteControl.current?.SendCardData(nickNameInput?.text ?? "");

    [StaticReset]
    static void ResetStatics() => current = null;
}
