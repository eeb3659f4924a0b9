/*
 * Gives rendering tests a main camera, a reusable draw list and helpers to place sprites and read
 * back what was drawn. A test puts objects into the world, calls Build, then inspects List through
 * Drawn, VerticesOf and Bounds.
 */
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Rendering;

/// <summary>A world with a main camera at the origin that shows 100 screen pixels per world unit.</summary>
public abstract class RenderFixture : WorldFixture
{
    protected RenderFixture()
    {
        MainCamera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // Half the view's height: 12.8 units over 1280 pixels gives 100 pixels per unit.
        MainCamera.orthographicSize = 6.4f;
        MainCamera.backgroundColor = Color.clear;
    }

    protected DrawList List { get; } = new();
    protected Camera MainCamera { get; }

    /// <summary>
    /// Replaces what List held, so anything needed from an earlier build must be copied first.
    /// </summary>
    protected void Build() => RenderSystem.Build(List);

    protected static Sprite MakeSprite(string name, int width = 100, int height = 100, Vector2? pivot = null, float pixelsPerUnit = 100, Vector4 border = default) =>
        new(name, width, height, () => new PixelImage(width, height), pivot, pixelsPerUnit, border);

    protected static SpriteRenderer Put(string name, float x = 0, float y = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(x, y, 0);
        var r = go.AddComponent<SpriteRenderer>();
        // Object and sprite share the name, which lets Drawn report which object was painted.
        r.sprite = MakeSprite(name);
        return r;
    }

    /// <summary>The names of the sprites drawn, in paint order.</summary>
    protected List<string> Drawn() =>
        [.. List.Commands.Where(c => c.Kind == DrawKind.Triangles && c.Sprite != null).Select(c => c.Sprite!.name)];

    protected List<DrawVertex> VerticesOf(DrawCommand c) => [.. List.Vertices.Skip(c.FirstVertex).Take(c.VertexCount)];

    /// <summary>
    /// In draw list pixels, y down. An empty sequence throws, as Min has nothing to return.
    /// </summary>
    protected static Rect Bounds(IEnumerable<DrawVertex> vertices)
    {
        var v = vertices.ToList();
        return Rect.MinMax(v.Min(p => p.Position.X), v.Min(p => p.Position.Y), v.Max(p => p.Position.X), v.Max(p => p.Position.Y));
    }
}
