/*
 * Paints the fairy riding a bomb, the bomb's burst, the shop's extra fairy, three potion flasks, a
 * round button and the exit mark. Each is a static sprite whose lambda draws in canvas pixels, and
 * they all pivot at their middle. The flasks share one painter and differ only in name and
 * colours, while the extra fairy reuses PaintFairy, so a change there also alters the blessing and
 * boss fairies. Later shapes cover earlier ones, which fixes the order of the steps.
 */
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// The fairies' bombs and their burst, the extra fairy, and the potion flasks.
public static partial class BattleArt
{
    /// <summary>A fairy riding her round bomb, the fuse lit.</summary>
    public static Sprite FairyBomb { get; } = Make("field_fairy_bomb", 80, 80, p =>
    {
        // The wings mirror each other and turn about a point 10 pixels below their centres, so
        // they fan out from their roots. They come first so that the bomb and the head lie over
        // them.
        foreach (var (dx, turn) in new[] { (-12f, -35f), (12f, 35f) })
            p.Fill(Shape.Ellipse(40 + dx, 22, 10, 17).Rotate(turn, 40 + dx, 32), Color.Hex("#BFE8FF").WithAlpha(0.8f));
        Part(p, Shape.Circle(40, 50, 22), Color.Hex("#3B3550"), 3f, 0.5f);
        Part(p, Shape.Rectangle(35, 24, 10, 8), Color.Hex("#8C8A99"), 2f, 0.3f);
        p.Stroke(Shape.Polygon(V(40, 24), V(46, 14), V(52, 10), V(46, 16)), 2.5f, Color.Hex("#A0703A"));
        p.Fill(Shape.Circle(53, 9, 5), Color.Hex("#FFB03D"));
        p.Fill(Shape.Circle(53, 9, 2.5f), Color.Hex("#FFF3B0"));
        p.Fill(Shape.Circle(32, 44, 5), Color.white.WithAlpha(0.35f));
        Part(p, Shape.Circle(40, 28, 8), Palette.Skin, 2f, 0.3f);
        p.Fill(Shape.Circle(37, 28, 1.6f), Palette.Ink);
        p.Fill(Shape.Circle(43, 28, 1.6f), Palette.Ink);
        p.Glow(6, Color.Hex("#FFE08A").WithAlpha(0.6f));
    }, new(0.5f, 0.5f));

    /// <summary>The bomb's burst: a bright core, an orange ring and sparks.</summary>
    public static Sprite FairyExplosion { get; } = Make("field_fairy_explosion", 160, 160, p =>
    {
        // Twenty-four corners make twelve spikes: even ones lie on the outer radius, odd ones on
        // the inner.
        var spikes = new System.Numerics.Vector2[24];
        for (var i = 0; i < spikes.Length; i++)
        {
            // The outer 76 leaves 4 pixels to the canvas edge. The inner 46 is just more than the
            // core's 44, so at least 2 pixels of orange show all round.
            var radius = i % 2 == 0 ? 76f : 46f;
            // Corners are 15 degrees apart: corner 0 lands at (156, 80), corner 1 at about (124,
            // 92).
            var angle = i * MathF.PI * 2 / spikes.Length;
            spikes[i] = V(80 + MathF.Cos(angle) * radius, 80 + MathF.Sin(angle) * radius);
        }
        p.Fill(Shape.Polygon(spikes), Color.Hex("#FF7A1F").WithAlpha(0.9f));
        p.Fill(Shape.Circle(80, 80, 44), new RadialGradient(V(80, 80), 44, Color.white, Color.Hex("#FFD84D")));
        Twinkle(p, 30, 36, 10);
        Twinkle(p, 128, 118, 9);
        Twinkle(p, 122, 34, 7);
        p.Glow(8, Color.Hex("#FFB03D").WithAlpha(0.7f));
    }, new(0.5f, 0.5f));

