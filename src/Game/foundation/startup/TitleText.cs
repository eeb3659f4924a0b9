namespace Brambleward.Game.Foundation.Startup;

/// <summary>The title screen's texts from "Talk - title", by key.</summary>
public static class TitleText
{
    public const string FileName = "Talk - title";

    /// <summary>Member names are the row keys of the table.</summary>
    public enum TextKey
    {
        startGame,
        policyTitle,
        policyExplain,
        policyLink,
        gameName,
    }

    /// <summary>The text of the key's row in the current language; null when the table has none.</summary>
    public static string? val(TextKey key) => TextParser.GetStr(TextParser.getCSVData(FileName), key.ToString());
}
