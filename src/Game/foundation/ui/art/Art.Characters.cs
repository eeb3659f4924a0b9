using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

// Characters: side view, facing right, pivot at the feet, all at one scale.
public static partial class Art
{
    const float CharacterPixelsPerUnit = 128f;
    const float CharacterLine = 3.5f;

    // The hero's hand, in body pixels (y down), where the sword's hilt goes.
    const float HandX = 101, HandY = 124;
    const int HeroWidth = 144, HeroHeight = 176, HeroFeet = 170;
    const int SwordWidth = 40, SwordHeight = 128, SwordGrip = 108;

    /// <summary>The hero without the sword.</summary>
    public static Sprite HeroBody { get; } = Make("hero_body", HeroWidth, HeroHeight, PaintHeroBody,
        new Vector2(0.5f, (HeroHeight - HeroFeet) / (float)HeroHeight), CharacterPixelsPerUnit);

    public static Sprite HeroBodyHit { get; } = Flash(HeroBody);

    /// <summary>The sword pointing up, pivot at the grip so an animator can swing it.</summary>
    public static Sprite HeroSword { get; } = Make("hero_sword", SwordWidth, SwordHeight, PaintHeroSword,
        new Vector2(0.5f, (SwordHeight - SwordGrip) / (float)SwordHeight), CharacterPixelsPerUnit);

    public static Sprite HeroSwordHit { get; } = Flash(HeroSword);

    /// <summary>Where the sword's pivot sits relative to the body's pivot, in world units (y up).</summary>
    public static Vector2 HeroSwordMount { get; } =
        new((HandX - HeroWidth / 2f) / CharacterPixelsPerUnit, (HeroFeet - HandY) / CharacterPixelsPerUnit);

    /// <summary>The manager: a small helper with a big bag on his back.</summary>
    public static Sprite Manager { get; } = Make("manager", 144, 160, PaintManager, new Vector2(0.5f, 4 / 160f), CharacterPixelsPerUnit);

    public static Sprite ManagerHit { get; } = Flash(Manager);

    /// <summary>The everyday enemy: a green slime.</summary>
    public static Sprite Enemy { get; } = Make("enemy_slime", 128, 112, p => PaintSlime(p, 1, Palette.Leaf, crowned: false),
        new Vector2(0.5f, 6 / 112f), CharacterPixelsPerUnit);

    public static Sprite EnemyHit { get; } = Flash(Enemy);

    /// <summary>The boss: a crowned king slime, twice the size.</summary>
    public static Sprite Boss { get; } = Make("boss_slime_king", 256, 256, p => PaintSlime(p, 2, Palette.Grape, crowned: true),
        new Vector2(0.5f, 16 / 256f), CharacterPixelsPerUnit);

    public static Sprite BossHit { get; } = Flash(Boss);

    static void PaintHeroBody(Painter p)
    {
        var cape = Palette.Cherry.Darker(0.12f);
        var trousers = Color.Hex("#5B4A7A");
        // Cape, behind everything, blowing back.
        Part(p, Shape.Polygon(V(54, 104), V(78, 108), V(66, 150), V(30, 158), V(22, 150)), cape, CharacterLine, 0.25f);
        // Back leg, then front leg.
        Part(p, Shape.Capsule(V(60, 146), V(58, 160), 8), trousers, CharacterLine, 0);
        Part(p, Shape.RoundedRectangle(46, 156, 26, 14, 6), Palette.Leather, CharacterLine, 0.3f);
        Part(p, Shape.Capsule(V(78, 146), V(80, 160), 8), trousers, CharacterLine, 0);
        Part(p, Shape.RoundedRectangle(70, 156, 28, 14, 6), Palette.Leather, CharacterLine, 0.3f);
        // Armoured body with a belt.
        var body = Shape.RoundedRectangle(48, 104, 46, 50, 17);
        Part(p, body, Palette.Steel, CharacterLine);
        p.Fill(body.Grow(-CharacterLine).Intersect(Shape.Rectangle(40, 134, 60, 7)), Palette.Leather);
        Part(p, Shape.RoundedRectangle(76, 132, 11, 11, 3), Palette.Gold, 2, 0.5f);
        // Head: a round helmet with the face showing on the right.
        var helmet = Shape.Circle(72, 64, 40);
        Part(p, Path(V(80, 32), V(54, -6), V(20, 38), V(44, 32), V(64, 42), V(74, 40)), Palette.Cherry, CharacterLine);
        Part(p, helmet, Palette.Steel, CharacterLine, 0.55f);
        var face = Shape.RoundedRectangle(76, 48, 46, 40, 16).Intersect(helmet.Grow(-CharacterLine - 1));
        p.Fill(face, OutlineOf(Palette.Skin));
        p.Fill(face.Grow(-2.5f), LinearGradient.Vertical(48, 88, Palette.Skin.Lighter(0.2f), Palette.Skin.Darker(0.05f)));
        p.Fill(Shape.Ellipse(96, 78, 6, 3.5f), Palette.Blush.WithAlpha(0.7f));
        p.Fill(Shape.Ellipse(92, 64, 4, 6.5f), Palette.Ink);
        p.Fill(Shape.Circle(93.5f, 61.5f, 1.8f), Color.white);
        p.Fill(Shape.Arc(100, 76, 5, 2.4f, 30, 110), OutlineOf(Palette.Skin));
        // Visor brim over the face.
        Part(p, Shape.Capsule(V(74, 46), V(104, 49), 5), Palette.Steel.Darker(0.08f), 2.5f, 0.5f);
        // Front arm reaching forward to the grip, under a round shoulder plate.
        Part(p, Shape.Capsule(V(74, 116), V(96, 124), 7.5f), Palette.Steel, CharacterLine, 0.3f);
        Part(p, Shape.Ellipse(70, 113, 13, 10), Palette.Gold, CharacterLine, 0.5f);
        Part(p, Shape.Circle(HandX, HandY, 8), Palette.Leather, 3, 0.35f);
    }

