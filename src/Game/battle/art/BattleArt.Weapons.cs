/*
 * Supplies the sprites for the hero's weapons and for the extras that belong to single costumes. A
 * sprite property only wraps a paint callback: Make gives it to the Sprite, and it runs on a fresh
 * Painter when the picture is asked for, so loading the class draws nothing. Weapon, Aura and Wing
 * fix the canvas and pivot for their families, while Blade, Hilt and the Paint methods do the
 * drawing. Coordinates are picture pixels with y growing downwards. Later strokes cover earlier
 * ones, so the order of calls inside a callback is part of the result.
 */
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// Swords point up with the pivot at the grip; the costume extras sit on the canvas of the part they belong to.
public static partial class BattleArt
{
    internal const int WeaponWidth = 48, WeaponHeight = 150;
    /// <summary>
    /// Row of the turning point, counted from the top. Pin flips it into a pivot height of 1 - 128
    /// / 150, about 0.147. The pointed blade has its tip on row 6, so BladeLength is (128 - 6) /
    /// 128, about 0.95 units, and that one figure serves the swords whose tips sit on rows 4 or 8
    /// too. Moving this row means moving the hilt shapes with it.
    /// </summary>
    const float Grip = 128;
    internal const int AuraWidth = 200, AuraHeight = 200;
    internal const int WingWidth = 120, WingHeight = 110;

    /// <summary>How far the blade reaches from the grip, in world units.</summary>
    public static float BladeLength => (Grip - 6) / PixelsPerUnit;

    public static Sprite Sword { get; } = Weapon("sword", p => Blade(p, Palette.Steel.Lighter(0.2f), Palette.Gold, Palette.Leather, pointed: true));
    public static Sprite JellySword { get; } = Weapon("sword_jelly", PaintJellySword);
    /// <summary>
    /// Glow runs after the whole sword is painted, hilt included, and the twinkle goes on last so
    /// that it stays on top near the tip.
    /// </summary>
    public static Sprite HeavenSword { get; } = Weapon("sword_heaven", p =>
    {
        Blade(p, Color.Hex("#FFF6D0"), Palette.Gold, Color.white, pointed: true);
        p.Glow(8, Color.Hex("#FFE680").WithAlpha(0.7f));
        Twinkle(p, 30, 26, 9);
    });
    public static Sprite AncientSword { get; } = Weapon("sword_ancient", p =>
    {
        Blade(p, Color.Hex("#D9B36A"), Color.Hex("#2E6FD6"), Color.Hex("#8A5A2E"), pointed: false);
        // Three upward chevrons, 8 pixels wide, which stay inside the blade even at the first one,
        // where it is only about 14 pixels across.
        foreach (var y in new[] { 36f, 60f, 84f }) Detail(p, Shape.Polygon(V(20, y), V(24, y - 6), V(28, y)), Color.Hex("#D9B36A"));
    });
    public static Sprite FutureSword { get; } = Weapon("sword_future", p =>
    {
        p.Fill(Shape.RoundedRectangle(17, 6, 14, 104, 7), Color.Hex("#39E6F0"));
        p.Fill(Shape.RoundedRectangle(21, 10, 6, 96, 3), Color.white);
        // Glow is called while only the blade is on the canvas; the grip is painted afterwards,
        // over its lower end, with a 2 pixel overlap from row 108 to 110 that leaves no gap.
        p.Glow(10, Color.Hex("#39E6F0").WithAlpha(0.8f));
        Part(p, Shape.RoundedRectangle(16, 108, 16, 34, 5), Color.Hex("#5A6A88"), 2.5f, 0.4f);
        p.Fill(Shape.Rectangle(16, 114, 16, 3), Color.Hex("#39E6F0"));
    });
    public static Sprite HellFireWeapon { get; } = Weapon("sword_hellfire", p =>
    {
        var blade = Path(V(24, 4), V(40, 30), V(32, 60), V(36, 84), V(30, 112), V(18, 112), V(12, 84), V(16, 60), V(8, 30), V(18, 16));
        Part(p, blade, Color.Hex("#3A2222"), 3, 0);
        // Shrinking the outline by 6 pixels leaves a dark rim around the fire, which runs from
        // yellow at the tip to red at the guard.
        p.Fill(blade.Grow(-6), new LinearGradient(V(0, 4), V(0, 112), Color.Hex("#FFE14D"), Color.Hex("#FF3B1F")));
        p.Glow(9, Color.Hex("#FF6A1F").WithAlpha(0.75f));
        Hilt(p, Color.Hex("#3A2222"), Color.Hex("#FF6A1F"));
    });
    public static Sprite DracuraWeapon { get; } = Weapon("sword_dracura", p =>
    {
        var blade = Shape.Polygon(V(24, 4), V(32, 20), V(30, 112), V(18, 112), V(16, 20));
        Part(p, blade, Color.Hex("#B3262E"), 3, 0);
        p.Fill(Shape.Polygon(V(24, 14), V(27, 22), V(26, 106), V(24, 106)), Color.white.WithAlpha(0.45f));
        // This sword has its own winged guard instead of Hilt. It is painted after the blade to
        // hide the blade's square end at row 112, and the grip and pommel then follow downwards so
        // that row 128 still falls on the grip.
        Part(p, Path(V(4, 112), V(10, 98), V(24, 108), V(38, 98), V(44, 112), V(24, 120)), Color.Hex("#26232D"), 2.5f, 0.3f);
        Part(p, Shape.Capsule(V(24, 118), V(24, 138), 5), Color.Hex("#26232D"), 2.5f, 0.3f);
        Part(p, Shape.Circle(24, 142, 5), Color.Hex("#B3262E"), 2.5f, 0.5f);
    });

