/*
 * Shows a post handed over through SocialControl.ShareSheet, where Awake registers this object.
 * While the sheet is open the back key closes it, and Close returns the key to the handler that
 * Share saved in backBefore.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Online;

/// <summary>The desktop's share sheet: the post's title and text, a Copy to the clipboard, and Close.</summary>
public class ShareSheet : Behaviour, IShareSheet
{
    public const string CopyCaption = "复制";
    public const string CopiedToast = "已复制";

    public GameObject? BackgroundObject;
    public Label? TitleText;
    public Label? BodyText;

    GameControl.GameControlEvent? backBefore;

    protected override void Awake() => SocialControl.ShareSheet = this;

    public void Share(string title, string text)
    {
        TitleText?.text = title;
        BodyText?.text = text;
        // Saved only while the sheet is closed: a second Share on an open sheet would otherwise
        // store Close itself and lose the earlier handler.
        if (BackgroundObject is { activeSelf: false }) backBefore = GameControl.backBtnClicked;
        BackgroundObject?.SetActive(true);
        GameControl.backBtnClicked = Close;
    }

    public void Copy()
    {
        Application.Clipboard.SetText(BodyText?.text ?? "");
        Foundation.UI.PopUpControl.ShowToastMessage(CopiedToast);
    }

    public void Close()
    {
        BackgroundObject?.SetActive(false);
        GameControl.backBtnClicked = backBefore;
        backBefore = null;
    }
}
