using System.Collections;
using System.Globalization;
using System.Text;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Online;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The settings view opened by the gear: it holds the game still while open and offers the battery-saving
/// mode, the sound, the nickname, the server restore with its wait, the online screens, the links, the
/// sharing reward and the screen-save cover. The game controller reads its battery-saving mode at creation.
/// </summary>
public class SettingControl : Behaviour
{
    public const string batteryMode_key = "BatterMode";

    /// <summary>Settings files of this build beside the store pages, each one address.</summary>
    public const string ForumPageResource = "forumPage";
    public const string RegionalStorePageResource = "regionalStorePage";
    public const string MakerPrivacyPageResource = "makerPrivacyPage";

    public const string ShareTag = "#Dunmarrow_Vellicort";
    public const int ShareRewardStones = 100;

    public static SettingControl? current;

    /// <summary>The view; its object is shown and hidden, its triggers play the open and close animations.</summary>
    public Animator? SettingView;

    public bool nowSettingViewShow;
    public bool settingClickCheck;
    public Toggle? BatteryModeToggle;
    public Label? NickNameText;
    public Label? NickNamePlaceHold;
    public InputField? NickNameInput;
    public Label? RestoreLeftTimeText;
    public Label? AchievementText;
    public Label? MailBoxText;

    /// <summary>While shown the gear does nothing.</summary>
    public GameObject? Loading;

    public Label? VersionText;
    public GameObject? PolicyBtnObject;
    public GameObject? ShareRewardObject;
    public GameObject? ScreenSaveObject;
    public bool timerOn;

    /// <summary>The red dots of the gear and the invitations button, shown with the invitation badges.</summary>
    public List<GameObject> menuBadge = [];

    public GameObject? MailBoxBadge;

