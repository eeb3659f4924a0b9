namespace Brambleward.Game.Online;

/// <summary>One character of the banned-word tree; a leaf ends a word and may still lead to longer ones.</summary>
public class SlangNode
{
    readonly Dictionary<char, SlangNode> m_Hash = [];

    public bool IsLeafNode { get; set; }

    public SlangNode AddChild(char ch)
    {
        if (!m_Hash.TryGetValue(ch, out var child)) m_Hash[ch] = child = new SlangNode();
        return child;
    }

    public SlangNode? FindChild(char ch) => m_Hash.GetValueOrDefault(ch);
}