    static void PaintHeroSword(Painter p)
    {
        var blade = Shape.Polygon(V(20, 3), V(28, 16), V(28, 90), V(12, 90), V(12, 16));
        Part(p, blade, Palette.Steel.Lighter(0.2f), 3, 0);
        p.Fill(Shape.Polygon(V(20, 10), V(24, 18), V(24, 86), V(20, 86)), Color.white.WithAlpha(0.55f));
        p.Fill(Shape.Line(V(20, 20), V(20, 84), 2), OutlineOf(Palette.Steel).WithAlpha(0.5f));
        Part(p, Shape.Capsule(V(20, 112), V(20, 98), 5), Palette.Leather, 2.5f, 0.3f);
        Part(p, Shape.RoundedRectangle(3, 88, 34, 10, 5), Palette.Gold, 2.5f);
        Part(p, Shape.Circle(20, 121, 5.5f), Palette.Gold, 2.5f);
    }

    static void PaintManager(Painter p)
    {
        var sack = Color.Hex("#E0AE62");
        var tunic = Color.Hex("#37B98A");
        var cap = Color.Hex("#FF9A3D");
        // The big bag on his back, tied at the top.
        var bag = Blob(50, 84, 42, 44, 40, 1, 0.8f);
        Part(p, bag, sack, CharacterLine);
        Part(p, Shape.Ellipse(58, 38, 16, 8).Rotate(-12, 58, 38), sack, CharacterLine, 0.3f);
        Part(p, Shape.Circle(44, 90, 13), Palette.Gold, 3, 0.55f);
        p.Fill(Shape.Star(44, 90, 7, 3, 5), OutlineOf(Palette.Gold).WithAlpha(0.8f));
        foreach (var (x, y) in new[] { (20f, 70f), (24f, 108f), (72f, 60f) })
            Detail(p, Shape.Capsule(V(x, y), V(x + 5, y + 3), 1.3f), sack, 0.7f);
        // Strap across the chest.
        Part(p, Shape.Capsule(V(62, 52), V(98, 118), 4), Palette.Leather, 2.5f, 0);
        // Little legs and shoes.
        Part(p, Shape.RoundedRectangle(72, 140, 22, 16, 7), Palette.Leather, CharacterLine, 0.3f);
        Part(p, Shape.RoundedRectangle(92, 140, 24, 16, 7), Palette.Leather, CharacterLine, 0.3f);
        // Round body.
        Part(p, Shape.Ellipse(92, 120, 28, 26), tunic, CharacterLine);
        p.Fill(Shape.Ellipse(92, 120, 28, 26).Grow(-CharacterLine).Intersect(Shape.Rectangle(60, 126, 64, 6)), Palette.Leather);
        // Head with a happy face looking right.
        Part(p, Shape.Circle(94, 78, 28), Palette.Skin, CharacterLine, 0.35f);
        p.Fill(Shape.Ellipse(106, 90, 6, 3.5f), Palette.Blush.WithAlpha(0.75f));
        p.Fill(Shape.Arc(104, 80, 5, 3, 195, 150), Palette.Ink);
        p.Fill(Shape.Arc(108, 92, 6, 2.6f, 30, 120), OutlineOf(Palette.Skin));
        Part(p, Shape.Circle(120, 84, 6), Palette.Skin.Darker(0.06f), 2.5f, 0.5f);
        // Knitted cap with a bobble.
        var capShape = Shape.Circle(92, 72, 30).Intersect(Shape.Rectangle(50, 30, 90, 40)).Union(Shape.Capsule(V(64, 68), V(120, 68), 5));
        Part(p, capShape, cap, CharacterLine);
        Part(p, Shape.Circle(84, 42, 8), cap.Lighter(0.2f), 3);
        // The hand holding the strap.
        Part(p, Shape.Circle(86, 104, 7), Palette.Skin, 3, 0.3f);
    }

