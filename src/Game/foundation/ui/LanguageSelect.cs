using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The language panel. A pick is stored and announced so every screen sets its captions again;
/// the texts stay Chinese in this edition, so there is no Chinese button.
/// </summary>
public class LanguageSelect : Behaviour
{
    public delegate void LanguageChangeDelegate();

    public static LanguageSelect? current;

    public static event LanguageChangeDelegate? languageChangeEvent;

    /// <summary>The panel with the language buttons.</summary>
    public GameObject? LanguageSelectPanel;

    protected override void Awake() => current = this;

    public void LanquageSelectBtnClicked() => LanguageSelectPanel?.SetActive(true);

    public void KoreanBtnClicked() => Pick(LocalizedString.SelectedLanguage.Korean);
    public void EnglishBtnClicked() => Pick(LocalizedString.SelectedLanguage.English);
    public void JapaneseBtnClicked() => Pick(LocalizedString.SelectedLanguage.Japaness);
    public void FrenchBtnClicked() => Pick(LocalizedString.SelectedLanguage.French);
    public void SpanishBtnClicked() => Pick(LocalizedString.SelectedLanguage.Spainsh);

    public void LanguageChanged()
    {
        languageChangeEvent?.Invoke();
        LanguageSelectPanel?.SetActive(false);
    }

    void Pick(LocalizedString.SelectedLanguage language)
    {
        LocalizedString.selectedLanguage = language;
        LanguageChanged();
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        languageChangeEvent = null;
    }
}
