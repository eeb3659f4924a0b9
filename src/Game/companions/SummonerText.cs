using Brambleward.Game.Foundation;
namespace Brambleward.Game.Companions;

/// <summary>Summoner texts from "Talk - summoner", by key.</summary>
public static class SummonerText
{
    public enum TextKey
    {
        summoner,
        extremeModeExplain,
        extremeModeExit,
    }

    /// <summary>The text of the key's row; null when the table has none.</summary>
    public static string? val(TextKey text_key) => TextParser.GetSummnerText(text_key.ToString());
}
