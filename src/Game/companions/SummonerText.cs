using Brambleward.Game.Foundation;
namespace Brambleward.Game.Companions;

/// <summary>Summoner texts from "Talk - summoner": the keys below, and the rows built from a summoner's name.</summary>
public static class SummonerText
{
    /// <summary>Every key of the table that is not a summoner's name or built from one.</summary>
    public enum TextKey
    {
        summoner,
        extremeModeExplain,
        extremeModeExit,
        autoSummon,
        summon,
        coolTime,
        nextLv,
        rune,
        nowAutoSummon,
        autoSummonOn,
    }

    /// <summary>The text of the key's row; null when the table has none.</summary>
    public static string? val(TextKey text_key) => TextParser.GetSummnerText(text_key.ToString());

    /// <summary>The row of any key: a summoner's name, or its name with "_su" or "_ex".</summary>
    public static string? val(string key) => TextParser.GetSummnerText(key);

    public static string? Name(Summoner s) => val(s.ToString());
}
