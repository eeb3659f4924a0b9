/*
 * Paints the sprites of the interface: panels, ribbon, buttons, gauges, toggles, speech balloon,
 * tab bar and icons. Each static property hands Make a name, a pixel size and a callback, either
 * an inline lambda or one of the Paint methods, which lays shapes down from back to front.
 * Coordinates are pixels with y down. The borders are tied to the painted geometry, so a corner,
 * cap or tail that is moved or enlarged needs its border checked too. Tab icons pass through
 * TabIcon, which gives them a common shadow.
 */
using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

// Interface pieces. Stretchable ones are nine-slice: border is (left, bottom, right, top) in pixels.
public static partial class Art
{
    /// <summary>
    /// The colours stand above the sprites because static initializers run from top to bottom
    /// within a file, so they are set before any callback below can read them.
    /// </summary>
    static readonly Color PanelWood = Color.Hex("#B8733F");
    /// <summary>
    /// Also colours the ticks of the toggle and the missions tab, so a change here reaches beyond
    /// the primary button.
    /// </summary>
    static readonly Color ButtonGreen = Color.Hex("#5CC93B");
    static readonly Color ButtonBlue = Color.Hex("#3C9CF0");
    static readonly Color ButtonGrey = Color.Hex("#A6A2B0");
    static readonly Color PawOrange = Color.Hex("#FF9A3D");

    /// <summary>A parchment panel in a wooden frame.</summary>
    public static Sprite Panel { get; } = Make("panel_parchment", 128, 128, p => PaintPanel(p, PanelWood, Palette.Parchment), border: new Vector4(40));

    /// <summary>A soft dark-blue panel for overlays and insets.</summary>
    public static Sprite PanelDark { get; } = Make("panel_dark", 128, 128, p => PaintPanel(p, Palette.Night, Palette.Night.Lighter(0.18f)), border: new Vector4(40));

    /// <summary>
    /// With no top or bottom border the ribbon is cut into three columns only. The tails and folds
    /// lie within x 0 to 44 and 148 to 192, inside the fixed 64-pixel ends, and only the plain band
    /// between them stretches.
    /// </summary>
    public static Sprite TitleRibbon { get; } = Make("title_ribbon", 192, 72, PaintRibbon, border: new Vector4(64, 0, 64, 0));

    /// <summary>
    /// The three buttons share one painter and one border and differ in colour alone, so a change
    /// to the shape in PaintButton has to suit them all.
    /// </summary>
    public static Sprite ButtonPrimary { get; } = Make("button_primary", 128, 64, p => PaintButton(p, ButtonGreen), border: ButtonBorder);
    public static Sprite ButtonSecondary { get; } = Make("button_secondary", 128, 64, p => PaintButton(p, ButtonBlue), border: ButtonBorder);
    public static Sprite ButtonDisabled { get; } = Make("button_disabled", 128, 64, p => PaintButton(p, ButtonGrey), border: ButtonBorder);

    public static Sprite CloseButton { get; } = Make("button_close", 64, 64, PaintClose);

    public static Sprite GaugeFrame { get; } = Make("gauge_frame", 64, 28, PaintGaugeFrame, border: new Vector4(14, 13, 14, 13));
    /// <summary>
    /// A fill is 6 pixels smaller than the 64 by 28 frame both ways, so when centred it leaves 3
    /// pixels of the frame's rim showing on each side.
    /// </summary>
    public static Sprite GaugeFillRed { get; } = Make("gauge_fill_red", 58, 22, p => PaintGaugeFill(p, Palette.Cherry), border: GaugeFillBorder);
    public static Sprite GaugeFillGreen { get; } = Make("gauge_fill_green", 58, 22, p => PaintGaugeFill(p, Palette.Leaf), border: GaugeFillBorder);
    public static Sprite GaugeFillBlue { get; } = Make("gauge_fill_blue", 58, 22, p => PaintGaugeFill(p, Palette.Sky), border: GaugeFillBorder);

    public static Sprite ToggleBox { get; } = Make("toggle_box", 48, 48, p =>
    {
        var box = Shape.RoundedRectangle(3, 3, 42, 42, 11);
        Part(p, box, Palette.Parchment, 3, 0);
        // Subtracting a copy moved 4 pixels down leaves a strip along the top inner edge, which
        // reads as the shade of a sunken box. The same trick shades the panel and the gauges.
        p.Fill(box.Grow(-3).Subtract(box.Grow(-3).Offset(0, 4)), OutlineOf(Palette.Parchment).WithAlpha(0.3f));
    });

