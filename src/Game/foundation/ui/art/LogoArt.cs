/*
 * Builds the crest, backdrop and crown as static sprites, each pairing a fixed size with the
 * method that paints it. Make wraps that method in a lambda that creates a Painter, runs the
 * method over it and returns the image. PaintCrest lays the round field first, then calls
 * PaintSword and PaintBrambles, so call order is stacking order. Coordinates are pixels, with y
 * growing downward.
 */
using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The start-up scenes' own pictures, painted in the catalogue's style: the crest, the backdrop and the edition crown.</summary>
public static class LogoArt
{
    /// <summary>
    /// Centre follows this size, but the radii, gradient ends and sword heights are plain numbers
    /// chosen for 320, so changing it alone would move the picture without scaling it.
    /// </summary>
    const int CrestSize = 320;
    const float Centre = CrestSize / 2f;

    static readonly Color Bramble = Color.Hex("#5B3A29");
    static readonly Color Field = Color.Hex("#2F7A4A");

    /// <summary>The game's crest: a sword standing in a ring of brambles on a gold-rimmed field.</summary>
    public static Sprite Crest { get; } = Make("logo_crest", CrestSize, CrestSize, PaintCrest);

    /// <summary>A night-green glow, darker to the edges; made small and stretched, as gradients stretch cleanly.</summary>
    public static Sprite Backdrop { get; } = Make("logo_backdrop", 180, 320, PaintBackdrop);

    /// <summary>The paid edition's marker.</summary>
    public static Sprite Crown { get; } = Make("logo_crown", 112, 88, PaintCrown);

    /// <summary>
    /// Make paints nothing itself. Each run of the lambda gets a new Painter of the sprite's own
    /// size, so no two pictures share a canvas.
    /// </summary>
    static Sprite Make(string name, int width, int height, Action<Painter> paint) =>
        new(name, width, height, () =>
        {
            var p = new Painter(width, height);
            paint(p);
            return p.Image;
        });

    static void PaintCrest(Painter p)
    {
        p.Fill(Shape.Circle(Centre, Centre, 148), OutlineOf(Palette.Gold));
        p.Fill(Shape.Circle(Centre, Centre, 144), LinearGradient.Vertical(16, 304, Palette.Gold.Lighter(0.35f), Palette.Gold.Darker(0.2f)));
        p.Fill(Shape.Ring(Centre, Centre, 132, 3), Palette.Gold.Lighter(0.5f).WithAlpha(0.8f));
        p.Fill(Shape.Circle(Centre, Centre, 126), OutlineOf(Field));
        p.Fill(Shape.Circle(Centre, Centre, 122), new RadialGradient(new Vector2(Centre, Centre - 30), 150, Field.Lighter(0.3f), Field.Darker(0.35f)));

        // The light behind the blade.
        p.Fill(Shape.Circle(Centre, 124, 70), new RadialGradient(new Vector2(Centre, 124), 70, Color.white.WithAlpha(0.45f), Color.white.WithAlpha(0)));
        PaintSword(p);
        // Comes after the sword so that the vine crosses the blade, whose tip at y 44 is 116
        // pixels from the centre, past the vine's radius of 112.
        PaintBrambles(p);
        Twinkle(p, 104, 92, 11);
        Twinkle(p, 222, 118, 8);
        Twinkle(p, 200, 70, 6, 0.8f);
        p.Shadow(0, 5, 8, Palette.Ink.WithAlpha(0.45f));
    }

