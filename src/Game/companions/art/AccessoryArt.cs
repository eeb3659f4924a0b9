using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Companions;

/// <summary>
/// The accessory screen's pictures: 25 necklaces and 25 rings (five settings times five gems each),
/// the tints that colour them, the two boxes, the grade star, the set letters and the lock and star buttons.
/// Pictures are painted light, so a tint multiplies them into its colour.
/// </summary>
public static class AccessoryArt
{
    const int Size = 96;

    static readonly Color Silver = Color.Hex("#E4E9F2");
    static readonly Color[] Gems = [Palette.Cherry, Palette.Sky, Palette.Leaf, Palette.Grape, Palette.Gold];

    /// <summary>Picture index 0 to 24 a necklace, 25 to 49 a ring.</summary>
    public static Sprite[] Accessories { get; } = Enumerable.Range(0, 50)
        .Select(i => Make(i < 25 ? $"ac_neck_{i}" : $"ac_ring_{i - 25}", Size, Size, p =>
        {
            var k = i % 25;
            if (i < 25) Necklace(p, k / 5, Gems[k % 5]);
            else Ring(p, k / 5, Gems[k % 5]);
            IconShadow(p);
        })).ToArray();

    /// <summary>The tints by tint index; the first leaves the picture as painted, as grade 5 always is.</summary>
    public static Color[] Tints { get; } =
    [
        Color.white, Color.Hex("#FFD6D6"), Color.Hex("#D2E8FF"), Color.Hex("#D8FFD0"), Color.Hex("#FFF1C2"), Color.Hex("#EAD8FF"),
    ];

    /// <summary>The grade colours, grades 1 to 5.</summary>
    public static Color[] GradeColors { get; } =
    [
        Color.Hex("#E8E4EE"), Color.Hex("#7CE06A"), Color.Hex("#5EB8FF"), Color.Hex("#C98CFF"), Color.Hex("#FFB23D"),
    ];

    public static Sprite LowBox { get; } = Make("ac_box_low", Size, Size, p => Box(p, Palette.Wood, Palette.Steel, false));
    public static Sprite HighBox { get; } = Make("ac_box_high", Size, Size, p => Box(p, Palette.Grape, Palette.Gold, true));

    /// <summary>The round face of the battle screen's accessory button.</summary>
    public static Sprite Button { get; } = Make("ac_button", Size, Size, p =>
    {
        Part(p, Shape.Circle(48, 48, 44), Palette.Grape, 4, 0.35f);
        p.Stroke(Shape.Circle(48, 48, 36), 3, Palette.Gold.WithAlpha(0.8f));
        IconShadow(p);
    });

    public static Sprite Star { get; } = Make("ac_star", 32, 32, p => Part(p, Shape.Star(16, 17, 14, 6, 5), Palette.Gold, 2, 0.4f));

    /// <summary>The set letters A, B and C on their badges.</summary>
    public static Sprite[] SetLetters { get; } = new[] { "A", "B", "C" }.Select((letter, i) => Make("ac_set_" + letter, 40, 40, p =>
    {
        Part(p, Shape.Circle(20, 20, 18), Gems[i + 1], 2, 0.3f);
        p.Fill(Letter(i), Color.white);
    })).ToArray();

    public static Sprite LockBody { get; } = Make("ac_lock_body", 48, 48, p => Part(p, Shape.RoundedRectangle(9, 20, 30, 24, 5), Color.white, 2.5f, 0.3f));
    public static Sprite LockShackleClosed { get; } = Make("ac_lock_closed", 48, 48, p => Shackle(p, 0));
    public static Sprite LockShackleOpen { get; } = Make("ac_lock_open", 48, 48, p => Shackle(p, -7));

    public static Sprite FavoriteStar { get; } = Make("ac_favorite", 48, 48, p => Part(p, Shape.Star(24, 25, 21, 9, 5), Color.white, 2.5f, 0.4f));

    static Sprite Make(string name, int width, int height, Action<Painter> paint) =>
        new(name, width, height, () =>
        {
            var p = new Painter(width, height);
            paint(p);
            return p.Image;
        }, null, 100f);

