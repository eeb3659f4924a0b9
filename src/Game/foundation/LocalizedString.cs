using Brambleward.Engine;

namespace Brambleward.Game.Foundation;

/// <summary>
/// Interface texts by key in the current language, and the player's stored language choice.
/// This edition always shows Chinese, whatever was picked.
/// </summary>
public static partial class LocalizedString
{
    /// <summary>The column order of every text table.</summary>
    public enum Language
    {
        Korean = 0,
        English = 1,
        Japaness = 2,
        French = 3,
        Spainsh = 4,
        Chiness = 5,
    }

    /// <summary>The choice stored from the language panel.</summary>
    public enum SelectedLanguage
    {
        NotSelected = 0,
        Korean = 1,
        English = 2,
        Japaness = 3,
        French = 4,
        Spainsh = 5,
        Chiness = 6,
    }

    const string selectedLanguage_key = "selectedLanguage";
    const string currentLocale_key = "currentLocale";

    /// <summary>The text of the key's row in "Talk - text"; null when the table has none.</summary>
    public static string? val(TextKey text_key) => TextParser.GetText(text_key.ToString());

    /// <summary>For keys built at run time, such as those made from mission names.</summary>
    public static string? val(string key) => TextParser.GetText(key);

    public static Language currentLanguage => Language.Chiness;

    /// <summary>The last pick of the language panel; a pick is flushed to storage at once.</summary>
    public static SelectedLanguage selectedLanguage
    {
        get => (SelectedLanguage)Preferences.GetInt(selectedLanguage_key);
        set
        {
            Preferences.SetInt(selectedLanguage_key, (int)value);
            Preferences.Save();
        }
    }

    public static Language CurrentLocale
    {
        get => (Language)Preferences.GetInt(currentLocale_key);
        set => Preferences.SetInt(currentLocale_key, (int)value);
    }
}
