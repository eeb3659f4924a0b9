using System.Text;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Foundation;

/// <summary>
/// What a save tree may look like: an object of categories, each an object (or null, which reads as absent);
/// below them any values, and every text, keys included, free of control and replacement characters and
/// broken surrogates. A damaged save that still deciphers and parses is caught here before it can load.
/// </summary>
public static class SaveTreeShape
{
    /// <summary>Why the tree cannot be a save, or none when it can.</summary>
    public static string? Problem(JsonNode tree)
    {
        if (tree.Kind != JsonKind.Object) return "the root is not an object";
        foreach (var category in tree.Keys)
        {
            var content = tree[category];
            if (content.Kind is not (JsonKind.Object or JsonKind.Null)) return $"the category \"{category}\" is not an object";
        }
        return TextProblem(tree);
    }

    /// <summary>A text the game could have written: no control characters but tab and line breaks, no U+FFFD, no lone surrogate.</summary>
    static bool IsSound(string text)
    {
        // Lone surrogates enumerate as replacement characters, so they are refused with them.
        foreach (var rune in text.EnumerateRunes())
            if (rune == Rune.ReplacementChar || (Rune.IsControl(rune) && rune.Value is not ('\t' or '\n' or '\r'))) return false;
        return true;
    }

    // Walks the tree with a list rather than the call stack, as the parser does, so no depth can overflow it.
    static string? TextProblem(JsonNode tree)
    {
        var open = new Stack<JsonNode>();
        open.Push(tree);
        while (open.Count > 0)
        {
            var node = open.Pop();
            foreach (var key in node.Keys)
                if (!IsSound(key)) return "a key holds an invalid character";
            foreach (var child in node.Children)
            {
                if (child.Kind is JsonKind.Object or JsonKind.Array) open.Push(child);
                else if (child.Kind == JsonKind.String && !IsSound(child.Value)) return "a text holds an invalid character";
            }
        }
        return null;
    }
}