    // A chain hanging from the top corners and one of five pendants.
    static void Necklace(Painter p, int setting, Color gem)
    {
        p.Stroke(Shape.Arc(48, 20, 34, 3, 20, 140), 3.5f, OutlineOf(Silver));
        p.Fill(Shape.Arc(48, 20, 34, 3, 20, 140), Silver);
        for (var a = 30; a <= 150; a += 20)
        {
            var r = MathF.PI * a / 180f;
            p.Fill(Shape.Circle(48 + 34 * MathF.Cos(r), 20 + 34 * MathF.Sin(r), 2.4f), Silver.Lighter(0.2f));
        }
        var pendant = setting switch
        {
            0 => Shape.Circle(48, 66, 14),
            1 => Shape.Polygon(V(48, 50), V(62, 66), V(48, 86), V(34, 66)),
            2 => Shape.Star(48, 68, 17, 8, 5),
            3 => Blob(48, 68, 12, 16, 14, 1.2f, 0.8f),
            _ => Shape.Polygon(V(36, 54), V(60, 54), V(48, 86)),
        };
        p.Fill(Shape.Circle(48, 54, 5), Silver);
        Part(p, pendant, gem, 3, 0.5f);
        Twinkle(p, 43, 62, 5);
    }

    // A band seen from the front, its gem on top in one of five settings.
    static void Ring(Painter p, int setting, Color gem)
    {
        var band = Shape.Ring(48, 58, 26, 8 + setting);
        Part(p, band, Silver, 2.5f, 0.35f);
        var top = setting switch
        {
            0 => Shape.Circle(48, 30, 13),
            1 => Shape.Polygon(V(48, 14), V(62, 30), V(48, 44), V(34, 30)),
            2 => Shape.RoundedRectangle(35, 20, 26, 20, 5),
            3 => Shape.Star(48, 30, 16, 8, 6),
            _ => Shape.Ellipse(48, 30, 17, 11),
        };
        Part(p, Shape.RoundedRectangle(38, 36, 20, 10, 3), Silver.Darker(0.1f), 2, 0);
        Part(p, top, gem, 3, 0.55f);
        Twinkle(p, 43, 25, 5);
    }

    // A chest: the low one plain wood with iron bands, the high one purple with gold and a gem.
    static void Box(Painter p, Color wood, Color metal, bool rare)
    {
        Part(p, Shape.RoundedRectangle(12, 40, 72, 44, 6), wood, 3, 0.2f);
        Part(p, Blob(48, 40, 36, 18, 2, 1, 1).Intersect(Shape.Rectangle(12, 20, 72, 24)), wood.Lighter(0.1f), 3, 0.35f);
        foreach (var x in new[] { 24f, 66f }) p.Fill(Shape.Rectangle(x, 24, 6, 60), metal);
        Part(p, Shape.RoundedRectangle(40, 42, 16, 18, 3), metal, 2, 0.5f);
        if (!rare) return;
        Part(p, Shape.Polygon(V(48, 8), V(56, 18), V(48, 28), V(40, 18)), Palette.Rose, 2, 0.6f);
        Twinkle(p, 72, 16, 8);
        Twinkle(p, 20, 30, 5);
    }

    static void Shackle(Painter p, float lift)
    {
        var arc = Shape.Arc(24, 20 + lift, 10, 5, 180, 180);
        var legs = Shape.Rectangle(11.5f, 20 + lift, 5, 6 - lift).Union(Shape.Rectangle(31.5f, 20 + lift, 5, lift < 0 ? 2 : 6));
        Part(p, arc.Union(legs), Color.white, 1.5f, 0.2f);
    }

    static Shape Letter(int index) => index switch
    {
        0 => Shape.Line(V(12, 31), V(20, 9), 4).Union(Shape.Line(V(20, 9), V(28, 31), 4)).Union(Shape.Line(V(15, 23), V(25, 23), 3.5f)),
        1 => Shape.Line(V(14, 9), V(14, 31), 4).Union(Shape.Arc(18, 14.5f, 5.5f, 3.5f, -90, 180)).Union(Shape.Arc(18, 25.5f, 5.5f, 3.5f, -90, 180))
            .Union(Shape.Line(V(14, 9), V(18, 9), 3.5f)).Union(Shape.Line(V(14, 20), V(18, 20), 3.5f)).Union(Shape.Line(V(14, 31), V(18, 31), 3.5f)),
        _ => Shape.Arc(21, 20, 10, 4, 45, 270),
    };
}
