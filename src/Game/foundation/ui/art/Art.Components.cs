using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

// The bottom menu's own pieces and the small interface components: tab icons the menu has no other
// picture for, the lit tab, and the loading spinner.
public static partial class Art
{
    /// <summary>The bag of materials, for the selling tab.</summary>
    public static Sprite TabBag { get; } = Make("tab_bag", 64, 64, p => TabIcon(p, PaintTabBag));

    /// <summary>The summoning orb, for the summoner tab.</summary>
    public static Sprite TabSummoner { get; } = Make("tab_summoner", 64, 64, p => TabIcon(p, PaintTabSummoner));

    /// <summary>The raised plate behind the tab that is on.</summary>
    public static Sprite TabSelected { get; } = Make("tab_selected", 64, 96, PaintTabSelected, border: new Vector4(20, 20, 20, 24));

    /// <summary>A ring of dots fading round, turned by the loading spinner.</summary>
    public static Sprite LoadingSpinner { get; } = Make("loading_spinner", 96, 96, PaintSpinner);

    static void PaintTabBag(Painter p)
    {
        Part(p, Shape.Polygon(V(21, 12), V(43, 12), V(39, 28), V(25, 28)), Palette.Leather.Lighter(0.12f), 2.5f, 0.3f);
        Part(p, Blob(31, 43, 22, 16, 17, 1, 0.75f), Palette.Leather, 2.5f, 0.45f);
        Part(p, Shape.Capsule(V(21, 27), V(41, 27), 3.5f), Palette.Gold, 2, 0.4f);
        foreach (var (x, y) in new[] { (26f, 42f), (35f, 50f) })
            Detail(p, Shape.Capsule(V(x, y), V(x + 5, y - 3), 1.2f), Palette.Leather, 0.6f);
        Part(p, Shape.Circle(48, 47, 10), Palette.Gold, 2.2f, 0.5f);
        Part(p, Shape.Star(48, 47.5f, 5.5f, 2.5f, 5), Palette.Gold.Lighter(0.25f), 1.5f, 0);
        Twinkle(p, 54, 34, 5);
    }

    static void PaintTabSummoner(Painter p)
    {
        p.Fill(Shape.Circle(32, 26, 26), new RadialGradient(V(32, 26), 26, (0f, Palette.Grape.WithAlpha(0.55f)), (1f, Palette.Grape.WithAlpha(0))));
        Part(p, Shape.Polygon(V(18, 58), V(46, 58), V(40, 43), V(24, 43)), Palette.Wood, 2.5f, 0.3f);
        Part(p, Shape.RoundedRectangle(14, 54, 36, 7, 3), Palette.Wood.Darker(0.1f), 2, 0);
        Part(p, Shape.Circle(32, 27, 17), Palette.Grape, 2.5f, 0.6f);
        p.Fill(Shape.Arc(32, 27, 10, 2.5f, 200, 110), Color.white.WithAlpha(0.55f));
        p.Fill(Shape.Star(32, 28, 5, 2, 4, 0), Color.white.WithAlpha(0.85f));
        Twinkle(p, 47, 11, 6);
    }

    static void PaintTabSelected(Painter p)
    {
        var plate = Shape.RoundedRectangle(2, 2, 60, 92, 18);
        p.Fill(plate, OutlineOf(Palette.Gold));
        var face = plate.Grow(-3);
        p.Fill(face, LinearGradient.Vertical(5, 91, Color.Hex("#5C9CEB"), Palette.Night.Lighter(0.22f)));
        p.Fill(face.Intersect(Shape.Rectangle(0, 5, 64, 14)), Color.white.WithAlpha(0.2f));
        p.Stroke(face.Grow(-2), 1.5f, Palette.Gold.Lighter(0.35f).WithAlpha(0.7f));
    }

    static void PaintSpinner(Painter p)
    {
        const int dots = 12;
        for (var i = 0; i < dots; i++)
        {
            // The tail fades and shrinks behind the leading dot, so the turn reads as motion.
            var t = i / (float)(dots - 1);
            var angle = i * MathF.Tau / dots;
            var (x, y) = (48 + 34 * MathF.Cos(angle), 48 + 34 * MathF.Sin(angle));
            var dot = Shape.Circle(x, y, 4.5f + 3.5f * t);
            p.Fill(dot, OutlineOf(Palette.Gold).WithAlpha(0.25f + 0.75f * t));
            p.Fill(dot.Grow(-1.8f), Palette.Gold.Lighter(0.25f).WithAlpha(0.25f + 0.75f * t));
        }
    }
}
