using System.Numerics;

namespace Brambleward.Engine;

public enum WorldTextAlignment { Left, Center, Right }

/// <summary>
/// Text standing in the world (damage numbers): each line is placed by the object's position, the block
/// centred on it vertically and aligned on it horizontally. Text stays upright and reads forwards whatever
/// the rotation or mirroring; only the size follows the scale.
/// </summary>
public sealed class WorldText : Renderer, IColored
{
    string content = "";
    string[] lines = [""];
    float[] widths = [0];
    float measuredSize = -1;
    Font? measuredFont;
    ITextMeasurer? measuredWith;
    float pixelSize;
    float lineHeight;
    Vector2 blockTopLeft;
    float blockWidth;

    /// <summary>Plain text; "\n" starts a new line.</summary>
    public string text
    {
        get => content;
        set
        {
            value ??= "";
            if (value == content) return;
            content = value;
            lines = value.Split('\n');
            widths = new float[lines.Length];
            measuredSize = -1;
        }
    }

    public Font font { get; set; } = Font.Default;

    /// <summary>The font size in pixels of the text at scale 1; <see cref="characterSize"/> turns pixels into world units.</summary>
    public float fontSize { get; set; } = 32;

    /// <summary>World units per font pixel; the default matches sprites of 100 pixels per unit.</summary>
    public float characterSize { get; set; } = 0.01f;

    public Color color { get; set; } = Color.white;
    public WorldTextAlignment alignment { get; set; } = WorldTextAlignment.Center;

    internal override bool Prepare(in CameraView view)
    {
        if (content.Length == 0) return false;
        var toScreen = WorldMatrix(transform) * view.WorldToScreen;
        var screenPerUnit = new Vector2(toScreen.M21, toScreen.M22).Length();
        pixelSize = fontSize * characterSize * screenPerUnit;
        if (!(pixelSize > 0)) return false;
        Measure();
        lineHeight = TextMetrics.Measurer.LineHeight(font, pixelSize);
        var anchor = toScreen.Translation;
        var height = lineHeight * lines.Length;
        blockTopLeft = new Vector2(anchor.X - AlignShare * blockWidth, anchor.Y - height / 2);
        return view.Sees(new Rect(blockTopLeft.X, blockTopLeft.Y, blockWidth, height));
    }

    float AlignShare => alignment switch
    {
        WorldTextAlignment.Left => 0f,
        WorldTextAlignment.Right => 1f,
        _ => 0.5f,
    };

    // Widths are measured again only when the text, font, size or measurer changes.
    void Measure()
    {
        var measurer = TextMetrics.Measurer;
        if (pixelSize == measuredSize && font == measuredFont && measurer == measuredWith) return;
        blockWidth = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            widths[i] = measurer.MeasureWidth(font, pixelSize, lines[i]);
            blockWidth = MathF.Max(blockWidth, widths[i]);
        }
        measuredSize = pixelSize;
        measuredFont = font;
        measuredWith = measurer;
    }

    internal override void Draw(DrawList list)
    {
        var share = AlignShare;
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var x = blockTopLeft.X + share * (blockWidth - widths[i]);
            list.AddText(lines[i], font, pixelSize, new Vector2(x, blockTopLeft.Y + i * lineHeight), color);
        }
    }
}