    public static Sprite ToggleCheck { get; } = Make("toggle_check", 48, 48, p =>
    {
        // Both strokes share the point (20, 34), and joining them before painting makes the tick a
        // single shape. It is drawn on the same 48 by 48 canvas as ToggleBox, so the two line up
        // when laid over each other.
        var tick = Shape.Capsule(V(11, 25), V(20, 34), 5).Union(Shape.Capsule(V(20, 34), V(38, 12), 5));
        Part(p, tick.Grow(1.5f), ButtonGreen, 3, 0.4f);
    });

    public static Sprite SliderHandle { get; } = Make("slider_handle", 48, 48, p =>
    {
        Part(p, Shape.Circle(24, 23, 19), Palette.Gold, 3, 0.5f);
        Part(p, Shape.Circle(24, 23, 10), Palette.Parchment, 2, 0.3f);
        // Shadow is given no shape, only numbers and a colour, so it comes after the shapes it
        // belongs to.
        p.Shadow(0, 2, 3, Palette.Ink.WithAlpha(0.35f));
    });

    public static Sprite SpeechBalloon { get; } = Make("speech_balloon", 112, 96, p =>
    {
        // The tail is joined to the bubble before filling, so no outline runs between them. Its
        // points span x 10 to 40 and y 66 to 92, which is why the left border is 44 and the bottom
        // one 40: the tail stays in the fixed corner and keeps its shape.
        var balloon = Shape.RoundedRectangle(4, 4, 104, 70, 24).Union(Path(V(18, 66), V(20, 80), V(10, 92), V(28, 86), V(40, 68), V(30, 66)));
        p.Fill(balloon, OutlineOf(Palette.Mist));
        p.Fill(balloon.Grow(-3), LinearGradient.Vertical(4, 92, Color.white, Color.Hex("#F1EDF6")));
        p.Shadow(0, 3, 4, Palette.Ink.WithAlpha(0.3f));
    }, border: new Vector4(44, 40, 28, 28));

    /// <summary>
    /// The 32-pixel top border holds the gold trim and its highlight, which end at y 18, so a
    /// taller bar stretches only the navy below.
    /// </summary>
    public static Sprite TabBar { get; } = Make("tab_bar", 64, 96, PaintTabBar, border: new Vector4(16, 16, 16, 32));

    public static Sprite TabHero { get; } = Make("tab_hero", 64, 64, p => TabIcon(p, PaintTabHero));
    public static Sprite TabEquipment { get; } = Make("tab_equipment", 64, 64, p => TabIcon(p, PaintTabEquipment));
    public static Sprite TabShop { get; } = Make("tab_shop", 64, 64, p => TabIcon(p, PaintTabShop));
    public static Sprite TabPets { get; } = Make("tab_pets", 64, 64, p => TabIcon(p, PaintTabPets));
    public static Sprite TabMissions { get; } = Make("tab_missions", 64, 64, p => TabIcon(p, PaintTabMissions));
    public static Sprite TabMore { get; } = Make("tab_more", 64, 64, p => TabIcon(p, PaintTabMore));

    /// <summary>The gear of the settings view, on the same plate as the extra menu's button.</summary>
    public static Sprite SettingGear { get; } = Make("setting_gear", 64, 64, p => TabIcon(p, PaintSettingGear));

    /// <summary>The red dot that says something new is waiting.</summary>
    public static Sprite BadgeDot { get; } = Make("badge_dot", 24, 24, p =>
    {
        p.Fill(Shape.Circle(12, 12, 11), Color.white);
        Part(p, Shape.Circle(12, 12, 8.5f), Palette.Cherry, 1.5f, 0.55f);
    });

    /// <summary>Plain white, for flat colour and tinted fills.</summary>
    public static Sprite WhitePixel { get; } = Make("white", 4, 4, p => p.Fill(Shape.Rectangle(0, 0, 4, 4), Color.white));

    /// <summary>A soft white dot that fades to nothing, for particles and glows.</summary>
    public static Sprite SoftParticle { get; } = Make("particle_soft", 32, 32, p =>
        p.Fill(Shape.Circle(16, 16, 16), new RadialGradient(V(16, 16), 16, (0f, Color.white), (0.35f, Color.white.WithAlpha(0.7f)), (1f, Color.white.WithAlpha(0)))));

