/*
 * Paints small item pictures from filled shapes, one method to a picture. Kinds pairs a name with
 * a painter, and its order matters because an entry's position is its kind number; the public
 * painters can also be called directly, and four of them are not in the table. A painter keeps no
 * state between calls: it draws on the Painter it is given, back to front, so moving a line
 * changes what covers what. Coordinates are absolute pixels on the 64-pixel square with y growing
 * downward, and angles in degrees turn from right towards down.
 */
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The 64x64 pictures of materials and currencies; each differs in shape as well as colour so it reads at 48 px.</summary>
static class MaterialIcons
{
    /// <summary>Item kinds in kind order; kind 0 is the time-stone currency.</summary>
    public static readonly (string kind, Action<Painter> paint)[] Kinds =
    [
        ("TimeStone", TimeStone), ("Wood", Wood), ("Stone", Stone), ("Metal", Metal), ("Silk", Silk),
        ("Diamond", Diamond), ("Bone", Bone), ("Blood", Blood), ("Scale", Scale), ("Teeth", Teeth),
        ("RedBlood", RedBlood), ("GoldScale", GoldScale), ("RedDiamond", RedDiamond), ("GoldBar", GoldBar), ("RedScale", RedScale),
        ("Cube", Cube), ("BlueSoul", BlueSoul), ("RedSoul", RedSoul), ("Tears", Tears), ("RedTears", RedTears),
        ("GodFlower", GodFlower), ("GreenHeart", GreenHeart), ("RedEye", RedEye), ("Bismuth", Bismuth), ("Skull", Skull),
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, so these colours are still unset while Kinds is
    /// being built. That does no harm because Kinds only stores the methods; calling a painter from
    /// its initialiser would use the colours before they have values.
    /// </summary>
    static readonly Color Teal = Color.Hex("#33D1C4");
    static readonly Color Glass = Color.Hex("#DDF3FF");
    static readonly Color Ice = Color.Hex("#8FE6FF");
    static readonly Color Crimson = Color.Hex("#B8233A");

    public static void GoldCoin(Painter p)
    {
        Part(p, Shape.Circle(32, 32, 25), Palette.Gold, 2.5f, 0.5f);
        p.Stroke(Shape.Circle(32, 32, 17.5f), 2.5f, OutlineOf(Palette.Gold).WithAlpha(0.45f));
        Part(p, Shape.Star(32, 33, 11, 5, 5), Palette.Gold.Lighter(0.25f), 2, 0.4f);
        Twinkle(p, 47, 15, 7);
    }

    public static void FairyStone(Painter p)
    {
        var wing = Color.Hex("#F3E6FF");
        // The wings mirror each other about x 32 and go down first, so the gem, which starts at x
        // 18, covers their inner ends.
        Part(p, Shape.Ellipse(14, 24, 12, 7).Rotate(-35, 14, 24), wing, 2, 0.5f);
        Part(p, Shape.Ellipse(50, 24, 12, 7).Rotate(35, 50, 24), wing, 2, 0.5f);
        var gem = Shape.Polygon(V(32, 7), V(46, 20), V(46, 42), V(32, 57), V(18, 42), V(18, 20));
        Part(p, gem, Palette.Rose, 2.5f, 0);
        p.Fill(Shape.Polygon(V(32, 12), V(41, 21), V(32, 28), V(23, 21)), Color.white.WithAlpha(0.55f));
        p.Fill(Shape.Polygon(V(32, 28), V(41, 40), V(32, 51)), OutlineOf(Palette.Rose).WithAlpha(0.25f));
        Twinkle(p, 47, 46, 6);
    }

    public static void TimeStone(Painter p)
    {
        // With points at 26 and notches at 24 the eight-pointed star is almost a plain octagon,
        // whose sides come within 26 x cos 22.5 = 24.02 of the centre. Starting half of a
        // 45-degree step past the top puts a flat side uppermost instead of a corner.
        var rim = Shape.Star(32, 32, 26, 24, 8, -90 + 22.5f);
        Part(p, rim, Teal, 2.5f, 0.35f);
        var face = Shape.Circle(32, 32, 16);
        Part(p, face, Teal.Lighter(0.65f), 2, 0);
        var hands = OutlineOf(Teal);
        p.Fill(Shape.Capsule(V(32, 32), V(32, 21), 2), hands);
        p.Fill(Shape.Capsule(V(32, 32), V(40, 36), 2), hands);
        p.Fill(Shape.Circle(32, 32, 3), Palette.Cherry);
        Twinkle(p, 48, 14, 6);
    }

    public static void BossTicket(Painter p)
    {
        var paper = Color.Hex("#FF8A4C");
        // The notches are centred on the ticket's side edges, x 5 and 5 + 54 = 59, halfway down at
        // 16 + 34 / 2 = 33, so each bites out a half circle.
        var ticket = Shape.RoundedRectangle(5, 16, 54, 34, 6).Subtract(Shape.Circle(5, 33, 6)).Subtract(Shape.Circle(59, 33, 6));
        Part(p, ticket.Rotate(-10, 32, 33), paper, 2.5f, 0.35f);
        // Five dots, from y 21 to 45. They turn about (32, 33) like the ticket and the crown; with
        // any other pivot the pieces would drift apart.
        for (var y = 21; y <= 45; y += 6) p.Fill(Shape.Circle(19, y, 1.6f).Rotate(-10, 32, 33), OutlineOf(paper).WithAlpha(0.6f));
        var crown = Shape.Polygon(V(27, 40), V(25, 25), V(32, 31), V(38, 21), V(44, 31), V(51, 25), V(49, 40));
        Part(p, crown.Rotate(-10, 32, 33), Palette.Gold, 2, 0.5f);
    }

    public static void Rune(Painter p)
    {
        var slate = Color.Hex("#6C7BA8");
        Part(p, Shape.Polygon(V(32, 6), V(54, 20), V(50, 52), V(14, 52), V(10, 20)), slate, 2.5f, 0.35f);
        var glow = Color.Hex("#9FF2FF");
        p.Fill(Shape.Capsule(V(32, 16), V(32, 44), 2.4f), glow);
        p.Fill(Shape.Capsule(V(32, 24), V(42, 17), 2.4f), glow);
        p.Fill(Shape.Capsule(V(32, 34), V(22, 27), 2.4f), glow);
        Twinkle(p, 47, 12, 6);
    }

    static void Wood(Painter p)
    {
        var bark = Palette.Wood.Darker(0.15f);
        Part(p, Shape.Capsule(V(15, 42), V(42, 26), 14), bark, 2.5f, 0.3f);
        foreach (var (x, y) in new[] { (16f, 36f), (26f, 44f), (30f, 30f) })
            Detail(p, Shape.Capsule(V(x, y), V(x + 7, y - 4), 1.3f), bark, 0.7f);
        // The log runs 27 across and 16 up, a slope of about 30 degrees, so the cut end is turned
        // by -30 to face along it. The ring inside repeats the same centre and turn.
        var end = Shape.Ellipse(46, 24, 10, 14).Rotate(-30, 46, 24);
        Part(p, end, Color.Hex("#F4CB8A"), 2.5f, 0);
        p.Stroke(Shape.Ellipse(46, 24, 5.5f, 8).Rotate(-30, 46, 24), 1.6f, OutlineOf(Palette.Wood).WithAlpha(0.55f));
        p.Fill(Shape.Circle(46, 24, 1.8f), OutlineOf(Palette.Wood).WithAlpha(0.6f));
        Part(p, Path(V(22, 30), V(14, 16), V(26, 10), V(28, 22)), Palette.Leaf, 2, 0.4f);
    }

    static void Stone(Painter p)
    {
        var grey = Color.Hex("#A9A8BA");
        Part(p, Blob(30, 32, 23, 21, 18, 0.9f, 0.55f), grey, 2.5f, 0.45f);
        // The two strokes share the point (41, 27) and are joined before drawing, so the crack is
        // one bent shape.
        Detail(p, Shape.Capsule(V(38, 20), V(41, 27), 1.3f).Union(Shape.Capsule(V(41, 27), V(46, 29), 1.3f)), grey, 0.65f);
        Part(p, Blob(46, 47, 12, 10, 8, 1, 0.6f), grey.Darker(0.08f), 2.5f, 0.4f);
        Part(p, Blob(18, 51, 8, 6, 5, 1, 0.6f), grey.Lighter(0.1f), 2, 0.4f);
    }

    static void Metal(Painter p)
    {
        var iron = Color.Hex("#7F95B5");
        Part(p, Shape.Polygon(V(4, 52), V(60, 52), V(52, 26), V(12, 26)), iron, 2.5f, 0);
        Part(p, Shape.Polygon(V(12, 26), V(52, 26), V(46, 15), V(18, 15)), iron.Lighter(0.55f), 2.5f, 0);
        p.Fill(Shape.Polygon(V(14, 31), V(22, 31), V(16, 47), V(8, 47)), Color.white.WithAlpha(0.4f));
        foreach (var x in new[] { 20f, 44f }) Part(p, Shape.Circle(x, 40, 3.2f), iron.Lighter(0.3f), 1.5f, 0.5f);
        Twinkle(p, 47, 18, 5);
    }

    static void Silk(Painter p)
    {
        var thread = Palette.Rose;
        Part(p, Shape.RoundedRectangle(17, 14, 30, 36, 4), thread, 2.5f, 0.4f);
        for (var y = 20; y <= 44; y += 6)
            p.Fill(Shape.Line(V(19, y), V(45, y + 2), 1.2f), OutlineOf(thread).WithAlpha(0.35f));
        Part(p, Shape.RoundedRectangle(11, 8, 42, 9, 4), Palette.Wood, 2.5f, 0.4f);
        // The bars follow the thread so that they cover its ends: the body spans y 14 to 50, and
        // the bars take the first and last 3 pixels of it.
        Part(p, Shape.RoundedRectangle(11, 47, 42, 9, 4), Palette.Wood, 2.5f, 0.4f);
        // The loose end is drawn twice on the same curve, the second time at half the thickness,
        // which leaves a dark edge on both sides.
        p.Fill(Shape.Arc(50, 40, 8, 3, -90, 200), OutlineOf(thread));
        p.Fill(Shape.Arc(50, 40, 8, 1.5f, -90, 200), thread.Lighter(0.2f));
    }

    static void Diamond(Painter p)
    {
        var gem = Shape.Polygon(V(12, 24), V(21, 11), V(43, 11), V(52, 24), V(32, 55));
        Part(p, gem, Ice, 2.5f, 0);
        var facet = OutlineOf(Ice).WithAlpha(0.4f);
        p.Fill(Shape.Line(V(13, 24), V(51, 24), 1.5f), facet);
        p.Fill(Shape.Polygon(V(21, 12), V(32, 24), V(43, 12)), Color.white.WithAlpha(0.5f));
        p.Fill(Shape.Polygon(V(32, 24), V(43, 24), V(32, 52)), OutlineOf(Ice).WithAlpha(0.2f));
        p.Fill(Shape.Line(V(22, 25), V(32, 52), 1.2f), facet);
        Twinkle(p, 17, 14, 6);
    }

    static void Bone(Painter p)
    {
        // Joining the shaft and the four knobs first gives Part a single silhouette, so no outline
        // cuts across the bone where they overlap.
        var shape = Shape.Capsule(V(18, 46), V(46, 18), 6.5f)
            .Union(Shape.Circle(12, 45, 7)).Union(Shape.Circle(19, 52, 7))
            .Union(Shape.Circle(45, 12, 7)).Union(Shape.Circle(52, 19, 7));
        Part(p, shape, Palette.Bone, 2.5f, 0.5f);
    }

    static void Blood(Painter p)
    {
        var tube = Shape.Capsule(V(32, 20), V(32, 48), 11);
        Part(p, tube, Glass, 2.5f, 0);
        // Shrinking the tube by 2.5 keeps the blood off the glass edge, and the rectangle cuts it
        // level at y 31. The rectangle runs on to 71, below the picture, so only the tube shapes
        // the bottom.
        p.Fill(tube.Grow(-2.5f).Intersect(Shape.Rectangle(0, 31, 64, 40)), LinearGradient.Vertical(31, 59, Crimson.Lighter(0.15f), Crimson.Darker(0.25f)));
        p.Fill(Shape.Ellipse(32, 31.5f, 8, 1.6f), Crimson.Lighter(0.35f));
        p.Fill(Shape.Capsule(V(27, 22), V(27, 50), 2), Color.white.WithAlpha(0.55f));
        Part(p, Shape.RoundedRectangle(24, 5, 16, 12, 3), Palette.Leather, 2.5f, 0.4f);
    }

    static void RedBlood(Painter p)
    {
        var red = Palette.Cherry;
        var flask = Shape.Circle(32, 40, 18).Union(Shape.RoundedRectangle(26, 12, 12, 18, 2));
        // Glow is given no shape, so this faint disc goes down first for it to spread from, and
        // the flask is then painted over both.
        p.Fill(Shape.Circle(32, 40, 16), red.WithAlpha(0.35f));
        p.Glow(10, red.Lighter(0.3f).WithAlpha(0.6f));
        Part(p, flask, Glass, 2.5f, 0);
        // The flask's radius of 18 less a 2.5 rim gives 15.5; the rectangle sets the liquid's
        // level at y 33.
        p.Fill(Shape.Circle(32, 40, 15.5f).Intersect(Shape.Rectangle(0, 33, 64, 30)), LinearGradient.Vertical(33, 56, red.Lighter(0.2f), red.Darker(0.2f)));
        p.Fill(Shape.Circle(27, 44, 2.5f), Color.white.WithAlpha(0.6f));
        p.Fill(Shape.Circle(36, 49, 1.8f), Color.white.WithAlpha(0.6f));
        p.Fill(Shape.Ellipse(25, 33, 5, 3).Rotate(-35, 25, 33), Color.white.WithAlpha(0.6f));
        Part(p, Shape.RoundedRectangle(24, 6, 16, 9, 3), Palette.Leather, 2.5f, 0.4f);
    }

    /// <summary>
    /// All points are multiples of size around (cx, cy), so one outline serves the large single
    /// scale and the three small ones. The lower tip is at cy + size and the top at cy - 1.05 x
    /// size.
    /// </summary>
    static Shape ScaleShape(float cx, float cy, float size) =>
        Path(V(cx, cy + size), V(cx - size * 1.05f, cy + size * 0.25f), V(cx - size * 0.8f, cy - size * 0.45f),
            V(cx, cy - size * 1.05f), V(cx + size * 0.8f, cy - size * 0.45f), V(cx + size * 1.05f, cy + size * 0.25f));

    /// <summary>
    /// Needs the same centre and size as the ScaleShape beneath it. Both sweeps are centred on 90
    /// degrees, straight down (50 + 80 / 2 and 55 + 70 / 2), so the ridges sag evenly; for size 24
    /// at y 31 their lowest points are near 33.4 and 43.
    /// </summary>
    static void ScaleRidges(Painter p, float cx, float cy, float size, Color c)
    {
        p.Fill(Shape.Arc(cx, cy - size * 0.85f, size * 0.95f, 1.6f, 50, 80), OutlineOf(c).WithAlpha(0.4f));
        p.Fill(Shape.Arc(cx, cy - size * 0.45f, size * 0.95f, 1.6f, 55, 70), OutlineOf(c).WithAlpha(0.4f));
    }

    static void Scale(Painter p)
    {
        var c = Color.Hex("#3FC79A");
        Part(p, ScaleShape(32, 31, 24), c, 2.5f, 0.5f);
        ScaleRidges(p, 32, 31, 24, c);
    }

    static void GoldScale(Painter p)
    {
        var c = Palette.Gold;
        // The upper scale is listed last so that it overlaps the two below it.
        foreach (var (x, y) in new[] { (21f, 38f), (43f, 38f), (32f, 27f) })
        {
            Part(p, ScaleShape(x, y, 15), c, 2.5f, 0.5f);
            ScaleRidges(p, x, y, 15, c);
        }
        Twinkle(p, 48, 16, 6);
    }

    static void RedScale(Painter p)
    {
        var c = Color.Hex("#E8503A");
        var plate = Shape.Polygon(V(32, 5), V(54, 24), V(46, 52), V(32, 59), V(18, 52), V(10, 24));
        Part(p, plate, c, 2.5f, 0.4f);
        Part(p, Shape.Polygon(V(32, 14), V(38, 30), V(32, 50), V(26, 30)), c.Lighter(0.3f), 2, 0.3f);
        p.Fill(Shape.Polygon(V(12, 26), V(24, 34), V(20, 48)), OutlineOf(c).WithAlpha(0.25f));
    }

    static void Teeth(Painter p)
    {
        var tooth = Palette.Bone;
        var fang = Path(V(8, 10), V(8, 38), V(20, 56), V(26, 34), V(30, 10), V(19, 5));
        // The turn comes before the move because its pivot, (19, 10), is in the fang's own
        // coordinates. Both teeth start from the same fang, so only tilt, place and a slight
        // darkening tell them apart.
        Part(p, fang.Rotate(10, 19, 10).Offset(4, 5), tooth, 2.5f, 0.5f);
        Part(p, fang.Rotate(-14, 19, 10).Offset(24, 6), tooth.Darker(0.04f), 2.5f, 0.5f);
    }

    static void RedDiamond(Painter p)
    {
        var ruby = Color.Hex("#F0364E");
        var gem = Shape.Polygon(V(22, 6), V(42, 6), V(57, 21), V(57, 43), V(42, 58), V(22, 58), V(7, 43), V(7, 21));
        Part(p, gem, ruby, 2.5f, 0);
        var table = Shape.Polygon(V(26, 18), V(38, 18), V(46, 26), V(46, 38), V(38, 46), V(26, 46), V(18, 38), V(18, 26));
        p.Fill(table, ruby.Lighter(0.3f));
        var facet = OutlineOf(ruby).WithAlpha(0.35f);
        // Each line joins an outer corner of the gem to the matching corner of the table, starting
        // a pixel inside the edge to stay off the outline.
        foreach (var (a, b) in new[] { (V(22, 7), V(26, 18)), (V(42, 7), V(38, 18)), (V(56, 21), V(46, 26)), (V(56, 43), V(46, 38)),
                     (V(42, 57), V(38, 46)), (V(22, 57), V(26, 46)), (V(8, 43), V(18, 38)), (V(8, 21), V(18, 26)) })
            p.Fill(Shape.Line(a, b, 1.4f), facet);
        p.Fill(Shape.Polygon(V(26, 18), V(38, 18), V(30, 30), V(18, 26)), Color.white.WithAlpha(0.45f));
        Twinkle(p, 46, 16, 6);
    }

    static void GoldBar(Painter p)
    {
        // Takes the top-left corner of a bar 30 wide and 16 high. The order of the calls builds
        // the stack: the second bar overlaps the first by 4 pixels, and the third, with its foot
        // at 26 + 16 = 42, rests over their tops at 40.
        void Bar(float x, float y)
        {
            Part(p, Shape.Polygon(V(x, y + 16), V(x + 30, y + 16), V(x + 26, y + 5), V(x + 4, y + 5)), Palette.Gold, 2.5f, 0);
            Part(p, Shape.Polygon(V(x + 4, y + 5), V(x + 26, y + 5), V(x + 23, y), V(x + 7, y)), Palette.Gold.Lighter(0.4f), 2, 0);
        }
        Bar(4, 40);
        Bar(30, 40);
        Bar(17, 26);
        Twinkle(p, 42, 18, 7);
        Twinkle(p, 14, 30, 4);
    }

    static void Cube(Painter p)
    {
        var violet = Palette.Grape;
        // Reads the numbers as x, y pairs. The halved length rounds down, so an odd last number
        // would be dropped without an error.
        Shape Face(params float[] xy) => Shape.Polygon([.. Enumerable.Range(0, xy.Length / 2).Select(i => V(xy[i * 2], xy[i * 2 + 1]))]);
        var whole = Face(32, 6, 55, 18, 55, 44, 32, 57, 9, 44, 9, 18);
        p.Fill(whole, violet.WithAlpha(0.5f));
        p.Glow(12, violet.Lighter(0.3f).WithAlpha(0.7f));
        p.Fill(whole, OutlineOf(violet));
        // The three faces are smaller than the dark hexagon beneath, and the gaps between them
        // form the edges: the left face ends at x 30.5 and the right begins at 33.5, a seam of 3
        // pixels.
        p.Fill(Face(32, 9.5f, 51.5f, 19.5f, 32, 30, 12.5f, 19.5f), violet.Lighter(0.45f));
        p.Fill(Face(11.5f, 22.5f, 30.5f, 32.5f, 30.5f, 53, 11.5f, 42.5f), violet.Lighter(0.1f));
        p.Fill(Face(33.5f, 32.5f, 52.5f, 22.5f, 52.5f, 42.5f, 33.5f, 53), violet.Darker(0.2f));
        Twinkle(p, 22, 18, 5);
        Twinkle(p, 46, 44, 4);
    }

    /// <summary>
    /// Lean moves the tip by its full amount and the shoulders by less, while the base stays put.
    /// Flame(32, 56, 19, 52, 10) stands on y 56 and puts its tip at (42, 4).
    /// </summary>
    static Shape Flame(float cx, float bottom, float width, float height, float lean) =>
        Path(V(cx, bottom), V(cx - width, bottom), V(cx - width * 0.8f, bottom - height * 0.45f),
            V(cx - width * 0.3f + lean * 0.5f, bottom - height * 0.8f), V(cx + lean, bottom - height),
            V(cx + width * 0.6f + lean * 0.3f, bottom - height * 0.7f), V(cx + width * 0.85f, bottom - height * 0.4f),
            V(cx + width, bottom));

    static void BlueSoul(Painter p)
    {
        var blue = Color.Hex("#4EA6FF");
        var wisp = Flame(32, 56, 19, 52, 10);
        p.Fill(wisp, blue.WithAlpha(0.5f));
        p.Glow(10, blue.Lighter(0.3f).WithAlpha(0.6f));
        Part(p, wisp, blue, 2.5f, 0.3f);
        p.Fill(Shape.Circle(30, 40, 10), blue.Lighter(0.5f));
        p.Fill(Shape.Ellipse(26, 40, 2.4f, 3.4f), Palette.Ink);
        p.Fill(Shape.Ellipse(35, 40, 2.4f, 3.4f), Palette.Ink);
    }

    static void RedSoul(Painter p)
    {
        var red = Color.Hex("#FF5540");
        // The outer flames lean away from the upright middle one, and the union gives all three
        // one outline.
        var flames = Flame(20, 46, 12, 36, -4).Union(Flame(44, 46, 12, 36, 4)).Union(Flame(32, 44, 14, 42, 0));
        p.Fill(flames, Palette.Gold.WithAlpha(0.4f));
        p.Glow(10, red.WithAlpha(0.55f));
        Part(p, flames, Color.Hex("#FF9A3D"), 2.5f, 0.2f);
        var orb = Shape.Circle(32, 42, 15);
        Part(p, orb, red, 2.5f, 0.55f);
        p.Fill(Shape.Arc(32, 42, 7, 2.5f, 180, 250), red.Lighter(0.45f));
    }

    /// <summary>
    /// The centre given is that of the round part, not of the whole drop: the tip lies 2.2 x r
    /// above it and the foot r below, so r 13 at y 36 spans about 7.4 to 49.
    /// </summary>
    static Shape Drop(float cx, float cy, float r) =>
        Path(V(cx, cy - r * 2.2f), V(cx + r * 0.25f, cy - r * 1.2f), V(cx + r, cy), V(cx + r, cy + r), V(cx, cy + r),
            V(cx - r, cy + r), V(cx - r, cy), V(cx - r * 0.25f, cy - r * 1.2f));

    static void Tears(Painter p)
    {
        var tear = Color.Hex("#7CCBFF");
        foreach (var (x, y, r) in new[] { (46f, 34f, 7.5f), (40f, 52f, 5.5f), (24f, 36f, 13f) })
        {
            Part(p, Drop(x, y, r), tear, 2.5f, 0);
            // Place and size both scale with r, so the shine sits alike on drops of different
            // sizes.
            p.Fill(Shape.Ellipse(x - r * 0.4f, y - r * 0.1f, r * 0.22f, r * 0.4f), Color.white.WithAlpha(0.7f));
        }
    }

    static void RedTears(Painter p)
    {
        var pink = Color.Hex("#FF4F7B");
        var drop = Drop(32, 37, 17);
        Part(p, drop, pink, 2.5f, 0);
        p.Fill(Shape.Polygon(V(32, 10), V(43, 34), V(32, 44), V(21, 34)), pink.Lighter(0.3f));
        p.Fill(Shape.Polygon(V(32, 44), V(43, 34), V(48, 44), V(32, 52)), OutlineOf(pink).WithAlpha(0.2f));
        p.Fill(Shape.Ellipse(23, 40, 3, 6).Rotate(15, 23, 40), Color.white.WithAlpha(0.6f));
        Twinkle(p, 48, 16, 6);
    }

    static void GodFlower(Painter p)
    {
        var petal = Color.Hex("#FFF1A8");
        Part(p, Path(V(32, 50), V(14, 56), V(8, 46), V(20, 44)), Palette.Leaf, 2, 0.3f);
        Part(p, Path(V(32, 50), V(50, 56), V(56, 46), V(44, 44)), Palette.Leaf, 2, 0.3f);
        // The petals are laid twice: plain here, so that the glow has something to spread from,
        // then finished on top. Both loops must keep the same angles and distances or the glow
        // will not match the flower. For i = 1 the petal is at 60 degrees, centred near (38.5,
        // 41.3).
        for (var i = 0; i < 6; i++)
        {
            var angle = i * 60f;
            var rad = angle * MathF.PI / 180;
            var (cx, cy) = (32 + MathF.Cos(rad) * 13, 30 + MathF.Sin(rad) * 13);
            p.Fill(Shape.Ellipse(cx, cy, 11, 7.5f).Rotate(angle, cx, cy), petal);
        }
        p.Glow(10, Palette.Gold.WithAlpha(0.6f));
        for (var i = 0; i < 6; i++)
        {
            var angle = i * 60f;
            var rad = angle * MathF.PI / 180;
            var (cx, cy) = (32 + MathF.Cos(rad) * 13, 30 + MathF.Sin(rad) * 13);
            Part(p, Shape.Ellipse(cx, cy, 11, 7.5f).Rotate(angle, cx, cy), petal, 2.2f, 0.3f);
        }
        Part(p, Shape.Circle(32, 30, 8), Palette.Gold, 2.2f, 0.6f);
    }

    static void GreenHeart(Painter p)
    {
        var green = Color.Hex("#4CD964");
        var heart = Path(V(32, 56), V(6, 36), V(8, 22), V(12, 8), V(24, 10), V(30, 12), V(32, 19), V(34, 12), V(40, 10), V(52, 8), V(56, 22), V(58, 36));
        Part(p, heart, green, 2.5f, 0.5f);
        // Taking away a copy moved 3 pixels up and left leaves only a thin crescent of shade along
        // the lower right.
        p.Fill(heart.Grow(-9).Subtract(heart.Grow(-9).Offset(-3, -3)), OutlineOf(green).WithAlpha(0.25f));
        Twinkle(p, 44, 20, 5);
    }

    static void RedEye(Painter p)
    {
        var eye = Shape.Circle(32, 32, 24);
        Part(p, eye, Palette.Bone, 2.5f, 0);
        foreach (var (ax, ay, bx, by) in new[] { (12f, 26f, 20f, 30f), (14f, 42f, 21f, 37f), (50f, 46f, 45f, 40f) })
            p.Fill(Shape.Capsule(V(ax, ay), V(bx, by), 0.9f), Palette.Cherry.WithAlpha(0.7f));
        // The iris sits 3 pixels right of the eyeball's centre, and the veins stop just short of
        // its edge.
        Part(p, Shape.Circle(35, 32, 12), Palette.Cherry, 2.2f, 0);
        p.Fill(Shape.Ellipse(35, 32, 3.2f, 8), Palette.Ink);
        p.Fill(Shape.Circle(30, 27, 3.2f), Color.white.WithAlpha(0.9f));
        Gloss(p, eye.Grow(-3), 0.5f);
    }

    static void Bismuth(Painter p)
    {
        var shine = new LinearGradient(V(10, 10), V(54, 54),
            (0f, Color.Hex("#FF8AD8")), (0.35f, Color.Hex("#FFD36B")), (0.65f, Color.Hex("#5EE6D0")), (1f, Color.Hex("#8C7BFF")));
        var edge = Color.Hex("#6B4A9A");
        for (var i = 0; i < 4; i++)
        {
            // Each step is 13 pixels narrower than the last: 48, 35, 22, then 9. A fifth would
            // come out at -4, so adding steps needs a smaller inset.
            var inset = i * 6.5f;
            var step = Shape.Rectangle(8 + inset, 8 + inset, 48 - inset * 2, 48 - inset * 2).Rotate(12, 32, 32);
            p.Fill(step, OutlineOf(edge));
            p.Fill(step.Grow(-2.5f), shine);
            // The offset follows the turn, so it is straight down and right on the picture,
            // leaving white on the upper and left edges.
            p.Fill(step.Grow(-2.5f).Subtract(step.Grow(-2.5f).Offset(2, 2)), Color.white.WithAlpha(0.5f));
        }
        p.Fill(Shape.Rectangle(29, 29, 6, 6).Rotate(12, 32, 32), OutlineOf(edge));
    }

    static void Skull(Painter p)
    {
        var bone = Palette.Bone;
        // Cranium and jaw are joined before painting so that no outline runs between them.
        var skull = Shape.Circle(32, 27, 21).Union(Shape.RoundedRectangle(19, 34, 26, 21, 6));
        Part(p, skull, bone, 2.5f, 0.5f);
        var ink = Palette.Ink.Lighter(0.15f);
        p.Fill(Shape.Ellipse(24, 31, 6, 7), ink);
        p.Fill(Shape.Ellipse(40, 31, 6, 7), ink);
        p.Fill(Shape.Polygon(V(32, 38), V(35, 44), V(29, 44)), ink);
        // The lines end at y 55, the jaw's lower edge (34 + 21), and split it into four teeth.
        foreach (var x in new[] { 26f, 32f, 38f }) p.Fill(Shape.Line(V(x, 48), V(x, 55), 2), OutlineOf(bone));
    }
}
