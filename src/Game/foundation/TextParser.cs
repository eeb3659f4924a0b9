using Brambleward.Engine;

namespace Brambleward.Game.Foundation;

/// <summary>
/// The one reader of the "Talk - " tables: a key column and six language columns, and dialogue tables
/// with talker, side and emotion before the languages. Nothing is parsed ahead: every lookup goes through its table again.
/// </summary>
public static class TextParser
{
    public const string TextFile = "Talk - text";
    public const string PetFile = "Talk - pet";
    public const string FairyFile = "Talk - fairyText";
    public const string TimestoneFile = "Talk - timestoneText";
    public const string UpgradeFile = "Talk - upgradeText";
    public const string ItemFile = "Talk - items";
    public const string NewsFile = "Talk - news";
    public const string AccessoryFile = "Talk - accessory";
    public const string EquipTextFile = "Talk - equipText";
    public const string TournamentTextFile = "Talk - tournamentText";
    public const string ManagerCostumeTextFile = "Talk - managerCostume";
    public const string SummonerFile = "Talk - summoner";
    public const string NomalTalkFile = "Talk - nomal";
    public const string EquipTalkFile = "Talk - equip";
    public const string tutorialTalkFile = "Talk - tutorial";
    public const string StoryFile = "Talk - story";
    public const string ManagerCostumeChatFile = "Talk - managerTalk";

    // Dialogue columns before the six languages.
    const int TalkerColumn = 1;
    const int SideColumn = 2;
    const int EmotionColumn = 3;
    const int FirstTalkColumn = 4;
    const int LanguageCount = 6;

    /// <summary>The table's text with every "\r", so rows may end in "\r\n" or "\n".</summary>
    public static string getCSVData(string fileName) => FileSystem.ReadResourceOriginalFile(fileName).Replace("\r", "");

    /// <summary>
    /// The current-language text of the first data row whose key is <paramref name="key"/>; null when no row
    /// carries it, or when that row stops before the language column.
    /// </summary>
    public static string? GetStr(string data, string key)
    {
        var column = 1 + (int)LocalizedString.currentLanguage;
        var rows = data.Split('\n');
        for (var i = 1; i < rows.Length; i++)
        {
            if (!HasKey(rows[i], key)) continue;
            var fields = rows[i].Split(',');
            return column < fields.Length ? fields[column].Replace("</>", "\n").Replace("\"", "").Replace("<.>", ",") : null;
        }
        return null;
    }

    public static string? GetText(string key) => GetStr(getCSVData(TextFile), key);
    public static string? GetPetText(string key) => GetStr(getCSVData(PetFile), key);
    public static string? GetFairyText(string key) => GetStr(getCSVData(FairyFile), key);
    public static string? GetTimestoneText(string key) => GetStr(getCSVData(TimestoneFile), key);
    public static string? GetUpgradeText(string key) => GetStr(getCSVData(UpgradeFile), key);
    public static string? GetItemName(string key) => GetStr(getCSVData(ItemFile), key);
    public static string? GetNews(string key) => GetStr(getCSVData(NewsFile), key);
    public static string? GetAccessoryText(string key) => GetStr(getCSVData(AccessoryFile), key);
    public static string? GetEquipText(string key) => GetStr(getCSVData(EquipTextFile), key);
    public static string? GetTournamentText(string key) => GetStr(getCSVData(TournamentTextFile), key);
    public static string? GetMangerCostumeText(string key) => GetStr(getCSVData(ManagerCostumeTextFile), key);
    public static string? GetSummnerText(string key) => GetStr(getCSVData(SummonerFile), key);

    /// <summary>
    /// Every line of the conversation <paramref name="keyStr"/>, in file order, also when its rows are apart.
    /// A line naming no known talker or emotion is logged and left out, so the rest still plays.
    /// </summary>
    public static Queue<TalkItem> GetTalkItem(string fileName, string keyStr)
    {
        var talks = new Queue<TalkItem>();
        var language = (int)LocalizedString.currentLanguage;
        var rows = getCSVData(fileName).Split('\n');
        for (var i = 1; i < rows.Length; i++)
        {
            if (!HasKey(rows[i], keyStr)) continue;
            var fields = rows[i].Split(',');
            var talker = EnumParser.TryParse<Conversation.Talker>(Field(fields, TalkerColumn), out var knownTalker);
            var emotion = EnumParser.TryParse<Conversation.Emotion>(Field(fields, EmotionColumn), out var knownEmotion);
            if (!knownTalker || !knownEmotion)
            {
                Debug.LogError($"{fileName}, row {i} of \"{keyStr}\": talker \"{Field(fields, TalkerColumn)}\" or emotion \"{Field(fields, EmotionColumn)}\" is unknown; the line is skipped.");
                continue;
            }
            var column = FirstTalkColumn + language;
            var talk = language is >= 0 and < LanguageCount && column < fields.Length
                ? fields[column].Replace("</>", "\n").Replace("<.>", ",").Replace("\"", "")
                : "";
            talks.Enqueue(new TalkItem { talker = talker, emotion = emotion, left = Field(fields, SideColumn) == "1", talk = talk });
        }
        return talks;
    }

    public static string AppendString(params string[] strs) => string.Concat(strs);

    // Field 0 compared whole and with letter case, without splitting rows that cannot match.
    static bool HasKey(string row, string key)
    {
        var comma = row.IndexOf(',');
        return row.AsSpan(0, comma < 0 ? row.Length : comma).SequenceEqual(key);
    }

    static string Field(string[] fields, int column) => column < fields.Length ? fields[column] : "";
}
