using Brambleward.Engine;
using Brambleward.Game.Online;

namespace Brambleward.Game.Foundation;

/// <summary>The banned-word checks on texts the player types, such as nicknames.</summary>
public static class TextFilter
{
    const string ChatFilterFile = "String - chatFilter";

    static SlangFilter chatFilter = new();

    /// <summary>Every line of the word list is a banned word; it has no header row.</summary>
    public static void makeChatFilter()
    {
        foreach (var line in TextParser.getCSVData(ChatFilterFile).Split('\n')) chatFilter.AddSlang(line);
    }

    public static bool hasSlang(string chat) => chatFilter.Check(chat);

    public static string Filter(string chat) => chatFilter.Filter(chat);

    [StaticReset]
    static void ResetStatics() => chatFilter = new SlangFilter();
}
