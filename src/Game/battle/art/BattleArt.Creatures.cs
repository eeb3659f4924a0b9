/*
 * Paints the battle's creatures from layered vector shapes. PaintCreature picks a drawing by kind
 * number and paints it back to front, so a later shape covers an earlier one and the order of
 * calls within a case is part of the picture. Coordinates are written in the small design frame,
 * and Frame turns them into canvas positions and lengths, so one set of numbers serves at any
 * size. Blob, Path and Shape.Arc take canvas values, which is why their arguments go through f.P
 * and f.L first. Nothing is kept between calls.
 */
using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// The ten creature kinds, each drawn in a 128-pixel frame that a boss scales up; all face right and stand on the frame's bottom.
public static partial class BattleArt
{
    /// <summary>A creature's drawing frame: 128 design pixels mapped by scale and offset onto the canvas.</summary>
    readonly record struct Frame(float Scale, float Left, float Top)
    {
        /// <summary>
        /// Y grows downwards, so feet sit near y 120 and heads near the top. With Scale 2, Left 10
        /// and Top 20, P(64, 120) gives (138, 260).
        /// </summary>
        public Vector2 P(float x, float y) => new(Left + x * Scale, Top + y * Scale);
        /// <summary>
        /// For lengths only: it scales but adds no offset, so a position passed through it would
        /// lose Left and Top.
        /// </summary>
        public float L(float length) => length * Scale;
        /// <summary>
        /// The outline grows with the square root of the scale: at Scale 4 the creature is four
        /// times as large but its outline only twice as thick. The BattleArt qualifier is needed,
        /// since a bare Line here would mean this property itself.
        /// </summary>
        public float Line => BattleArt.Line * MathF.Sqrt(Scale);
        public Shape Circle(float x, float y, float r) => Shape.Circle(Left + x * Scale, Top + y * Scale, r * Scale);
        public Shape Ellipse(float x, float y, float rx, float ry) => Shape.Ellipse(Left + x * Scale, Top + y * Scale, rx * Scale, ry * Scale);
        public Shape Box(float x, float y, float w, float h, float r) => Shape.RoundedRectangle(Left + x * Scale, Top + y * Scale, w * Scale, h * Scale, r * Scale);
        public Shape Capsule(float x0, float y0, float x1, float y1, float r) => Shape.Capsule(P(x0, y0), P(x1, y1), r * Scale);
        /// <summary>
        /// Takes a flat list of x, y pairs. The halved length rounds down, so an odd last number is
        /// dropped: seven values make three points.
        /// </summary>
        public Shape Poly(params float[] xy)
        {
            var points = new Vector2[xy.Length / 2];
            for (var i = 0; i < points.Length; i++) points[i] = P(xy[i * 2], xy[i * 2 + 1]);
            return Shape.Polygon(points);
        }
    }

    /// <summary>
    /// Must agree with the colour table and with the cases of PaintCreature; a new kind needs an
    /// entry in each.
    /// </summary>
    internal const int CreatureKinds = 10;

    /// <summary>
    /// Listed in the order of PaintCreature's cases, so the bone colour at index 5 belongs to the
    /// skull imp. PaintCreature does not read this table; its colour comes in as an argument.
    /// </summary>
    static readonly Color[] KindColours =
    [
        Palette.Leaf, Color.Hex("#E8413C"), Color.Hex("#7A5AC8"), Color.Hex("#F2A93B"), Color.Hex("#5FB84A"),
        Palette.Bone, Color.Hex("#9A8A78"), Color.Hex("#BFD8FF"), Color.Hex("#E85A9A"), Color.Hex("#3F7FD6"),
    ];

    static void Eyes(Painter p, Frame f, float x0, float x1, float y, float size = 1, bool angry = false)
    {
        foreach (var x in new[] { x0, x1 })
        {
            p.Fill(f.Ellipse(x, y, 4.5f * size, 6.5f * size), Palette.Ink);
            // The glint is offset up and to the right in both eyes, and by size too, so it stays
            // inside a smaller pupil.
            p.Fill(f.Circle(x + 1.4f * size, y - 2.6f * size, 1.9f * size), Color.white);
        }
        // The brows slope down towards each other, which needs x0 to be the left eye and x1 the
        // right; swapped, they would slope outwards.
        if (angry)
        {
            p.Fill(f.Capsule(x0 - 6 * size, y - 11 * size, x0 + 5 * size, y - 8 * size, 2 * size), Palette.Ink);
            p.Fill(f.Capsule(x1 - 5 * size, y - 8 * size, x1 + 6 * size, y - 11 * size, 2 * size), Palette.Ink);
        }
    }

    /// <summary>
    /// The colour to pass is that of the surface under the mouth, since its outline shade is used:
    /// the mushroom passes its stem's colour, not the cap's.
    /// </summary>
    static void Smile(Painter p, Frame f, float x, float y, float width, Color of) =>
        p.Fill(Shape.Arc(f.P(x, y).X, f.P(x, y).Y, f.L(width), f.L(2.4f), 25, 130), OutlineOf(of));

