using Brambleward.Game.Foundation;

namespace Brambleward.Game.Battle;

/// <summary>The boss fairy's lines, by their keys in the fairy text table.</summary>
public static class FairyText
{
    public enum FairyTextSort
    {
        Scream = 0,
        FairyTalk1 = 1,
        FairyTalk2 = 2,
        FairyTalk3 = 3,
        FairyTalk4 = 4,
        FairyTalk5 = 5,
        FairyTalk6 = 6,
        Scream2 = 7,
        Scream3 = 8,
        Scream4 = 9,
        Scream5 = 10,
    }

    public static string? GetFairyText(FairyTextSort sort) => TextParser.GetFairyText(sort.ToString());
}
