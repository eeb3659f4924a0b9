using System.Reflection;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation;

public class LocalisationTests : GameFixture
{
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(6)]
    public void The_current_language_is_chinese_whatever_was_picked(int? stored)
    {
        if (stored is int choice) Preferences.SetInt("selectedLanguage", choice);

        Assert.Equal((LocalizedString.SelectedLanguage)(stored ?? 0), LocalizedString.selectedLanguage);
        Assert.Equal(LocalizedString.Language.Chiness, LocalizedString.currentLanguage);
    }

    [Fact]
    public void A_pick_is_stored_flushed_and_announced_before_the_panel_hides()
    {
        var (select, panel, _) = BuildMenu();
        select.LanquageSelectBtnClicked();
        var heard = new List<bool>();
        LanguageSelect.languageChangeEvent += () => heard.Add(panel.activeSelf);

        select.EnglishBtnClicked();

        Assert.Equal([true], heard);
        Assert.False(panel.activeSelf);
        Preferences.Open(Path.Combine(DataFolder, Host.PreferencesFileName));
        Assert.Equal(LocalizedString.SelectedLanguage.English, LocalizedString.selectedLanguage);
    }

    [Fact]
    public void A_pick_with_no_listener_still_hides_the_panel()
    {
        var select = new GameObject("LanguageSelect").AddComponent<LanguageSelect>();
        select.LanguageSelectPanel = new GameObject("Panel");

        select.FrenchBtnClicked();

        Assert.False(select.LanguageSelectPanel.activeSelf);
        Assert.Equal(LocalizedString.SelectedLanguage.French, LocalizedString.selectedLanguage);
    }

    [Fact]
    public void The_menu_captions_are_set_when_made_and_again_on_each_pick_while_enabled()
    {
        var (select, _, menu) = BuildMenu();
        var expected = new Dictionary<string, string>
        {
            ["SellBtn"] = Text(Key.SellBtn), ["UpgradeBtn"] = Text(Key.UpgradeBtn), ["TimeStoneBtn"] = Text(Key.TimeStoneBtn),
            ["PetBtn"] = Text(Key.PetBtn), ["ShopBtn"] = Text(Key.ShopBtn), ["BBSText"] = Text(Key.BBS),
            ["FaceBook"] = Text(Key.Facebook), ["Twitter"] = Text(Key.Twitter), ["FaceBookGood"] = Text(Key.PageGood),
            ["GoReview"] = Text(Key.GoReview), ["LeaderBoard"] = Text(Key.LeaderBoard), ["RestoreMenu"] = Text(Key.RestoreMenu),
            ["CloudManage"] = Text(Key.CloudMange), ["CloudSave"] = Text(Key.CloudSave), ["RestoreCloud"] = Text(Key.CloudRestore),
            ["MusicOff"] = Text(Key.MusicOff), ["EffectSoundOff"] = Text(Key.EffectSoundOff), ["RowBatterMode"] = Text(Key.RowBatteryMode),
            ["LanguageSelectText"] = Text(Key.LangugeSelect), ["ShareBtnText"] = Text(Key.Share),
            ["SummonerBtnText"] = SummonerText.val(SummonerText.TextKey.summoner)!, ["ScreenSavedModeText"] = Text(Key.ScreenSaveMode),
            ["ExtremeModeExplainText"] = SummonerText.val(SummonerText.TextKey.extremeModeExplain)!,
            ["RestoreOldVer"] = Text(Key.oldServer), ["RestoreOldVerText"] = Text(Key.RestoreMenu), ["ContactUsText"] = Text(Key.ContactUs),
            ["SummonerBtnTextInTour"] = "",
        };
        Assert.Equal(expected, Captions(menu));
        Assert.Equal("出售", Captions(menu)["SellBtn"]);

        ClearCaptions(menu);
        select.SpanishBtnClicked();
        Assert.Equal(expected, Captions(menu));

        menu.enabled = false;
        ClearCaptions(menu);
        select.KoreanBtnClicked();
        Assert.All(Captions(menu).Values, caption => Assert.Equal("", caption));
    }

    static string Text(Key key) => LocalizedString.val(key)!;

    // A language panel and a main menu whose every caption field holds a label.
    static (LanguageSelect select, GameObject panel, LocalizeTextControl menu) BuildMenu()
    {
        LanguageSelect? select = null;
        LocalizeTextControl? menu = null;
        LoadScene(() =>
        {
            select = new GameObject("LanguageSelect").AddComponent<LanguageSelect>();
            select.LanguageSelectPanel = new GameObject("Panel", select.transform);
            select.LanguageSelectPanel.SetActive(false);
            var menuObject = new GameObject("Menu");
            menu = menuObject.AddComponent<LocalizeTextControl>();
            foreach (var field in CaptionFields())
            {
                var label = new GameObject(field.Name, menuObject.transform);
                if (field.FieldType == typeof(Label))
                {
                    field.SetValue(menu, label.AddComponent<Label>());
                    continue;
                }
                var outlined = label.AddComponent<ShadowText>();
                outlined.OriginText = new GameObject("Face", label.transform).AddComponent<Label>();
                outlined.shadowT = new GameObject("Shadow", label.transform).AddComponent<Label>();
                field.SetValue(menu, outlined);
            }
        });
        return (select!, select!.LanguageSelectPanel!, menu!);
    }

    static IEnumerable<FieldInfo> CaptionFields() =>
        typeof(LocalizeTextControl).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(Label) || field.FieldType == typeof(ShadowText));

    // Every caption by field name; an outlined caption counts only when face and shadow agree.
    static Dictionary<string, string> Captions(LocalizeTextControl menu) => CaptionFields().ToDictionary(
        field => field.Name,
        field => field.GetValue(menu) switch
        {
            Label label => label.text,
            ShadowText outlined when outlined.OriginText!.text == outlined.shadowT!.text => outlined.OriginText.text,
            _ => "(face and shadow differ)",
        });

    static void ClearCaptions(LocalizeTextControl menu)
    {
        foreach (var field in CaptionFields())
        {
            if (field.GetValue(menu) is Label label) label.text = "";
            else ((ShadowText)field.GetValue(menu)!).text = "";
        }
    }
}
