/*
 * Fills the menu's text fields from the text tables through one method, SetText, which runs once
 * on Awake and again whenever LanguageSelect raises its change event. LanguageSelect stores the
 * picked language before it raises the event, so the lookups here run after the new choice is in
 * place. The event is static and outlives this component, so the subscription follows enable and
 * disable.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Brambleward.Game.Companions;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The main menu's captions, set when the menu is made and again on every language pick while it is enabled.</summary>
public class LocalizeTextControl : Behaviour
{
    /// <summary>
    /// A caption left unassigned is skipped by SetText, so a menu may wire only some of these.
    /// </summary>
    public ShadowText? SellBtn;
    public ShadowText? UpgradeBtn;
    public ShadowText? TimeStoneBtn;
    public ShadowText? PetBtn;
    public ShadowText? ShopBtn;
    public Label? BBSText;
    public Label? FaceBook;
    public Label? Twitter;
    public Label? FaceBookGood;
    public Label? GoReview;
    public Label? LeaderBoard;
    public Label? RestoreMenu;
    public Label? CloudManage;
    public Label? CloudSave;
    public Label? RestoreCloud;
    public Label? MusicOff;
    public Label? EffectSoundOff;
    public Label? RowBatterMode;
    public Label? LanguageSelectText;
    public Label? ShareBtnText;
    public ShadowText? SummonerBtnText;
    public Label? ScreenSavedModeText;
    public Label? ExtremeModeExplainText;
    public Label? RestoreOldVer;
    public Label? RestoreOldVerText;
    public Label? ContactUsText;

    public ShadowText? SummonerBtnTextInTour;

    protected override void Awake() => SetText();

    protected override void OnEnable() => LanguageSelect.languageChangeEvent += SetText;

    /// <summary>
    /// Must mirror OnEnable: without it the static event would keep calling a disabled menu, and
    /// each new enable would add another SetText per pick.
    /// </summary>
    protected override void OnDisable() => LanguageSelect.languageChangeEvent -= SetText;

    public void SetText()
    {
        // The ShadowText captions take the looked-up value as it comes, null included; only the
        // Label captions fall back to an empty text.
        SellBtn?.text = LocalizedString.val(Key.SellBtn);
        UpgradeBtn?.text = LocalizedString.val(Key.UpgradeBtn);
        TimeStoneBtn?.text = LocalizedString.val(Key.TimeStoneBtn);
        PetBtn?.text = LocalizedString.val(Key.PetBtn);
        ShopBtn?.text = LocalizedString.val(Key.ShopBtn);
        BBSText?.text = Caption(Key.BBS);
        FaceBook?.text = Caption(Key.Facebook);
        Twitter?.text = Caption(Key.Twitter);
        FaceBookGood?.text = Caption(Key.PageGood);
        GoReview?.text = Caption(Key.GoReview);
        LeaderBoard?.text = Caption(Key.LeaderBoard);
        RestoreMenu?.text = Caption(Key.RestoreMenu);
        CloudManage?.text = Caption(Key.CloudMange);
        CloudSave?.text = Caption(Key.CloudSave);
        RestoreCloud?.text = Caption(Key.CloudRestore);
        MusicOff?.text = Caption(Key.MusicOff);
        EffectSoundOff?.text = Caption(Key.EffectSoundOff);
        RowBatterMode?.text = Caption(Key.RowBatteryMode);
        LanguageSelectText?.text = Caption(Key.LangugeSelect);
        ShareBtnText?.text = Caption(Key.Share);
        SummonerBtnText?.text = SummonerText.val(SummonerText.TextKey.summoner);
        ScreenSavedModeText?.text = Caption(Key.ScreenSaveMode);
        // This text comes from SummonerText, which Caption does not read, so the empty fallback is
        // repeated here.
        ExtremeModeExplainText?.text = SummonerText.val(SummonerText.TextKey.extremeModeExplain) ?? "";
        RestoreOldVer?.text = Caption(Key.oldServer);
        // Shares its key with RestoreMenu, so a change to that row alters both labels.
        RestoreOldVerText?.text = Caption(Key.RestoreMenu);
        ContactUsText?.text = Caption(Key.ContactUs);
    }

    // A key without a row leaves the label empty.
    static string Caption(Key key) => LocalizedString.val(key) ?? "";
}
