using System.Numerics;

namespace Brambleward.Engine;

public enum DrawKind : byte
{
    /// <summary>A run of triangles (three vertices each) textured with a sprite, or flat when none.</summary>
    Triangles,
    /// <summary>One line of text with its top left at a point.</summary>
    Text,
    /// <summary>Clips what follows to a rectangle (intersected with the clip already in force).</summary>
    PushClip,
    PopClip,
    /// <summary>Fills the clip in force with an opaque colour, replacing whatever was drawn there.</summary>
    Fill,
}

/// <summary>A vertex in virtual-screen pixels (origin top left, y down) with a texture coordinate (0..1, top left) and tint.</summary>
public record struct DrawVertex(Vector2 Position, Vector2 UV, Color Color);

public record struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public int FirstVertex;
    public int VertexCount;
    public string? Text;
    public Font? Font;
    public float FontSize;
    public Vector2 Position;
    public Color Color;
    public Rect Clip;
}

/// <summary>
/// Everything one frame draws, in paint order, in virtual-screen pixels. The headless renderer fills it;
/// the window backend replays it. It is reused from frame to frame, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    readonly List<DrawCommand> commands = [];
    readonly List<DrawVertex> vertices = [];

    public IReadOnlyList<DrawCommand> Commands => commands;
    public IReadOnlyList<DrawVertex> Vertices => vertices;

    public void Clear()
    {
        commands.Clear();
        vertices.Clear();
    }

    /// <summary>A quad with corners in order top left, top right, bottom right, bottom left, and the matching texture rectangle.</summary>
    public void AddQuad(Sprite? sprite, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Rect uv, Color color)
    {
        var start = vertices.Count;
        var tl = new DrawVertex(topLeft, new Vector2(uv.xMin, uv.yMin), color);
        var tr = new DrawVertex(topRight, new Vector2(uv.xMax, uv.yMin), color);
        var br = new DrawVertex(bottomRight, new Vector2(uv.xMax, uv.yMax), color);
        var bl = new DrawVertex(bottomLeft, new Vector2(uv.xMin, uv.yMax), color);
        vertices.Add(tl);
        vertices.Add(tr);
        vertices.Add(br);
        vertices.Add(tl);
        vertices.Add(br);
        vertices.Add(bl);
        AppendTriangles(sprite, start, 6);
    }

    /// <summary>An axis-aligned quad covering a screen rectangle.</summary>
    public void AddRect(Sprite? sprite, Rect screen, Rect uv, Color color) =>
        AddQuad(sprite, new(screen.xMin, screen.yMin), new(screen.xMax, screen.yMin), new(screen.xMax, screen.yMax), new(screen.xMin, screen.yMax), uv, color);

    public void AddTriangles(Sprite? sprite, ReadOnlySpan<DrawVertex> triangleVertices)
    {
        var start = vertices.Count;
        foreach (var v in triangleVertices) vertices.Add(v);
        AppendTriangles(sprite, start, triangleVertices.Length);
    }

    void AppendTriangles(Sprite? sprite, int start, int count)
    {
        // Runs of one texture merge into one command, so the backend batches them.
        if (commands.Count > 0)
        {
            var last = commands[^1];
            if (last.Kind == DrawKind.Triangles && last.Sprite == sprite && last.FirstVertex + last.VertexCount == start)
            {
                last.VertexCount += count;
                commands[^1] = last;
                return;
            }
        }
        commands.Add(new DrawCommand { Kind = DrawKind.Triangles, Sprite = sprite, FirstVertex = start, VertexCount = count });
    }

    public void AddText(string text, Font font, float fontSize, Vector2 topLeft, Color color) =>
        commands.Add(new DrawCommand { Kind = DrawKind.Text, Text = text, Font = font, FontSize = fontSize, Position = topLeft, Color = color });

    public void Fill(Color color) => commands.Add(new DrawCommand { Kind = DrawKind.Fill, Color = color });

    public void PushClip(Rect clip) => commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = clip });

    public void PopClip() => commands.Add(new DrawCommand { Kind = DrawKind.PopClip });
}