    bool nickNameFiltering;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        LanguageSelect.languageChangeEvent -= languageChange;
        LanguageSelect.languageChangeEvent += languageChange;
        VersionText?.text = "ver." + GameControl.Instance.CurrentVersion.ToString(CultureInfo.InvariantCulture);
        PolicyBtnObject?.SetActive(LocalizedString.currentLanguage == LocalizedString.Language.Korean);
        Invoke(nameof(RestoreTimeCheckAndTimerOn), 1f);
        InviteControl.current?.menuBadge.AddRange(menuBadge);
        if (MailBoxBadge != null) MailBoxControl.current?.badge.Add(MailBoxBadge);
    }

    protected override void OnEnable()
    {
        BatteryModeToggle?.SetIsOnWithoutNotify(BatterMode);
        ShowShareReward();
    }

    protected override void OnDestroy()
    {
        LanguageSelect.languageChangeEvent -= languageChange;
        ListenToNickName(false);
        if (current == this) current = null;
    }

    /// <summary>Battery-saving mode: the preference holds 1. A write is flushed at once, as it takes effect at the next start.</summary>
    public bool BatterMode
    {
        get => Preferences.GetInt(batteryMode_key) == 1;
        set
        {
            Preferences.SetInt(batteryMode_key, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>The gear: opens or closes the view, once per 0.3 s.</summary>
    public void SettingBtn()
    {
        if (settingClickCheck) return;
        settingClickCheck = true;
        Invoke(nameof(settingClickChkfalse), 0.3f);
        enabled = true;
        if (Loading != null && Loading.activeInHierarchy) return;
        if (nowSettingViewShow)
        {
            CloseBtn();
            return;
        }
        Invoke(nameof(pause), 0.4f);
        CancelInvoke(nameof(deactiveView));
        SettingView?.gameObject.SetActive(true);
        SettingView?.SetTrigger("ShowSettingView");
        AchievementText?.text = LocalizedString.val(Key.achievement) ?? "";
        MailBoxText?.text = LocalizedString.val(Key.mailBox) ?? "";
        ShowNickName();
        SoundControl.SetSoundOnOffBtn();
        GameControl.backBtnClicked = CloseBtn;
        nowSettingViewShow = true;
    }

    public void settingClickChkfalse() => settingClickCheck = false;

    public void pause() => SpeedUpData.current?.SpeedUpPause();

    /// <summary>Closes the view: the game runs again, also when the pause of the opening was still to come.</summary>
    public void CloseBtn()
    {
        CancelInvoke(nameof(pause));
        SpeedUpData.current?.SpeedUpOn();
        GameControl.backBtnClicked = null;
        SettingView?.SetTrigger("HideSettingView");
        Invoke(nameof(deactiveView), 0.4f);
        nowSettingViewShow = false;
    }

    public void deactiveView() => SettingView?.gameObject.SetActive(false);

    /// <summary>The back key closes the view again, once a window opened over it has closed.</summary>
    public void RegiBackBtn() => GameControl.backBtnClicked = CloseBtn;

    /// <summary>The battery tick box changed: the view closes and asks; the change applies from the next start.</summary>
    public void RowBatteryMode(bool on)
    {
        if (SettingView == null || !SettingView.gameObject.activeInHierarchy) return;
        CloseBtn();
        PopUpControl.Show("", LocalizedString.val(Key.LowBattery), LocalizedString.val(Key.No), LocalizedString.val(Key.Yes),
            KeepBatteryMode, SetBatteryMode);
        Debug.Log("RowBatteryMode change");
    }

    /// <summary>"Yes": the stored mode flips and the game quits.</summary>
    public void SetBatteryMode()
    {
        Preferences.SetInt(batteryMode_key, Preferences.GetInt(batteryMode_key) == 1 ? 0 : 1);
        Preferences.Save();
        GameControl.QuitApplication();
    }

    // "No": the box shows the stored mode again, without asking a second time.
    void KeepBatteryMode() => BatteryModeToggle?.SetIsOnWithoutNotify(BatterMode);

    public void languageChange()
    {
        Debug.Log("Setting language Changed");
        if (HasNickName) return;
        NickNameText?.gameObject.SetActive(false);
        NickNamePlaceHold?.text = LocalizedString.val(Key.NoNickName) ?? "";
    }

    static bool HasNickName => GameData.nickName is { Length: > 0 } name && name != "null";

    void ShowNickName()
    {
        if (!HasNickName)
        {
            NickNameText?.gameObject.SetActive(false);
            NickNamePlaceHold?.text = LocalizedString.val(Key.NoNickName) ?? "";
            return;
        }
        NickNameText?.gameObject.SetActive(true);
        NickNameText?.text = GameData.nickName;
    }

    /// <summary>Each change of the field keeps only letters of any script, digits, "." and "_".</summary>
    public void NickNameValueChanged(string val)
    {
        if (nickNameFiltering || NickNameInput == null) return;
        var kept = KeepNickNameCharacters(val);
        if (kept != val) ShowInField(kept);
    }

    // The field's own change report must not filter the masked text again.
    void ShowInField(string text)
    {
        if (NickNameInput == null) return;
        nickNameFiltering = true;
        NickNameInput.text = text;
        nickNameFiltering = false;
    }

    public static string KeepNickNameCharacters(string val)
    {
        var kept = new StringBuilder(val.Length);
        foreach (var c in val)
            if (char.IsLetterOrDigit(c) || c is '.' or '_') kept.Append(c);
        return kept.ToString();
    }

    /// <summary>
    /// The end of an edit: an empty name, or one with slang, is not sent; the field shows the name with any
    /// slang masked. Each reply is heard once, however often the name was edited.
    /// </summary>
    public void NickNameValueEditEnd(string val)
    {
        Debug.Log(val);
        var name = KeepNickNameCharacters(val);
        var slang = name.Length != 0 && TextFilter.hasSlang(name);
        ShowInField(slang ? TextFilter.Filter(name) : name);
        if (name.Length == 0 || slang) return;
        ListenToNickName(true);
        BackupData.Instance.SendNickName(name);
    }

    void ListenToNickName(bool on)
    {
        BackupData.nickNameOkEvent -= NickNameOk;
        BackupData.nickNameExistEvent -= NickNameExist;
        if (!on) return;
        BackupData.nickNameOkEvent += NickNameOk;
        BackupData.nickNameExistEvent += NickNameExist;
    }

    public void NickNameOk(string nick)
    {
        Debug.Log(nick);
        NickNameText?.gameObject.SetActive(true);
        if (GameData.nickName == nick) NickNameText?.text = nick;
    }

    public void NickNameExist(string nick)
    {
    }

    /// <summary>The server restore; outside developer mode only once the wait is over.</summary>
    public void RestoreData()
    {
        if (GameControl.isDevMode)
        {
            BackupData.RestoreData();
            return;
        }
        if (GameData.RestoreTime != 0) return;
        BackupData.RestoreData();
        RestoreTimeCheckAndTimerOn();
    }

    public void RestoreDataOldServer() => BackupData.RestoreDataOldServer();

    public void RestoreTimeCheckAndTimerOn()
    {
        if (GameData.RestoreTime <= 0)
        {
            RestoreLeftTimeText?.text = "";
            return;
        }
        if (timerOn) return;
        timerOn = true;
        StartCoroutine(CountDown());
    }

    /// <summary>The restore wait, one step a real second, stored at every step so a restart goes on from it.</summary>
    public IEnumerator CountDown()
    {
        while (true)
        {
            if (GameData.RestoreTime <= 0)
            {
                RestoreLeftTimeText?.text = "";
                timerOn = false;
                yield break;
            }
            GameData.RestoreTime -= 1;
            var left = GameData.RestoreTime;
            RestoreLeftTimeText?.text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left / 60, left % 60);
            yield return RoutineUtilAlt.WaitForRealSeconds(1);
        }
    }

    public void LeaderBoarod() => GameCenterControl.ShowLeaderBoard();

    public void AchievementBtn() => GameCenterControl.current?.ShowAchievementsUI();

    public void MailBoxBtn() => MailBoxControl.current?.Show();

    public void InviteBtn() => InviteControl.current?.Show(true);

    public void CloudSaveBtn() => GameCenterControl.current?.SaveFile();

    public void CloudLoadBtn() => GameCenterControl.current?.ReadFile();

    /// <summary>The fan forum, in Korean only; elsewhere it is still to come.</summary>
    public void NanooBtn()
    {
        if (LocalizedString.currentLanguage == LocalizedString.Language.Korean)
        {
            Application.OpenURL(FileSystem.ReadResourceTextFile(ForumPageResource).Trim());
            return;
        }
        PopUpControl.Show("", LocalizedString.val(Key.NowPrepare), LocalizedString.val(Key.OK), null);
    }

    public void SendMail() => Application.OpenURL(FileSystem.ReadResourceTextFile(RegionalStorePageResource).Trim());

    public void ConfirmPolicy() => Application.OpenURL(FileSystem.ReadResourceTextFile(MakerPrivacyPageResource).Trim());

    public void ReviewBtn() => SocialControl.GoReview();

    public void FacebookBtn() => SocialControl.FacebookPost();

    public void TweeterBtn() => SocialControl.TwitterPost();

    public void LikeFacebookPage() => SocialControl.Like();

    /// <summary>The first share of a save pays its stones; every share posts the tag with one of the two store pages.</summary>
    public void ShareBtnClicked()
    {
        if (!GameData.shareReward)
        {
            GameData.shareReward = true;
            ItemData.AddFairyStone(ShareRewardStones);
            ShowShareReward();
        }
        var store = GameRandom.Range(0, 2) == 1 ? "ios" : "android";
        if (GameControl.Instance.isVip) store += "Paid";
        SocialControl.ShareSheet?.Share(LocalizedString.val(Key.Share) ?? "", ShareTag + "\n" + EditionSettings.Read(SocialControl.StorePageResource, store));
    }

    void ShowShareReward() => ShareRewardObject?.SetActive(!GameData.shareReward);

    /// <summary>The view closes and a black cover lies over the running game until its off button or the back key.</summary>
    public void ScreenSaveModeBtnClicked()
    {
        ScreenSaveObject?.SetActive(true);
        CloseBtn();
        GameControl.backBtnClicked = ScreenSavedModeOffClicked;
    }

    public void ScreenSavedModeOffClicked()
    {
        ScreenSaveObject?.SetActive(false);
        GameControl.backBtnClicked = null;
    }

    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url).Replace("+", "%20");

    [StaticReset]
    static void ResetStatics() => current = null;
}