    static void PaintSword(Painter p)
    {
        // Short enough that the pommel stays inside the ring of brambles.
        var blade = Shape.Polygon(V(Centre, 44), V(Centre + 15, 70), V(Centre + 13, 188), V(Centre - 13, 188), V(Centre - 15, 70));
        Part(p, blade, Palette.Steel.Lighter(0.15f), 3, 0.5f);
        p.Fill(Shape.Polygon(V(Centre, 56), V(Centre + 4, 72), V(Centre + 3, 180), V(Centre - 3, 180), V(Centre - 4, 72)), Color.white.WithAlpha(0.55f));
        Part(p, Shape.Capsule(V(Centre - 48, 194), V(Centre + 48, 194), 11), Palette.Gold, 3, 0.5f);
        Part(p, Shape.Circle(Centre, 194, 9), Palette.Cherry, 2.5f, 0.6f);
        Part(p, Shape.RoundedRectangle(Centre - 10, 204, 20, 38, 6), Palette.Leather, 3, 0.2f);
        for (var y = 211f; y < 238; y += 9) Detail(p, Shape.Line(V(Centre - 8, y), V(Centre + 8, y + 4), 2), Palette.Leather, 0.7f);
        // Painted last to cover the end of the grip: the pommel starts at y 238 and the grip stops
        // at 242.
        Part(p, Shape.Circle(Centre, 249, 11), Palette.Gold, 3, 0.55f);
    }

    // A thorny vine round the field, with leaves and berries.
    static void PaintBrambles(Painter p)
    {
        const float radius = 112;
        var vine = Shape.Ring(Centre, Centre, radius, 9);
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16 + 0.1f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            var root = new Vector2(Centre, Centre) + dir * (radius + 3);
            // A thorn's base is 115 pixels from the centre and its tip 15 further out, at 130,
            // leaning a little to one side. Joining them all to the vine lets one fill draw the
            // lot.
            vine = vine.Union(Shape.Polygon(root + side * 6, root + dir * 15 + side * 2, root - side * 6));
        }
        p.Fill(vine, OutlineOf(Bramble));
        p.Fill(Shape.Ring(Centre, Centre, radius, 5), Bramble.Lighter(0.15f));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8 + 0.35f;
            var at = new Vector2(Centre, Centre) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (radius - 4);
            // Rotate takes degrees but Cos and Sin take radians. The extra 60 tilts the leaf off
            // its spoke, so the first, at about 20 degrees, is turned to 80.
            var degrees = a * 180 / MathF.PI + 60;
            Part(p, Shape.Ellipse(at.X, at.Y, 17, 8).Rotate(degrees, at.X, at.Y), Palette.Leaf, 2.5f, 0.4f);
            var berry = new Vector2(Centre, Centre) + new Vector2(MathF.Cos(a + 0.3f), MathF.Sin(a + 0.3f)) * (radius + 2);
            Part(p, Shape.Circle(berry.X, berry.Y, 7), Palette.Grape, 2, 0.6f);
        }
    }

    static void PaintBackdrop(Painter p)
    {
        // The farthest corners are about 201 pixels from (90, 140), within the gradient's 210, so
        // the last colour is only just approached there.
        p.Fill(Shape.Rectangle(0, 0, 180, 320), new RadialGradient(new Vector2(90, 140), 210,
            (0f, Color.Hex("#2E6B55")), (0.45f, Color.Hex("#173A3C")), (1f, Color.Hex("#0B1424"))));
    }

    static void PaintCrown(Painter p)
    {
        var crown = Shape.Polygon(V(10, 30), V(34, 48), V(56, 12), V(78, 48), V(102, 30), V(94, 78), V(18, 78));
        Part(p, crown, Palette.Gold, 3, 0.5f);
        Part(p, Shape.RoundedRectangle(16, 66, 80, 14, 5), Palette.Gold.Darker(0.1f), 2.5f, 0.3f);
        // At radius 7 the outer balls stop 3 pixels short of the left, top and right edges, which
        // leaves little room to enlarge them.
        foreach (var (x, y) in new[] { (10f, 28f), (56f, 10f), (102f, 28f) }) Part(p, Shape.Circle(x, y, 7), Palette.Gold.Lighter(0.2f), 2, 0.6f);
        Part(p, Shape.Circle(56, 56, 8), Palette.Cherry, 2, 0.6f);
        Part(p, Shape.Circle(32, 62, 5), Palette.Sky, 2, 0.6f);
        Part(p, Shape.Circle(80, 62, 5), Palette.Sky, 2, 0.6f);
        p.Shadow(0, 3, 4, Palette.Ink.WithAlpha(0.4f));
    }
}
