using System.Diagnostics.CodeAnalysis;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>An outlined caption: a face label over a shadow copy that always shows the same text.</summary>
public class ShadowText : Behaviour
{
    public Label? OriginText;
    public Label? shadowT;

    string _text = "";

    /// <summary>Setting it sets both labels; no text shows as an empty caption.</summary>
    [AllowNull]
    public string text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            OriginText?.text = _text;
            shadowT?.text = _text;
        }
    }

    public Color color
    {
        set => OriginText?.color = value;
    }

    public Color shadowColor
    {
        set => shadowT?.color = value;
    }
}