    /// <summary>
    /// Computed on each read, so it works wherever it stands among the static initializers; a
    /// stored property placed down here would still be zero when the buttons above are built. On a
    /// 128 by 64 button it leaves a stretching middle of 80 by 12.
    /// </summary>
    static Vector4 ButtonBorder => new(24, 28, 24, 24);
    /// <summary>
    /// Each side border equals the radius of the round cap, 11, so the caps never stretch. The
    /// middle is 36 by 2, the same as the frame's.
    /// </summary>
    static Vector4 GaugeFillBorder => new(11, 10, 11, 10);

    static void PaintPanel(Painter p, Color frame, Color inside)
    {
        // The corner ends 31 pixels in (3 + 28) and the inner one 32 (13 + 19), so both fit in the
        // 40-pixel border, as do the studs.
        var outer = Shape.RoundedRectangle(3, 2, 122, 120, 28);
        Part(p, outer, frame, 3, 0.25f);
        var inner = Shape.RoundedRectangle(13, 12, 102, 100, 19);
        p.Fill(inner, OutlineOf(frame).WithAlpha(0.9f));
        p.Fill(inner.Grow(-2), LinearGradient.Vertical(12, 112, inside.Lighter(0.15f), inside.Darker(0.04f)));
        p.Fill(inner.Grow(-2).Subtract(inner.Grow(-2).Offset(0, 5)), OutlineOf(inside).WithAlpha(0.28f));
        foreach (var (x, y) in new[] { (15f, 14f), (113f, 14f), (15f, 110f), (113f, 110f) })
            Part(p, Shape.Circle(x, y, 3.6f), Palette.Gold, 1.5f, 0.5f);
        p.Shadow(0, 3, 4, Palette.Ink.WithAlpha(0.35f));
    }

    static void PaintRibbon(Painter p)
    {
        var red = Palette.Cherry;
        var tail = red.Darker(0.15f);
        Part(p, Shape.Polygon(V(4, 22), V(44, 22), V(44, 58), V(4, 58), V(16, 40)), tail, 3, 0);
        Part(p, Shape.Polygon(V(188, 22), V(148, 22), V(148, 58), V(188, 58), V(176, 40)), tail, 3, 0);
        // Small dark folds that join the tails to the band. They are painted before the band,
        // which ends at y 54, so only their lower tips show. The right half mirrors the left by x
        // to 192 - x, and a change to one side needs its twin.
        p.Fill(Shape.Polygon(V(30, 52), V(44, 52), V(44, 62)), OutlineOf(red));
        p.Fill(Shape.Polygon(V(162, 52), V(148, 52), V(148, 62)), OutlineOf(red));
        var band = Shape.RoundedRectangle(28, 8, 136, 46, 8);
        Part(p, band, red, 3, 0);
        p.Fill(Shape.Rectangle(31, 13, 130, 2), Palette.Gold.WithAlpha(0.85f));
        p.Fill(Shape.Rectangle(31, 46, 130, 2), Palette.Gold.WithAlpha(0.85f));
        p.Fill(Shape.Rectangle(31, 16, 130, 8), Color.white.WithAlpha(0.18f));
        p.Shadow(0, 3, 4, Palette.Ink.WithAlpha(0.35f));
    }

    static void PaintButton(Painter p, Color c)
    {
        var body = Shape.RoundedRectangle(3, 3, 122, 56, 20);
        p.Fill(body, OutlineOf(c));
        // The darker colour reaches down to y 56.5 while the face above it ends at 50.5, so a
        // 6-pixel lip stays visible and the button looks raised.
        p.Fill(body.Grow(-2.5f), c.Darker(0.3f));
        var face = Shape.RoundedRectangle(5.5f, 5.5f, 117, 45, 17.5f);
        p.Fill(face, LinearGradient.Vertical(5, 50, c.Lighter(0.3f), c));
        p.Fill(Shape.RoundedRectangle(14, 9, 100, 13, 6.5f), Color.white.WithAlpha(0.32f));
        p.Shadow(0, 2, 3, Palette.Ink.WithAlpha(0.35f));
    }

