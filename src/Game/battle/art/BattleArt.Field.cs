using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// The manager in parts, and the field's effects, markers and gauges.
public static partial class BattleArt
{
    internal const int ManagerBodyWidth = 112, ManagerBodyHeight = 112, ManagerLegWidth = 32, ManagerLegHeight = 36;
    internal const int ManagerBagWidth = 104, ManagerBagHeight = 110;

    /// <summary>Sparkles around the manager while he changes his costume.</summary>
    public static Sprite CostumeChangePuff { get; } = Make("manager_change", 160, 160, p =>
    {
        p.Fill(Shape.Circle(80, 80, 70), new RadialGradient(V(80, 80), 70, Color.white.WithAlpha(0.55f), Color.white.WithAlpha(0)));
        foreach (var (x, y, r) in new[] { (30f, 40f, 14f), (128f, 52f, 12f), (44f, 124f, 10f), (118f, 118f, 15f), (80f, 20f, 9f) })
            p.Fill(Shape.Star(x, y, r, r * 0.38f, 4), Palette.Gold.Lighter(0.3f));
    }, new(0.5f, 0.5f));

    /// <summary>The big sack on the manager's back, pivot where the strap holds it.</summary>
    public static Sprite ManagerBag { get; } = Make("manager_bag", ManagerBagWidth, ManagerBagHeight, PaintSack, Pin(70, 30, ManagerBagWidth, ManagerBagHeight));

    static void PaintSack(Painter p)
    {
        var sack = Color.Hex("#E0AE62");
        var bag = Blob(52, 62, 44, 46, 40, 1, 0.8f);
        Part(p, bag, sack, Line);
        Part(p, Shape.Ellipse(60, 14, 16, 8).Rotate(-12, 60, 14), sack, Line, 0.3f);
        Part(p, Shape.Circle(46, 68, 13), Palette.Gold, 3, 0.55f);
        p.Fill(Shape.Star(46, 68, 7, 3, 5), OutlineOf(Palette.Gold).WithAlpha(0.8f));
        foreach (var (x, y) in new[] { (20f, 48f), (24f, 88f), (74f, 40f) })
            Detail(p, Shape.Capsule(V(x, y), V(x + 5, y + 3), 1.3f), sack, 0.7f);
    }

    /// <summary>The bag as an icon for the field's bag gauge.</summary>
    public static Sprite Bag { get; } = Make("field_bag", ManagerBagWidth, ManagerBagHeight, p =>
    {
        PaintSack(p);
        IconShadow(p);
    }, new(0.5f, 0.5f));

    /// <summary>The soft oval every character stands on, so they read against any ground.</summary>
    public static Sprite Shadow { get; } = Make("field_shadow", 128, 32, p =>
        p.Fill(Shape.Ellipse(64, 16, 60, 13), new RadialGradient(V(64, 16), 60, Palette.Ink.WithAlpha(0.45f), Palette.Ink.WithAlpha(0))), new(0.5f, 0.5f));

    /// <summary>Three hit flashes: a burst, a slash and a star; each is white at its heart so it shows on any enemy.</summary>
    public static Sprite[] HitFlashes { get; } =
    [
        Make("hit_burst", 128, 128, p =>
        {
            p.Fill(Shape.Star(64, 64, 60, 24, 8, -70), Color.Hex("#FFD84D"));
            p.Fill(Shape.Star(64, 64, 40, 16, 8, -70), Color.white);
            p.Glow(6, Color.Hex("#FF8A1F").WithAlpha(0.7f));
        }, new(0.5f, 0.5f)),
        Make("hit_slash", 128, 128, p =>
        {
            p.Fill(Shape.Arc(20, 108, 96, 16, 280, 70), Color.Hex("#BFE8FF"));
            p.Fill(Shape.Arc(20, 108, 96, 6, 282, 66), Color.white);
            p.Glow(6, Color.Hex("#3FA9F5").WithAlpha(0.7f));
        }, new(0.5f, 0.5f)),
        Make("hit_star", 128, 128, p =>
        {
            p.Fill(Shape.Star(64, 64, 56, 12, 4, -90), Color.white);
            p.Fill(Shape.Star(64, 64, 40, 8, 4, -45), Color.Hex("#FFE680"));
            p.Fill(Shape.Circle(64, 64, 14), Color.white);
            p.Glow(8, Color.Hex("#FFC53D").WithAlpha(0.7f));
        }, new(0.5f, 0.5f)),
    ];