    /// <summary>An extra fairy, bought in the shop, flying in.</summary>
    public static Sprite ExtraFairy { get; } = Make("field_extra_fairy", 96, 96, p => PaintFairy(p, Color.Hex("#7FE0A8"), Color.Hex("#D8F7FF")), new(0.5f, 0.5f));

    /// <summary>The dragon potion: a red flask with a flame.</summary>
    public static Sprite DragonFlask { get; } = Flask("flask_dragon", Color.Hex("#E8392E"), Color.Hex("#FFB03D"));

    /// <summary>The strong healing potion.</summary>
    public static Sprite HealFlask { get; } = Flask("flask_heal", Color.Hex("#3FCB5A"), Color.Hex("#D8FFB0"));

    /// <summary>The plain healing potion.</summary>
    public static Sprite HealFlask2 { get; } = Flask("flask_heal_plain", Color.Hex("#3FA8E8"), Color.Hex("#C8F0FF"));

    /// <summary>
    /// Builds a flask from the glass outward: bottle, liquid, shine, cork, then a white glint on
    /// top.
    /// </summary>
    static Sprite Flask(string name, Color liquid, Color shine) => Make(name, 72, 72, p =>
    {
        // The neck reaches down to y = 32 and the belly starts at 24, so they overlap and join
        // into a single outline.
        var body = Shape.Circle(36, 46, 22).Union(Shape.Rectangle(29, 12, 14, 20));
        Part(p, body, Color.Hex("#E8F4FF").WithAlpha(0.9f), 3f, 0.2f);
        // Cutting the circle at y = 38 gives the liquid a level surface. Its radius of 18 against
        // the bottle's 22 leaves 4 pixels of glass around it.
        p.Fill(Shape.Circle(36, 46, 18).Intersect(Shape.Rectangle(10, 38, 52, 40)), liquid);
        p.Fill(Shape.Circle(30, 48, 5), shine.WithAlpha(0.8f));
        Part(p, Shape.RoundedRectangle(27, 6, 18, 9, 3), Color.Hex("#A0703A"), 2f, 0.3f);
        p.Fill(Shape.Circle(28, 40, 3), Color.white.WithAlpha(0.7f));
    }, new(0.5f, 0.5f));

    /// <summary>The small round buttons beside the field.</summary>
    public static Sprite RoundButton { get; } = Make("button_round", 96, 96, p =>
    {
        // Sits 4 pixels lower than the button and is 2 wider, so it shows as a dark edge mostly
        // below.
        p.Fill(Shape.Circle(48, 50, 44), Palette.Ink.WithAlpha(0.45f));
        Part(p, Shape.Circle(48, 46, 42), Color.Hex("#3F7FD8"), 3.5f, 0.5f);
        // The gradient's centre is up and left of the disc's, which makes the button look domed
        // and lit from that side.
        p.Fill(Shape.Circle(48, 46, 34), new RadialGradient(V(40, 36), 40, Color.Hex("#8CC8FF"), Color.Hex("#2F63B8")));
    }, new(0.5f, 0.5f));

    /// <summary>The exit from extreme mode: a door with an arrow leaving it.</summary>
    public static Sprite ExitMark { get; } = Make("mark_exit", 64, 64, p =>
    {
        Part(p, Shape.RoundedRectangle(10, 8, 28, 48, 4), Color.Hex("#B3161E"), 2.5f, 0.3f);
        p.Fill(Shape.Circle(32, 34, 3), Color.Hex("#FFD84D"));
        // The arrow starts at x = 36, inside the door's right edge at 38, and is painted after it,
        // so it seems to come out of the door.
        p.Fill(Shape.Polygon(V(36, 28), V(48, 28), V(48, 20), V(60, 32), V(48, 44), V(48, 36), V(36, 36)), Color.white);
        p.Outline(2f, Palette.Ink.WithAlpha(0.6f));
    }, new(0.5f, 0.5f));
}