    static void PaintClose(Painter p)
    {
        Part(p, Shape.Circle(32, 31, 26), Palette.Cherry, 3, 0.5f);
        var cross = Shape.Capsule(V(22, 21), V(42, 41), 4.5f).Union(Shape.Capsule(V(42, 21), V(22, 41), 4.5f));
        // Both strokes are one shape, so the dark edge lies wholly under the white. Painted one by
        // one, the second stroke's edge would cut across the first.
        p.Fill(cross.Grow(2), OutlineOf(Palette.Cherry));
        p.Fill(cross, Color.white);
        p.Shadow(0, 2, 3, Palette.Ink.WithAlpha(0.35f));
    }

    static void PaintGaugeFrame(Painter p)
    {
        // The radius is half the height of 27, which makes the ends full half circles.
        var frame = Shape.RoundedRectangle(0.5f, 0.5f, 63, 27, 13.5f);
        p.Fill(frame, Palette.Ink);
        var well = frame.Grow(-3);
        p.Fill(well, Color.Hex("#3A2D48"));
        p.Fill(well.Subtract(well.Offset(0, 4)), Color.black.WithAlpha(0.35f));
    }

    static void PaintGaugeFill(Painter p, Color c)
    {
        var bar = Shape.RoundedRectangle(0, 0, 58, 22, 11);
        p.Fill(bar, OutlineOf(c));
        p.Fill(bar.Grow(-1.5f), LinearGradient.Vertical(0, 22, c.Lighter(0.35f), c.Darker(0.12f)));
        // The copy moves up here, so the strip left over is at the bottom and shades the underside
        // of the bar.
        p.Fill(bar.Grow(-1.5f).Subtract(bar.Grow(-1.5f).Offset(0, -4)), c.Darker(0.3f).WithAlpha(0.6f));
        p.Fill(Shape.RoundedRectangle(7, 4, 44, 5, 2.5f), Color.white.WithAlpha(0.45f));
    }

    static void PaintTabBar(Painter p)
    {
        var navy = Palette.Night;
        // Starts at y 6, under the gold trim that is painted next and reaches y 10, so no gap can
        // show between them. Everything spans the full width, so the bar has no side edges.
        p.Fill(Shape.Rectangle(0, 6, 64, 90), LinearGradient.Vertical(6, 96, navy.Lighter(0.12f), navy.Darker(0.2f)));
        p.Fill(Shape.Rectangle(0, 0, 64, 10), OutlineOf(Palette.Gold));
        p.Fill(Shape.Rectangle(0, 2, 64, 6), LinearGradient.Vertical(2, 8, Palette.Gold.Lighter(0.3f), Palette.Gold.Darker(0.1f)));
        p.Fill(Shape.Rectangle(0, 10, 64, 4), Color.black.WithAlpha(0.25f));
        p.Fill(Shape.Rectangle(0, 16, 64, 2), Color.white.WithAlpha(0.12f));
    }

    /// <summary>
    /// Runs the icon's own painter first, then the shadow, so the individual tab painters must not
    /// add one themselves.
    /// </summary>
    static void TabIcon(Painter p, Action<Painter> paint)
    {
        paint(p);
        IconShadow(p);
    }

    static void PaintTabHero(Painter p)
    {
        // The plume comes first so that the helmet covers its base.
        Part(p, Path(V(32, 20), V(18, 18), V(24, 4), V(34, 0), V(44, 10), V(46, 20)), Palette.Cherry, 2.5f);
        var helmet = Shape.Circle(32, 37, 22);
        Part(p, helmet, Palette.Steel, 2.5f, 0.55f);
        var slit = Shape.Capsule(V(19, 35), V(45, 35), 3.5f).Union(Shape.Capsule(V(32, 35), V(32, 50), 3.5f));
        p.Fill(slit, Palette.Ink.Lighter(0.1f));
        Part(p, Shape.RoundedRectangle(24, 13, 16, 7, 3), Palette.Gold, 2, 0.5f);
    }

    static void PaintTabEquipment(Painter p)
    {
        Part(p, Shape.Polygon(V(50, 4), V(58, 6), V(56, 14), V(26, 42), V(20, 36)), Palette.Steel.Lighter(0.2f), 2.5f, 0.4f);
        Part(p, Shape.Capsule(V(14, 32), V(30, 48), 4), Palette.Gold, 2.2f, 0.4f);
        Part(p, Shape.Capsule(V(19, 45), V(10, 54), 4), Palette.Leather, 2.2f, 0);
        // Painted after the sword, so the shield hides part of the blade.
        var shield = Path(V(43, 22), V(56, 22), V(60, 27), V(60, 42), V(45, 59), V(30, 42), V(30, 27), V(34, 22));
        Part(p, shield, ButtonBlue, 2.5f, 0.45f);
        p.Stroke(shield.Grow(-6), 2, Palette.Gold.WithAlpha(0.8f));
        Part(p, Shape.Star(45, 38, 8, 3.8f, 5), Palette.Gold, 2, 0.4f);
    }