    // The extras shown for one costume only; each sits where its rig object puts it.
    public static Sprite AwakenEffect { get; } = Aura("extra_awaken", Color.Hex("#FFE14D"), Color.Hex("#FFF6B0"), spikes: true);
    public static Sprite DarkWarriorEffect { get; } = Aura("extra_dark_warrior", Color.Hex("#5A1E7A"), Color.Hex("#E0382F"), spikes: true);
    public static Sprite BlueKnightEffect { get; } = Aura("extra_blue_knight", Color.Hex("#5B8DEF"), Color.Hex("#D8E8FF"), spikes: false);
    /// <summary>
    /// Uses the canvas and pivot of the auras, 8 pixels above the bottom edge, so the bubbles line
    /// up with whatever position suits an aura.
    /// </summary>
    public static Sprite JellyEffect { get; } = Make("extra_jelly", AuraWidth, AuraHeight, PaintJellyBubbles, Pin(AuraWidth / 2f, AuraHeight - 8, AuraWidth, AuraHeight));
    public static Sprite MecaEffect { get; } = Make("extra_meca", BackWidth, BackHeight, PaintJets, Pin(BackWidth / 2f, BackTop, BackWidth, BackHeight));
    public static Sprite PaladinWing { get; } = Wing("extra_paladin_wing", Color.white, Color.Hex("#FFE680"));
    public static Sprite DracuraWing { get; } = Wing("extra_dracura_wing", Color.Hex("#3A2440"), Color.Hex("#B3262E"));
    public static Sprite CyborgWing { get; } = Wing("extra_cyborg_wing", Color.Hex("#8C96A8"), Color.Hex("#FF3B3B"));
    public static Sprite KidCape { get; } = Make("extra_kid_cape", BackWidth, BackHeight, p =>
    {
        Part(p, Path(V(34, BackTop), V(60, BackTop - 2), V(66, 30), V(72, 70), V(64, 94), V(36, 90), V(6, 94), V(16, 50)), Color.Hex("#F4F4F4"), Line, 0.3f);
        p.Fill(Shape.Polygon(V(24, 60), V(30, 62), V(40, 92), V(32, 92)), Color.Hex("#26232D").WithAlpha(0.25f));
    }, Pin(BackWidth / 2f, BackTop, BackWidth, BackHeight));
    public static Sprite HellFireCape { get; } = Make("extra_hellfire_cape", BackWidth, BackHeight, p =>
    {
        var cape = Path(V(34, BackTop), V(58, BackTop), V(64, 40), V(70, 90), V(50, 80), V(38, 96), V(26, 80), V(4, 90), V(16, 40), V(20, 20));
        Part(p, cape, Color.Hex("#3A2222"), Line, 0.2f);
        // The glow is cut from the cape shrunk by the outline's width, so it does not paint over
        // the outline. It starts fully clear on row 64, which hides the upper edge of the cut, and
        // reaches full orange at row 96, the lowest hem point.
        p.Fill(cape.Grow(-Line).Intersect(Shape.Rectangle(0, 64, BackWidth, 40)), new LinearGradient(V(0, 64), V(0, 96), Color.Hex("#FF6A1F").WithAlpha(0), Color.Hex("#FF6A1F")));
    }, Pin(BackWidth / 2f, BackTop, BackWidth, BackHeight));
    /// <summary>
    /// The calm and angry faces share canvas and pivot, so swapping one for the other does not
    /// shift the head.
    /// </summary>
    public static Sprite HellFireNomalFace { get; } = Make("extra_hellfire_face", HeadWidth, HeadHeight, p => PaintHellFace(p, angry: false),
        Pin(NeckX, NeckY, HeadWidth, HeadHeight));
    public static Sprite HellFireAngryFace { get; } = Make("extra_hellfire_face_angry", HeadWidth, HeadHeight, p => PaintHellFace(p, angry: true),
        Pin(NeckX, NeckY, HeadWidth, HeadHeight));
    public static Sprite CyborgEye { get; } = Make("extra_cyborg_eye", HeadWidth, HeadHeight, p =>
    {
        Part(p, Shape.RoundedRectangle(88, 96, 30, 22, 8), Color.Hex("#8C96A8"), 2.5f, 0.5f);
        p.Fill(Shape.Circle(104, 107, 6), Color.Hex("#FF3B3B"));
        p.Glow(6, Color.Hex("#FF3B3B").WithAlpha(0.6f));
    }, Pin(NeckX, NeckY, HeadWidth, HeadHeight));
    public static Sprite CyborgBody { get; } = Make("extra_cyborg_body", TorsoWidth, TorsoHeight, p =>
    {
        var body = Shape.RoundedRectangle(16, 12, 48, 58, 12);
        Part(p, body, Color.Hex("#8C96A8"), Line, 0.5f);
        Part(p, Shape.Circle(42, 36, 9), Color.Hex("#39E6F0"), 2.5f, 0.6f);
        foreach (var y in new[] { 52f, 60f }) p.Fill(Shape.Rectangle(22, y, 36, 3), OutlineOf(Color.Hex("#8C96A8")));
    }, Pin(TorsoWidth / 2f, HipY, TorsoWidth, TorsoHeight));
    public static Sprite CyborgRightArm { get; } = Make("extra_cyborg_arm", ArmWidth, ArmHeight, p =>
    {
        // The length follows the shoulder and hand rows: the sleeve starts 2 pixels above the
        // joint and ends 2 above the hand's centre, where the hand circle covers its end.
        Part(p, Shape.RoundedRectangle(8, ShoulderY - 2, 20, HandY - ShoulderY, 7), Color.Hex("#8C96A8"), Line, 0.5f);
        p.Fill(Shape.Rectangle(10, 26, 16, 3), Color.Hex("#FF3B3B"));
        Part(p, Shape.Circle(18, HandY, 9), Color.Hex("#5A6478"), 3, 0.4f);
    }, Pin(ArmWidth / 2f, ShoulderY, ArmWidth, ArmHeight));