    /// <summary>The pulsing ring under a material waiting to be tapped.</summary>
    public static Sprite TapMarker { get; } = Make("field_tap_marker", 96, 96, p =>
    {
        p.Fill(Shape.Ring(48, 48, 38, 7), Color.white.WithAlpha(0.95f));
        p.Fill(Shape.Ring(48, 48, 29, 3), Color.Hex("#FFE680").WithAlpha(0.9f));
        p.Outline(2.5f, Palette.Ink.WithAlpha(0.5f));
    }, new(0.5f, 0.5f));

    public static Sprite HealFlash { get; } = Make("field_heal", 160, 200, p =>
    {
        p.Fill(Shape.Ellipse(80, 120, 66, 80), new RadialGradient(V(80, 120), 80, Color.Hex("#8CFF8C").WithAlpha(0.55f), Color.Hex("#3FCB5A").WithAlpha(0)));
        foreach (var (x, y, s) in new[] { (50f, 70f, 12f), (112f, 50f, 9f), (90f, 110f, 14f), (40f, 140f, 8f) })
        {
            Part(p, Shape.Rectangle(x - s / 3, y - s, s * 2 / 3, s * 2).Union(Shape.Rectangle(x - s, y - s / 3, s * 2, s * 2 / 3)), Color.Hex("#6BEB6B"), 2, 0.5f);
        }
    }, Pin(80, 192, 160, 200));

    public static Sprite BerserkAura { get; } = Aura("field_berserk", Color.Hex("#FF2E1F"), Color.Hex("#FFB03D"), spikes: true);

    public static Sprite EquipFlash { get; } = Make("field_equip", 200, 200, p =>
    {
        p.Fill(Shape.Circle(100, 100, 92), new RadialGradient(V(100, 100), 92, Color.white.WithAlpha(0.95f), Color.Hex("#FFE680").WithAlpha(0)));
        for (var i = 0; i < 12; i++)
            p.Fill(Shape.Polygon(V(100, 100), V(100 + MathF.Cos(i * 0.5236f - 0.06f) * 98, 100 + MathF.Sin(i * 0.5236f - 0.06f) * 98),
                V(100 + MathF.Cos(i * 0.5236f + 0.06f) * 98, 100 + MathF.Sin(i * 0.5236f + 0.06f) * 98)), Color.Hex("#FFF3B0").WithAlpha(0.7f));
    }, new(0.5f, 0.5f));

    /// <summary>The soft backdrop behind the upgrade effects.</summary>
    public static Sprite PowerUpGlow { get; } = Make("field_power_up", 200, 200, p =>
        p.Fill(Shape.Circle(100, 100, 96), new RadialGradient(V(100, 100), 96, Color.Hex("#FFF6C8").WithAlpha(0.8f), Color.Hex("#FFC53D").WithAlpha(0))), new(0.5f, 0.5f));

    /// <summary>The small fairy that flies to the hero while the blessing runs.</summary>
    public static Sprite BlessFairy { get; } = Make("field_bless_fairy", 96, 96, p => PaintFairy(p, Color.Hex("#FF9ED2"), Color.Hex("#BFE8FF")), new(0.5f, 0.5f));

    /// <summary>The fairy that rises over a fallen boss to be caught.</summary>
    public static Sprite BossFairy { get; } = Make("field_boss_fairy", 96, 96, p => PaintFairy(p, Color.Hex("#FFD84D"), Color.Hex("#FFF6B0")), new(0.5f, 0.5f));