    static void PaintTabShop(Painter p)
    {
        Part(p, Shape.RoundedRectangle(10, 30, 44, 26, 4), Palette.Wood, 2.5f, 0.3f);
        Part(p, Shape.RoundedRectangle(22, 38, 20, 18, 3), Palette.Wood.Darker(0.3f), 2, 0);
        var awning = Shape.Rectangle(4, 10, 56, 14);
        // Five scallops of radius 5.6 sit side by side under the 56-pixel awning: the first is
        // centred at 4 + 5.6 = 9.6 and the last at 54.4, ending exactly at x 60.
        for (var i = 0; i < 5; i++) awning = awning.Union(Shape.Circle(9.6f + i * 11.2f, 24, 5.6f));
        p.Fill(awning, OutlineOf(Palette.Cherry));
        var inner = awning.Grow(-2.5f);
        for (var i = 0; i < 5; i++)
            p.Fill(inner.Intersect(Shape.Rectangle(4 + i * 11.2f, 0, 11.2f, 40)), i % 2 == 0 ? Palette.Cherry : Palette.Parchment);
        Gloss(p, inner, 0.35f);
        Part(p, Shape.RoundedRectangle(2, 5, 60, 7, 3.5f), Palette.Cherry.Darker(0.15f), 2, 0.4f);
    }

    static void PaintTabPets(Painter p)
    {
        Part(p, Blob(32, 42, 15, 13, 11, 1, 0.7f), PawOrange, 2.5f, 0.5f);
        foreach (var (x, y, r) in new[] { (13f, 28f, 6.5f), (23f, 17f, 7f), (41f, 17f, 7f), (51f, 28f, 6.5f) })
            Part(p, Shape.Ellipse(x, y, r, r * 1.2f), PawOrange, 2.5f, 0.5f);
    }

    static void PaintTabMissions(Painter p)
    {
        Part(p, Shape.RoundedRectangle(10, 8, 44, 52, 6), Palette.Wood, 2.5f, 0.3f);
        Part(p, Shape.RoundedRectangle(15, 14, 34, 42, 3), Palette.Parchment, 2, 0);
        // Gives three lines of writing, at y 25, 35 and 45; the tick is painted later and lies
        // over them.
        for (var y = 25; y <= 45; y += 10)
            p.Fill(Shape.Capsule(V(26, y), V(43, y), 1.5f), OutlineOf(Palette.Parchment).WithAlpha(0.5f));
        Part(p, Shape.RoundedRectangle(22, 4, 20, 9, 3), Palette.Steel, 2, 0.4f);
        var tick = Shape.Capsule(V(16, 36), V(23, 44), 3).Union(Shape.Capsule(V(23, 44), V(38, 26), 3));
        Part(p, tick.Grow(1), ButtonGreen, 2, 0.3f);
    }

    static void PaintTabMore(Painter p)
    {
        // PaintSettingGear repeats this plate with the same numbers, so change both together to
        // keep the two icons alike.
        Part(p, Shape.RoundedRectangle(6, 6, 52, 52, 16), Palette.Night.Lighter(0.25f), 2.5f, 0.35f);
        foreach (var x in new[] { 20f, 32f, 44f })
            Part(p, Shape.Circle(x, 32, 5.5f), Palette.Parchment, 2, 0.4f);
    }

    static void PaintSettingGear(Painter p)
    {
        Part(p, Shape.RoundedRectangle(6, 6, 52, 52, 16), Palette.Night.Lighter(0.25f), 2.5f, 0.35f);
        var gear = Shape.Circle(32, 32, 13);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Each tooth starts 12 pixels from the centre, inside the disc of radius 13, so it
            // joins without a gap. For i = 2 the angle is a quarter turn and the tooth runs from
            // (32, 44) to (32, 49), straight down.
            gear = gear.Union(Shape.Capsule(V(32, 32) + dir * 12, V(32, 32) + dir * 17, 4.5f));
        }
        // The hub is cut out of the finished gear, so the plate shows through the hole.
        Part(p, gear.Subtract(Shape.Circle(32, 32, 5.5f)), Palette.Parchment, 2, 0.4f);
    }
}