    /// <summary>
    /// Gives the swords one canvas and one grip point, so they can be exchanged in the hand without
    /// moving. A new weapon has to be drawn around column 24 and row 128.
    /// </summary>
    static Sprite Weapon(string name, Action<Painter> paint) =>
        Make(name, WeaponWidth, WeaponHeight, paint, Pin(WeaponWidth / 2f, Grip, WeaponWidth, WeaponHeight));

    /// <summary>
    /// The guard colour comes before the grip colour here, but Hilt takes them the other way round.
    /// They have the same type, so the compiler will not notice a swap.
    /// </summary>
    static void Blade(Painter p, Color steel, Color guard, Color grip, bool pointed)
    {
        var blade = pointed
            ? Shape.Polygon(V(24, 6), V(32, 20), V(32, 112), V(16, 112), V(16, 20))
            : Shape.Polygon(V(18, 8), V(30, 8), V(34, 112), V(14, 112));
        Part(p, blade, steel, 3, 0);
        p.Fill(Shape.Polygon(V(24, 14), V(28, 22), V(28, 106), V(24, 106)), Color.white.WithAlpha(0.55f));
        // Comes last because the guard, on rows 110 to 120, has to cover the flat end of the blade
        // at row 112.
        Hilt(p, grip, guard);
    }

    static void Hilt(Painter p, Color grip, Color guard)
    {
        Part(p, Shape.Capsule(V(24, 138), V(24, 120), 5), grip, 2.5f, 0.3f);
        Part(p, Shape.RoundedRectangle(6, 110, 36, 10, 5), guard, 2.5f);
        Part(p, Shape.Circle(24, 143, 5), guard, 2.5f);
    }

    static void PaintJellySword(Painter p)
    {
        var jelly = Color.Hex("#7FE0C0");
        var blade = Path(V(24, 4), V(38, 14), V(34, 60), V(36, 110), V(24, 114), V(12, 110), V(14, 60), V(10, 14));
        Part(p, blade, jelly, 3, 0);
        // Subtracting a copy moved 3 right and 4 down leaves a thin sliver along the left and
        // upper edges, which reads as light on wet jelly.
        p.Fill(blade.Grow(-3).Subtract(blade.Grow(-3).Offset(3, 4)), Color.white.WithAlpha(0.4f));
        foreach (var (x, y, r) in new[] { (22f, 30f, 4f), (27f, 56f, 3f), (21f, 84f, 5f) }) p.Fill(Shape.Circle(x, y, r), Color.white.WithAlpha(0.6f));
        Hilt(p, Color.Hex("#FF5FA2"), Color.Hex("#FFF05A"));
    }