    static void PaintFairy(Painter p, Color dress, Color wing)
    {
        foreach (var (dx, turn) in new[] { (-14f, -30f), (14f, 30f) })
            p.Fill(Shape.Ellipse(48 + dx, 36, 14, 24).Rotate(turn, 48 + dx, 48), wing.WithAlpha(0.75f));
        Part(p, Shape.Polygon(V(48, 44), V(62, 76), V(34, 76)), dress, 2.5f, 0.4f);
        Part(p, Shape.Circle(48, 36, 13), Palette.Skin, 2.5f, 0.4f);
        Part(p, Shape.Circle(48, 28, 13).Intersect(Shape.Rectangle(30, 10, 40, 18)), Color.Hex("#FFE08A"), 2.5f, 0.4f);
        p.Fill(Shape.Circle(53, 38, 2.2f), Palette.Ink);
        p.Fill(Shape.Circle(43, 38, 2.2f), Palette.Ink);
        p.Glow(10, Color.Hex("#FFF6B0").WithAlpha(0.8f));
        Twinkle(p, 76, 20, 7);
        Twinkle(p, 18, 70, 5);
    }

    /// <summary>The boss warning's plate: a red band with hazard stripes; the warning text goes on top.</summary>
    public static Sprite BossWarning { get; } = Make("field_boss_warning", 600, 120, p =>
    {
        var band = Shape.RoundedRectangle(6, 22, 588, 76, 12);
        p.Fill(band, Color.Hex("#B3161E").WithAlpha(0.9f));
        for (var x = -40; x < 640; x += 44)
        {
            p.Fill(band.Intersect(Shape.Polygon(V(x, 22), V(x + 20, 22), V(x + 4, 34), V(x - 16, 34))), Color.Hex("#FFD84D"));
            p.Fill(band.Intersect(Shape.Polygon(V(x - 16, 86), V(x + 4, 86), V(x + 20, 98), V(x, 98))), Color.Hex("#FFD84D"));
        }
        p.Fill(Shape.Rectangle(6, 36, 588, 48), Color.Hex("#2B1630").WithAlpha(0.55f));
        p.Glow(10, Color.Hex("#FF3B3B").WithAlpha(0.6f));
    }, new(0.5f, 0.5f));

    /// <summary>The ribbon the stage caption sits on, with folded tails.</summary>
    public static Sprite StageBanner { get; } = Make("field_stage_banner", 560, 120, p =>
    {
        var ribbon = Color.Hex("#E8413C");
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 280 + side * 250;
            Part(p, Shape.Polygon(V(x - side * 60, 40), V(x + side * 26, 40), V(x + side * 6, 72), V(x + side * 26, 104), V(x - side * 60, 104)), ribbon.Darker(0.25f), Line, 0);
        }
        Part(p, Shape.RoundedRectangle(50, 16, 460, 72, 10), ribbon, Line, 0.35f);
        p.Fill(Shape.Rectangle(60, 24, 440, 3), Palette.Gold.WithAlpha(0.9f));
        p.Fill(Shape.Rectangle(60, 78, 440, 3), Palette.Gold.WithAlpha(0.9f));
        p.Shadow(0, 4, 6, Palette.Ink.WithAlpha(0.4f));
    }, new(0.5f, 0.5f));

    /// <summary>The world gauge's back plate, pivot at its left middle; the fill sits 3 pixels in.</summary>
    public static Sprite GaugeBack { get; } = Make("field_gauge_back", 132, 22, p =>
    {
        p.Fill(Shape.RoundedRectangle(1, 1, 130, 20, 9), Palette.Ink.WithAlpha(0.85f));
        p.Fill(Shape.RoundedRectangle(4, 4, 124, 14, 6), Color.Hex("#4A2A3A"));
    }, new(0, 0.5f));

    /// <summary>The world gauge's fill: a short bar whose x scale of 7 spans the plate, pivot at its left middle.</summary>
    public static Sprite GaugeFill { get; } = Make("field_gauge_fill", 18, 14, p =>
    {
        p.Fill(Shape.Rectangle(0, 0, 18, 14), LinearGradient.Vertical(0, 14, Color.Hex("#FF8A7A"), Color.Hex("#D7263D")));
        p.Fill(Shape.Rectangle(0, 2, 18, 3), Color.white.WithAlpha(0.45f));
    }, new(0, 0.5f));
}