    static void PaintSlime(Painter p, float scale, Color jelly, bool crowned)
    {
        float S(float v) => v * scale;
        var top = crowned ? 28 : 0;
        var line = CharacterLine * MathF.Sqrt(scale);
        var body = Blob(S(64), top + S(70), S(56), S(52), S(36), 1, 0.45f);
        Part(p, body, jelly, line, 0);
        var inner = body.Grow(-line);
        // Jelly: a bright rim light and a big glossy spot.
        p.Fill(inner.Subtract(inner.Offset(S(4), S(5))), Color.white.WithAlpha(0.3f));
        p.Fill(Shape.Ellipse(S(38), top + S(40), S(14), S(8)).Rotate(-30, S(38), top + S(40)), Color.white.WithAlpha(0.6f));
        p.Fill(Shape.Circle(S(26), top + S(56), S(4)), Color.white.WithAlpha(0.55f));
        // Face looking right.
        var ink = Palette.Ink;
        foreach (var ex in new[] { S(78), S(100) })
        {
            p.Fill(Shape.Ellipse(ex, top + S(66), S(5.5f), S(8)), ink);
            p.Fill(Shape.Circle(ex + S(1.5f), top + S(62.5f), S(2.2f)), Color.white);
        }
        p.Fill(Shape.Ellipse(S(70), top + S(80), S(7), S(4)), Palette.Blush.WithAlpha(0.6f));
        p.Fill(Shape.Ellipse(S(108), top + S(80), S(6), S(4)), Palette.Blush.WithAlpha(0.6f));
        if (!crowned)
        {
            p.Fill(Shape.Arc(S(89), top + S(76), S(6), S(2.6f), 25, 130), ink);
            return;
        }
        // The king: a frown, fangs, angry brows and a gold crown.
        p.Fill(Shape.Arc(S(89), top + S(88), S(8), S(2.6f), 210, 120), ink);
        p.Fill(Shape.Polygon(V(S(82), top + S(83)), V(S(86), top + S(83)), V(S(84), top + S(89))), Color.white);
        p.Fill(Shape.Polygon(V(S(92), top + S(83)), V(S(96), top + S(83)), V(S(94), top + S(89))), Color.white);
        p.Fill(Shape.Capsule(V(S(72), top + S(53)), V(S(83), top + S(57)), S(2.4f)), ink);
        p.Fill(Shape.Capsule(V(S(96), top + S(57)), V(S(107), top + S(53)), S(2.4f)), ink);
        var crown = Shape.Polygon(V(S(40), S(50)), V(S(36), S(18)), V(S(52), S(32)), V(S(64), S(8)), V(S(76), S(32)), V(S(92), S(18)), V(S(88), S(50)));
        Part(p, crown.Union(Shape.RoundedRectangle(S(38), S(42), S(52), S(12), S(4))), Palette.Gold, line);
        foreach (var gx in new[] { S(50), S(64), S(78) })
            Part(p, Shape.Circle(gx, S(47), S(3.6f)), gx == S(64) ? Palette.Cherry : Palette.Sky, 2.5f, 0.6f);
        foreach (var (tx, ty) in new[] { (S(36), S(18)), (S(64), S(8)), (S(92), S(18)) })
            Part(p, Shape.Circle(tx, ty, S(3.5f)), Palette.Gold.Lighter(0.2f), 2, 0.6f);
    }
}