    static Sprite Aura(string name, Color outer, Color inner, bool spikes) => Make(name, AuraWidth, AuraHeight, p =>
    {
        var cx = AuraWidth / 2f;
        var body = Shape.Ellipse(cx, 110, 62, 84);
        if (spikes)
        {
            // Nine spikes, 14 pixels apart, fan out from the middle. The centre one (i = 4) stands
            // at x = 100 and peaks on row 6; the first (i = 0) has its base around x = 44, leans
            // out to 32 and peaks on row 38.
            for (var i = 0; i < 9; i++)
            {
                var x = cx - 56 + i * 14f;
                body = body.Union(Shape.Polygon(V(x - 12, 80), V(x + (i - 4) * 3, 6 + MathF.Abs(i - 4) * 8), V(x + 12, 80)));
            }
        }
        // The spikes were joined to the ellipse first, so this single fill gives the translucent
        // colour no darker patches where shapes overlap. The middle is clear and the colour
        // gathers towards the edge.
        p.Fill(body, new RadialGradient(V(cx, 120), 96, (0, inner.WithAlpha(0)), (0.55f, inner.WithAlpha(0.35f)), (1, outer.WithAlpha(0.75f))));
        p.Fill(body.Subtract(body.Grow(-6)), outer.WithAlpha(0.5f));
    }, Pin(AuraWidth / 2f, AuraHeight - 8, AuraWidth, AuraHeight));

    static Sprite Wing(string name, Color feather, Color edge) => Make(name, WingWidth, WingHeight, p =>
    {
        // Counts down so that the longest feather is painted last, over the others. For i = 3 the
        // length is 46 and the tip is at (62, 84); for i = 0 it is 100 and the tip is at (8, 18),
        // and only that feather takes the edge colour.
        for (var i = 3; i >= 0; i--)
        {
            var length = 100 - i * 18f;
            var tip = V(WingWidth - 12 - length, 18 + i * 22f);
            Part(p, Path(V(WingWidth - 14, 40), V(WingWidth - 40, 4 + i * 16f), tip, V(WingWidth - 30, 40 + i * 12f)), i == 0 ? edge : feather, 2.5f, 0.3f);
        }
    }, Pin(WingWidth - 14, 44, WingWidth, WingHeight));

    static void PaintJellyBubbles(Painter p)
    {
        foreach (var (x, y, r) in new[] { (40f, 150f, 14f), (160f, 130f, 12f), (30f, 80f, 9f), (170f, 64f, 10f), (60f, 30f, 8f), (140f, 24f, 7f), (100f, 12f, 6f) })
        {
            var bubble = Shape.Circle(x, y, r);
            p.Fill(bubble, Color.Hex("#7FE0C0").WithAlpha(0.55f));
            p.Fill(Shape.Ring(x, y, r - 1, 2.5f), Color.Hex("#3FB394"));
            // The highlight scales with the bubble: for r = 14 it sits 4.9 pixels up and left of
            // the centre with a radius of 3.5.
            p.Fill(Shape.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.25f), Color.white.WithAlpha(0.85f));
        }
    }

    static void PaintJets(Painter p)
    {
        Part(p, Shape.RoundedRectangle(14, 16, 30, 54, 10), Color.Hex("#9AA6B8"), Line, 0.5f);
        Part(p, Shape.Polygon(V(18, 70), V(40, 70), V(36, 78), V(22, 78)), Color.Hex("#5A6478"), 2.5f, 0);
        p.Fill(Path(V(20, 78), V(22, 90), V(29, 96), V(36, 90), V(38, 78), V(29, 80)), new LinearGradient(V(0, 78), V(0, 96), Color.Hex("#FFF05A"), Color.Hex("#FF6A1F").WithAlpha(0.2f)));
    }

    /// <summary>
    /// Anger changes only the details: narrower eyes, smaller pupils, teeth 9 pixels long instead
    /// of 6, and a glow at the end. The skull keeps its shape, so both faces cover the same part of
    /// the head.
    /// </summary>
    static void PaintHellFace(Painter p, bool angry)
    {
        var skull = Color.Hex("#F4ECD8");
        var face = Shape.Circle(HeadX, HeadY, HeadRadius - 1).Intersect(Shape.Rectangle(50, 60, 80, 90));
        Part(p, face, skull, Line, 0.3f);
        foreach (var ex in new[] { 82f, 104f })
        {
            p.Fill(Shape.Ellipse(ex, 106, 7, angry ? 5 : 8), Palette.Ink);
            p.Fill(Shape.Circle(ex + 1, 106, angry ? 3 : 3.5f), Color.Hex("#FF6A1F"));
        }
        for (var i = 0; i < 4; i++) p.Fill(Shape.Rectangle(84 + i * 6, 124, 3, angry ? 9 : 6), Palette.Ink);
        if (angry) p.Glow(5, Color.Hex("#FF6A1F").WithAlpha(0.6f));
    }
}
