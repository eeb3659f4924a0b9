namespace Brambleward.Game.Online;

/// <summary>
/// The banned words, kept upper-cased in a character tree so that one pass over a text finds them
/// whatever their letter case.
/// </summary>
public class SlangFilter
{
    readonly SlangNode root = new();

    /// <summary>Adds one banned word; an empty or missing word is ignored.</summary>
    public void AddSlang(string? slang)
    {
        if (string.IsNullOrEmpty(slang)) return;
        var node = root;
        foreach (var ch in ConversionString(slang)) node = node.AddChild(ch);
        node.IsLeafNode = true;
    }

    /// <summary>True when a banned word starts anywhere in the text.</summary>
    public bool Check(string original)
    {
        var text = ConversionString(original);
        for (var start = 0; start < text.Length; start++)
        {
            if (Match(text, start) > 0) return true;
        }
        return false;
    }

    /// <summary>
    /// The text with every banned word masked by one '*' per character, the longest word at a place winning;
    /// a masked stretch is not examined again, and everything else keeps its case.
    /// </summary>
    public string Filter(string original)
    {
        var text = ConversionString(original);
        char[]? masked = null;
        var start = 0;
        while (start < text.Length)
        {
            var length = Match(text, start);
            if (length == 0)
            {
                start++;
                continue;
            }
            masked ??= original.ToCharArray();
            Array.Fill(masked, '*', start, length);
            start += length;
        }
        return masked == null ? original : new string(masked);
    }

    // The longest banned word that begins at start; 0 when none does.
    int Match(string text, int start)
    {
        var node = root;
        var longest = 0;
        for (var i = start; i < text.Length; i++)
        {
            node = node.FindChild(text[i]);
            if (node == null) break;
            if (node.IsLeafNode) longest = i - start + 1;
        }
        return longest;
    }

    // Character by character, so positions in the upper-cased copy are positions in the original.
    static string ConversionString(string text) => text.ToUpperInvariant();
}