    /// <summary>
    /// Not every kind heeds angry: the goblin always scowls, and the skull imp and rock golem draw
    /// their own eyes without brows.
    /// </summary>
    static void PaintCreature(Painter p, int kind, Color c, Frame f, bool angry)
    {
        var line = f.Line;
        switch (kind)
        {
            case 0: // slime
                var jelly = Blob(f.P(64, 0).X, f.P(0, 80).Y, f.L(54), f.L(48), f.L(40), 1, 0.45f);
                Part(p, jelly, c, line, 0);
                // Subtracting the inset shape, shifted right and down, from itself leaves a thin
                // highlight along the upper left edge, just inside the outline.
                p.Fill(jelly.Grow(-line).Subtract(jelly.Grow(-line).Offset(f.L(4), f.L(5))), Color.white.WithAlpha(0.3f));
                p.Fill(f.Ellipse(40, 58, 13, 7), Color.white.WithAlpha(0.6f));
                Eyes(p, f, 76, 98, 80, 1, angry);
                Smile(p, f, 88, 90, 6, c);
                break;
            case 1: // mushroom
                Part(p, f.Box(42, 70, 44, 50, 16), Palette.Bone, line, 0.3f);
                var cap = Blob(f.P(64, 0).X, f.P(0, 66).Y, f.L(58), f.L(48), f.L(12), 1, 0.6f);
                Part(p, cap, c, line, 0.5f);
                foreach (var (x, y, r) in new[] { (40f, 44f, 8f), (70f, 32f, 9f), (94f, 52f, 7f) }) p.Fill(f.Circle(x, y, r), Color.white.WithAlpha(0.9f));
                Eyes(p, f, 70, 88, 92, 0.9f, angry);
                Smile(p, f, 79, 102, 5, Palette.Bone);
                break;
            case 2: // bat, hovering above its shadow
                // The side factor mirrors one wing about x 64, putting the tips at x 4 and 124.
                // The wings come before the body, which hides their roots.
                foreach (var side in new[] { -1f, 1f })
                    Part(p, f.Poly(64, 60, 64 + side * 60, 34, 64 + side * 52, 62, 64 + side * 40, 56, 64 + side * 30, 76), c.Darker(0.12f), line, 0.2f);
                Part(p, f.Circle(64, 62, 28), c, line, 0.4f);
                Part(p, f.Poly(46, 42, 50, 20, 60, 38), c, line * 0.8f, 0);
                Part(p, f.Poly(70, 38, 80, 20, 84, 42), c, line * 0.8f, 0);
                Eyes(p, f, 70, 86, 60, 0.9f, angry);
                p.Fill(f.Poly(74, 74, 78, 74, 76, 81), Color.white);
                p.Fill(f.Poly(82, 74, 86, 74, 84, 81), Color.white);
                p.Fill(f.Ellipse(64, 118, 22, 4), Palette.Ink.WithAlpha(0.2f));
                break;
            case 3: // snail
                Part(p, f.Poly(8, 120, 14, 96, 110, 96, 122, 120), c.Lighter(0.35f), line, 0.3f);
                Part(p, f.Capsule(100, 100, 108, 62, 11), c.Lighter(0.35f), line, 0.3f);
                Part(p, f.Circle(52, 74, 38), c, line, 0.5f);
                p.Fill(Shape.Arc(f.P(52, 74).X, f.P(52, 74).Y, f.L(22), f.L(5), 0, 300), OutlineOf(c).WithAlpha(0.7f));
                p.Fill(f.Circle(52, 74, 7), OutlineOf(c).WithAlpha(0.7f));
                // The stalks end at y 40, the height at which the eyes are drawn next; move both
                // together.
                foreach (var x in new[] { 102f, 114f }) Part(p, f.Capsule(x, 62, x + 4, 40, 2.5f), c.Lighter(0.35f), line * 0.6f, 0);
                Eyes(p, f, 104, 116, 40, 0.7f, angry);
                break;
            case 4: // goblin
                Part(p, f.Capsule(54, 96, 52, 118, 8), c.Darker(0.2f), line, 0);
                Part(p, f.Capsule(74, 96, 76, 118, 8), c.Darker(0.2f), line, 0);
                Part(p, f.Box(40, 70, 50, 38, 14), Palette.Leather, line, 0.3f);
                Part(p, f.Circle(66, 50, 30), c, line, 0.4f);
                Part(p, f.Poly(40, 46, 8, 30, 40, 60), c, line, 0);
                Part(p, f.Poly(90, 42, 120, 26, 92, 58), c, line, 0);
                Eyes(p, f, 70, 88, 48, 0.9f, true);
                p.Fill(f.Poly(72, 64, 92, 64, 82, 70), Palette.Ink);
                Part(p, f.Capsule(98, 96, 118, 48, 5), Palette.Wood, line * 0.8f, 0.3f);
                break;
            case 5: // skull imp
                Part(p, f.Box(44, 84, 40, 36, 12), c.Darker(0.15f), line, 0.3f);
                foreach (var y in new[] { 94f, 104f }) p.Fill(f.Box(48, y, 32, 3, 1.5f), OutlineOf(c));
                Part(p, f.Circle(64, 56, 34), c, line, 0.5f);
                p.Fill(f.Ellipse(76, 58, 8, 10), Palette.Ink);
                p.Fill(f.Ellipse(98, 58, 7, 9), Palette.Ink);
                p.Fill(f.Circle(77, 58, 3), Palette.Cherry);
                p.Fill(f.Circle(98, 58, 3), Palette.Cherry);
                for (var i = 0; i < 4; i++) p.Fill(f.Box(78 + i * 6, 76, 4, 8, 1), Palette.Ink.WithAlpha(0.8f));
                break;
            case 6: // rock golem
                Part(p, f.Box(20, 48, 88, 72, 22), c, line, 0.4f);
                Part(p, f.Box(38, 16, 54, 42, 14), c.Lighter(0.08f), line, 0.4f);
                p.Fill(f.Capsule(34, 70, 52, 84, 2), OutlineOf(c));
                p.Fill(f.Capsule(80, 96, 92, 104, 2), OutlineOf(c));
                Part(p, f.Circle(104, 82, 15), c.Darker(0.08f), line, 0.3f);
                p.Fill(f.Ellipse(70, 36, 5, 5), Color.Hex("#FFD84D"));
                p.Fill(f.Ellipse(86, 36, 5, 5), Color.Hex("#FFD84D"));
                Part(p, f.Circle(60, 18, 8), Palette.Leaf, line * 0.7f, 0.3f);
                break;
            case 7: // ghost
                // The points after the two sides run back from right to left, alternating between
                // higher and lower y to make the ragged hem.
                var ghost = Path(f.P(20, 112), f.P(18, 30), f.P(64, 12), f.P(110, 30), f.P(108, 112), f.P(96, 100), f.P(86, 116), f.P(74, 102),
                    f.P(64, 118), f.P(54, 102), f.P(42, 116), f.P(30, 100));
                Part(p, ghost, c.WithAlpha(0.92f), line, 0.5f);
                Eyes(p, f, 72, 94, 56, 1.1f, angry);
                p.Fill(f.Ellipse(84, 78, 7, 9), Palette.Ink.WithAlpha(0.85f));
                Part(p, f.Capsule(108, 70, 122, 60, 7), c, line * 0.8f, 0.3f);
                break;
            case 8: // biting flower
                Part(p, f.Capsule(60, 120, 62, 70, 5), Palette.Leaf.Darker(0.2f), line, 0);
                Part(p, f.Ellipse(40, 100, 20, 8), Palette.Leaf, line * 0.8f, 0.3f);
                Part(p, f.Ellipse(86, 106, 20, 8), Palette.Leaf, line * 0.8f, 0.3f);
                for (var i = 0; i < 6; i++)
                {
                    // The angle is needed twice: in degrees for Rotate and in radians for MathF.
                    // For i = 1 it is 60 degrees, putting the petal's centre near (78, 72).
                    var a = i * 60f;
                    var r = a * MathF.PI / 180;
                    var at = f.P(64 + MathF.Cos(r) * 28, 48 + MathF.Sin(r) * 28);
                    // Rotating about the petal's own centre turns it without moving it off the
                    // ring.
                    Part(p, Shape.Ellipse(at.X, at.Y, f.L(18), f.L(12)).Rotate(a, at.X, at.Y), c, line, 0.3f);
                }
                // Painted after the petals to cover their inner ends, which reach to 10 from the
                // centre while this disc's radius is 22.
                Part(p, f.Circle(64, 48, 22), Color.Hex("#FFD84D"), line, 0.4f);
                Part(p, f.Poly(70, 52, 90, 44, 90, 60), Palette.Cherry.Darker(0.3f), line * 0.7f, 0);
                Eyes(p, f, 60, 74, 40, 0.7f, angry);
                break;
            // Takes kind 9 and also any number outside 0 to 8, so an unknown kind draws a beetle
            // instead of failing.
            default: // beetle
                foreach (var x in new[] { 40f, 64f, 88f }) p.Fill(f.Capsule(x, 96, x - 8, 120, 3.5f), Palette.Ink);
                Part(p, Blob(f.P(58, 0).X, f.P(0, 82).Y, f.L(46), f.L(40), f.L(16), 1, 0.6f), c, line, 0.6f);
                p.Fill(f.Capsule(58, 46, 58, 96, 1.5f), OutlineOf(c));
                Part(p, f.Circle(100, 80, 18), c.Darker(0.35f), line, 0.3f);
                Part(p, f.Poly(108, 68, 126, 34, 116, 72), c.Darker(0.35f), line * 0.8f, 0.3f);
                Eyes(p, f, 100, 112, 80, 0.7f, angry);
                break;
        }
    }
}
