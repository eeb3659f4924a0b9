/*
 * Constructs the settings UI in code and wires it to two objects passed in: widgets call methods
 * on SettingControl and SoundControl, and the labels, badges and objects that change later are
 * stored back into their fields. Build makes the view, and its helpers fill one window in turn,
 * sharing a LocalizeTextControl that gathers the captions to be localised. Switches has to run
 * before Grid, because Grid ends by calling SetText on that shared component. Gear is a separate
 * entry point; it shares only the control and its menuBadge collection with Build.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// Builds the gear in the top row and the settings view over the whole window: the nickname, the three
/// switches, a grid of the online screens and links, the version, close; and the screen-save cover.
/// </summary>
public static class SettingPanel
{
    /// <summary>Beside the extra menu's button, clear of it and of the gold counter.</summary>
    static readonly Vector2 GearPlace = new(206, 596);

    static readonly Color Shade = Palette.Ink.WithAlpha(0.7f);
    /// <summary>
    /// The gaps are centre to centre, so cells stand 214 - 200 = 14 apart across and 100 - 84 = 16
    /// apart down. Three columns span 2 * 214 + 200 = 628, which fits the 688 wide window; widening
    /// a cell or a gap has to stay within that.
    /// </summary>
    const float CellWidth = 200, CellHeight = 84, ColumnGap = 214, RowGap = 100;

    /// <summary>The gear button with its badge; the badge joins the invitation badges.</summary>
    public static void Gear(Transform canvas, SettingControl control)
    {
        var gear = Ui.Picture("SettingBtn", canvas, Art.SettingGear, new(88, 88), GearPlace).OnClick(control.SettingBtn);
        control.menuBadge.Add(Ui.Badge(gear.transform, new(30, 30)));
    }

    /// <summary>The view (hidden) and the screen-save cover (hidden), over everything built before them.</summary>
    public static void Build(Transform canvas, SettingControl control, SoundControl sound)
    {
        var view = Ui.Stretch("SettingView", canvas);
        view.Painted(Shade);
        var window = Ui.Sliced("Window", view.transform, Art.Panel, new(688, 1180), Vector2.Zero);
        // The animator sits on the view but its curves move the window, which they find by this
        // name as a child of the view. Putting another object between the two would leave the
        // curves without their target.
        control.SettingView = OpenAndClose(view.gameObject, window.gameObject.name);
        var captions = view.gameObject.AddComponent<LocalizeTextControl>();

        Ui.Picture("CloseCorner", window.transform, Art.CloseButton, new(72, 72), new(308, 554)).OnClick(control.CloseBtn);
        control.VersionText = Ui.Label("VersionText", window.transform, new(240, 36), new(-200, 548), 22, Palette.Ink).Aligned(TextAnchor.MiddleLeft);

        NickName(window.transform, control);
        Switches(window.transform, control, sound, captions);
        Grid(window.transform, control, captions);

        var close = Ui.Button("CloseBtn", window.transform, Art.ButtonPrimary, new(300, 90), new(0, -510), control.CloseBtn);
        Ui.Label("Caption", close.transform, new(260, 60), Vector2.Zero, 32, Color.white, LocalizedString.val(Key.Close)).Shadowed();

        // The spinner hangs from the canvas, not from the view, so hiding the view does not hide
        // it. Being made after the view, it is drawn on top, and it lets clicks through to what
        // lies below.
        var loading = Ui.Picture("Loading", canvas, Art.LoadingSpinner, new(120, 120), Vector2.Zero).ClickThrough();
        loading.gameObject.AddComponent<Loading>();
        loading.gameObject.SetActive(false);
        control.Loading = loading.gameObject;
        // Hidden only once the whole tree is built and every reference has been handed over.
        view.gameObject.SetActive(false);

        // Built last so that the cover lies over the settings view and the spinner too.
        ScreenSaveCover(canvas, control);
    }

    // The accepted name above the field that edits it; the field's placeholder says when there is none.
    static void NickName(Transform window, SettingControl control)
    {
        var plate = Ui.Sliced("NickName", window, Art.PanelDark, new(600, 150), new(0, 440));
        control.NickNameText = Ui.Label("NickNameText", plate.transform, new(540, 50), new(0, 40), 34, Palette.Gold);
        var field = Ui.Sliced("NickNameInput", plate.transform, Art.GaugeFrame, new(540, 64), new(0, -28));
        var input = field.gameObject.AddComponent<InputField>();
        input.characterLimit = 12;
        input.textComponent = Ui.Label("Text", field.transform, new(500, 52), Vector2.Zero, 28, Palette.Parchment);
        // The same label serves the field as its placeholder and the control as a text it can
        // change, so both must keep pointing to one object.
        control.NickNamePlaceHold = Ui.Label("Placeholder", field.transform, new(500, 52), Vector2.Zero, 26, Palette.Mist);
        input.placeholder = control.NickNamePlaceHold;
        input.onValueChanged.AddListener(control.NickNameValueChanged);
        input.onEndEdit.AddListener(control.NickNameValueEditEnd);
        control.NickNameInput = input;
    }

    // Music and effects (on = muted) and the battery-saving mode, each a tick box with its caption.
    static void Switches(Transform window, SettingControl control, SoundControl sound, LocalizeTextControl captions)
    {
        Toggle music, effects;
        (music, captions.MusicOff) = Switch("MusicOff", window, new(-ColumnGap, 300));
        (effects, captions.EffectSoundOff) = Switch("EffectSoundOff", window, new(0, 300));
        (control.BatteryModeToggle, captions.RowBatterMode) = Switch("RowBatterMode", window, new(ColumnGap, 300));
        control.BatteryModeToggle.onValueChanged.AddListener(control.RowBatteryMode);
        // SoundControl keeps both toggles so that SetSoundOnOffBtn can set their ticks from the
        // stored preferences without firing the listeners added below. No initial state is set
        // here.
        sound.BgmOnBtn = music;
        sound.EffectOnBtn = effects;
        // Ticking the box calls BGM_on(true), which stores 1 and disables the music player;
        // unticking stores 0 and enables it again.
        music.onValueChanged.AddListener(sound.BGM_on);
        effects.onValueChanged.AddListener(sound.EFFECT_on);
    }

    /// <summary>
    /// Returns the caption without text; the caller stores it in the shared captions component. The
    /// box covers x -94 to -46 and the caption -41 to 89, so a wider caption would run into the
    /// box.
    /// </summary>
    static (Toggle, Label) Switch(string name, Transform window, Vector2 position)
    {
        var face = Ui.Sliced(name, window, Art.ButtonSecondary, new(CellWidth, CellHeight), position);
        var toggle = face.gameObject.AddComponent<Toggle>();
        Ui.Picture("Box", face.transform, Art.ToggleBox, new(48, 48), new(-70, 0)).ClickThrough();
        // The tick lies exactly on the box and shows only while the toggle is on. Box and tick
        // both let clicks through, so a press on them reaches the toggle on the face.
        toggle.graphic = Ui.Picture("Check", face.transform, Art.ToggleCheck, new(48, 48), new(-70, 0)).ClickThrough();
        var caption = Ui.Label("Caption", face.transform, new(130, 60), new(24, 0), 24, Color.white).Shadowed();
        return (toggle, caption);
    }

    // Three columns of buttons, read row by row: restoring, the game service, the mail and invitations,
    // the server copy, the links, the posts and the share, the screen-save mode and the privacy page.
    static void Grid(Transform window, SettingControl control, LocalizeTextControl captions)
    {
        // Counts the cells handed out so far. Next captures and advances it, so the order of the
        // calls below is the layout: inserting or removing one shifts all the later buttons.
        var cell = 0;
        Image Next(string name, Action press, Sprite? face = null)
        {
            // Integer division gives the row and the remainder the column. Cell 4 gets (4 % 3 - 1)
            // * 214 = 0 and 190 - 1 * 100 = 90, the middle of the second row. The last of the 17
            // cells, number 16, lands at (0, -310); an eighth row would be at -510, on top of the
            // close button.
            var position = new Vector2((cell % 3 - 1) * ColumnGap, 190 - cell / 3 * RowGap);
            cell++;
            return Ui.Sliced(name, window, face ?? Art.ButtonSecondary, new(CellWidth, CellHeight), position).OnClick(press);
        }
        // A positive y lifts the caption to make room for a second line beneath it, as the two
        // restore buttons do.
        Label Caption(Image button, float y = 0) => Ui.Label("Caption", button.transform, new(CellWidth - 20, 56), new(0, y), 24, Color.white).Shadowed();

        var restore = Next("Restore", control.RestoreData);
        captions.RestoreMenu = Caption(restore, 10);
        control.RestoreLeftTimeText = Ui.Label("RestoreLeftTimeText", restore.transform, new(CellWidth - 20, 30), new(0, -24), 22, Palette.Gold).Shadowed();
        var old = Next("RestoreOldVer", control.RestoreDataOldServer);
        captions.RestoreOldVer = Caption(old, 14);
        captions.RestoreOldVerText = Ui.Label("RestoreOldVerText", old.transform, new(CellWidth - 20, 30), new(0, -20), 20, Color.white).Shadowed();
        captions.LeaderBoard = Caption(Next("LeaderBoard", control.LeaderBoarod));

        // This caption and the mail box one go to the control instead of the captions component,
        // so SetText here does not reach them through it.
        control.AchievementText = Caption(Next("Achievement", control.AchievementBtn));
        var mail = Next("MailBox", control.MailBoxBtn);
        control.MailBoxText = Caption(mail);
        control.MailBoxBadge = Ui.Badge(mail.transform, new(88, 30));
        var invite = Next("InviteCard", control.InviteBtn);
        // Neither the control nor the captions component holds this label, so its text is looked
        // up once, at build time; a missing entry gives an empty caption.
        Caption(invite).text = LocalizedString.val(Key.inviteCard) ?? "";
        control.menuBadge.Add(Ui.Badge(invite.transform, new(88, 30)));

        captions.CloudSave = Caption(Next("CloudSave", control.CloudSaveBtn));
        captions.RestoreCloud = Caption(Next("CloudLoad", control.CloudLoadBtn));
        captions.BBSText = Caption(Next("BBS", control.NanooBtn));

        captions.ContactUsText = Caption(Next("StorePage", control.SendMail));
        captions.GoReview = Caption(Next("Review", control.ReviewBtn));
        captions.FaceBook = Caption(Next("Facebook", control.FacebookBtn));

        captions.Twitter = Caption(Next("Twitter", control.TweeterBtn));
        captions.FaceBookGood = Caption(Next("PageLike", control.LikeFacebookPage));
        var share = Next("Share", control.ShareBtnClicked, Art.ButtonPrimary);
        captions.ShareBtnText = Caption(share);
        var reward = Ui.Picture("ShareReward", share.transform, Art.FairyStone, new(40, 40), new(86, 30)).ClickThrough();
        control.ShareRewardObject = reward.gameObject;

        captions.ScreenSavedModeText = Caption(Next("ScreenSaveMode", control.ScreenSaveModeBtnClicked));
        var policy = Next("Policy", control.ConfirmPolicy);
        Caption(policy).text = "개인정보처리방침";
        control.PolicyBtnObject = policy.gameObject;
        // Comes after the last assignment, when the captions from Switches and from this grid are
        // all in place; a localised caption added later than this call would miss it.
        captions.SetText();
    }

    // A black cover over the running game; its off button, or the back key, takes it away.
    static void ScreenSaveCover(Transform canvas, SettingControl control)
    {
        // A child of the canvas, so it can stay up while the settings view is hidden.
        var cover = Ui.Stretch("ScreenSaveObject", canvas);
        cover.Painted(Color.black);
        var off = Ui.Button("OffBtn", cover.transform, Art.ButtonDisabled, new(200, 80), new(0, -520), control.ScreenSavedModeOffClicked);
        Ui.Label("Caption", off.transform, new(170, 56), Vector2.Zero, 28, Palette.Ink, "OFF");
        cover.gameObject.SetActive(false);
        control.ScreenSaveObject = cover.gameObject;
    }

    // The open and close: the window grows in and shrinks away.
    static Animator OpenAndClose(GameObject view, string window)
    {
        // Each name serves as both trigger and state, and code that fires the triggers through
        // control.SettingView must use the same strings.
        var controller = new AnimatorController("SettingView").AddTrigger("ShowSettingView").AddTrigger("HideSettingView");
        controller.AddState("Idle", null);
        var show = controller.AddState("ShowSettingView", new AnimationClip("setting_show", 0.2f)
            .AddCurve(window, AnimationProperty.LocalScaleX, (0, 0.9f), (0.2f, 1))
            .AddCurve(window, AnimationProperty.LocalScaleY, (0, 0.9f), (0.2f, 1)));
        // The clip only shrinks the window to 0.9 over 0.3 seconds; it does not deactivate the
        // view, which has to be done separately.
        var hide = controller.AddState("HideSettingView", new AnimationClip("setting_hide", 0.3f)
            .AddCurve(window, AnimationProperty.LocalScaleX, (0, 1), (0.3f, 0.9f))
            .AddCurve(window, AnimationProperty.LocalScaleY, (0, 1), (0.3f, 0.9f)));
        // Starting from any state lets a show cut into a running hide, and the other way round,
        // without waiting for the clip to end.
        controller.AddAnyStateTransition(show).When("ShowSettingView");
        controller.AddAnyStateTransition(hide).When("HideSettingView");
        var animator = view.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }
}
