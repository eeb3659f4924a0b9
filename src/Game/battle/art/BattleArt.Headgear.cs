/*
 * Paints one piece of headgear on the head's canvas, chosen by the costume's Hat value. PaintHat
 * takes the main colour from HatColour and accents from Trim, and a few cases also use Armour,
 * Hair or fixed palette colours. Crown supplies the domed base that many cases cut and extend, and
 * Horn draws one horn of a pair. The face looks to the right, so openings are cut on that side and
 * neck guards hang on the left. Within a case the order of the Part calls matters, because later
 * shapes hide the edges and roots of earlier ones.
 */
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// Headgear, painted on the head's canvas over the face: the part that tells the costumes apart at a glance.
public static partial class BattleArt
{
    /// <summary>
    /// The upper part of the head's circle, made larger by grow pixels and cut level at y = 92, so
    /// a hat follows the head and stands out a little from it. Headgear.Crown does not use it; that
    /// case draws its own zigzag.
    /// </summary>
    static Shape Crown(float grow) => Shape.Circle(HeadX, HeadY, HeadRadius + grow).Intersect(Shape.Rectangle(0, 0, HeadWidth, 92));

    /// <summary>
    /// Expects the face to be painted already, since the hat goes over it. Cases that cover the
    /// front subtract an opening, without which the face would vanish.
    /// </summary>
    static void PaintHat(Painter p, CostumeLook look)
    {
        var c = look.HatColour;
        switch (look.Hat)
        {
            case Headgear.Tuft:
                Part(p, Path(V(56, 66), V(52, 36), V(80, 40), V(72, 52), V(76, 64), V(66, 70)), c, Line, 0.4f);
                break;
            case Headgear.Helmet:
                // The neck guard starts at y = 88, above the dome's cut at 92, so the two join
                // without a seam. The face opening is subtracted last, from the joined shape, and
                // so trims both. The other closed helmets are built the same way.
                Part(p, Crown(5).Union(Shape.Rectangle(18, 88, 40, 40)).Subtract(Shape.RoundedRectangle(76, 90, 60, 44, 14)), c, Line, 0.55f);
                // The brow strip runs along the top edge of the opening and covers the cut.
                Part(p, Shape.Capsule(V(70, 90), V(112, 92), 5), c.Darker(0.1f), 2.5f, 0.5f);
                Part(p, Shape.Polygon(V(54, 58), V(66, 34), V(78, 58)), look.Trim, Line, 0.4f);
                break;
            case Headgear.Horns:
                Horn(p, 40, 70, -1, c);
                Horn(p, 88, 66, 1, c);
                // Comes after the horns so that the band lies over their roots.
                Part(p, Shape.Capsule(V(28, 82), V(108, 80), 5), look.Trim, 2.5f, 0.3f);
                break;
            case Headgear.BunnyEars:
                foreach (var (x, turn) in new[] { (54f, -14f), (78f, 10f) })
                {
                    // The turning point at y = 56 is close to the ear's lower end, so the ear
                    // tilts from its root. The pink inside must use the same angle and point to
                    // stay in the middle of the ear.
                    var ear = Shape.Ellipse(x, 28, 11, 30).Rotate(turn, x, 56);
                    Part(p, ear, c, Line, 0.3f);
                    p.Fill(Shape.Ellipse(x, 30, 5, 20).Rotate(turn, x, 56), Palette.Rose.WithAlpha(0.8f));
                }
                // Painted after the ears to cover their lower ends.
                Part(p, Crown(3), c, Line, 0.4f);
                break;
            case Headgear.Hood:
                Part(p, Crown(7).Union(Shape.Polygon(V(18, 100), V(40, 60), V(24, 140), V(8, 132))).Subtract(Shape.Circle(102, 116, 32)), c, Line, 0.4f);
                Part(p, Path(V(30, 66), V(4, 40), V(-6, 48), V(14, 70)), c.Darker(0.1f), 2.5f, 0);
                Part(p, Shape.Ellipse(86, 48, 6, 20).Rotate(40, 86, 60), Palette.Cherry, 2.5f, 0.3f);
                break;
            case Headgear.Mohawk:
                for (var i = 0; i < 5; i++)
                {
                    var x = 36 + i * 12;
                    // Tips stand at y = 38, 32, 26, 32 and 38, tallest in the middle. Each spike
                    // is 18 wide at a spacing of 12, so neighbours overlap and leave no gaps.
                    Part(p, Shape.Polygon(V(x - 8, 70), V(x + 2, 26 + MathF.Abs(i - 2) * 6), V(x + 10, 70)), c, 2.5f, 0.3f);
                }
                break;
            case Headgear.ChefHat:
                // The three puffs and the base are joined first, so one outline runs round the
                // whole hat. The band that follows covers the lower edge at y = 72.
                Part(p, Shape.Circle(50, 36, 20).Union(Shape.Circle(80, 34, 22)).Union(Shape.Circle(66, 24, 20)).Union(Shape.RoundedRectangle(36, 36, 60, 36, 6)), c, Line, 0.4f);
                Part(p, Shape.RoundedRectangle(30, 64, 72, 16, 6), c.Darker(0.06f), Line, 0.3f);
                break;
            case Headgear.WideHat:
                Part(p, Shape.Ellipse(66, 72, 62, 10), c.WithAlpha(0.92f), Line, 0.2f);
                // The tall part goes over the brim here, so its whole front shows; PointyHat does
                // the reverse and lets the brim cover the cone's foot.
                Part(p, Shape.RoundedRectangle(44, 26, 44, 48, 10), c, Line, 0.35f);
                p.Fill(Shape.Rectangle(46, 62, 40, 6), look.Trim.WithAlpha(0.5f));
                p.Fill(Shape.Line(V(96, 80), V(92, 140), 2), c.WithAlpha(0.8f));
                break;
            case Headgear.Headband:
                // Cutting a level strip out of a circle slightly larger than the head gives a band
                // whose ends follow the head's curve. Feathers and Circlet get their bands in the
                // same way at other heights.
                Part(p, Shape.Circle(HeadX, HeadY, HeadRadius + 2).Intersect(Shape.Rectangle(0, 70, HeadWidth, 14)), c, 2.5f, 0.4f);
                Part(p, Shape.Polygon(V(28, 74), V(10, 68), V(4, 90), V(26, 84)), c, 2.5f, 0);
                Part(p, Shape.Polygon(V(28, 80), V(14, 96), V(8, 110), V(30, 88)), c.Darker(0.1f), 2.5f, 0);
                break;
            case Headgear.Feathers:
                for (var i = 0; i < 5; i++)
                {
                    // The fan runs through -60, -38, -16, 6 and 28 degrees about (60, 70), below
                    // the feathers, so it leans towards the back of the head. Main and trim
                    // colours alternate, starting and ending with the main one.
                    var angle = -60 + i * 22f;
                    var feather = Shape.Ellipse(60, 30, 7, 26).Rotate(angle, 60, 70);
                    Part(p, feather, i % 2 == 0 ? c : look.Trim, 2.5f, 0.3f);
                }
                Part(p, Shape.Circle(HeadX, HeadY, HeadRadius + 3).Intersect(Shape.Rectangle(0, 68, HeadWidth, 14)), look.Armour, 2.5f, 0.3f);
                break;
            case Headgear.Cap:
                // Cuts the dome at y = 84 instead of 92, so the cap sits higher; the peak in front
                // then overlaps the cut.
                Part(p, Crown(4).Intersect(Shape.Rectangle(0, 0, HeadWidth, 84)), c, Line, 0.5f);
                Part(p, Shape.Ellipse(104, 82, 26, 7), c.Darker(0.12f), Line, 0.3f);
                Part(p, Shape.Circle(62, 56, 5), look.Trim, 2, 0.4f);
                break;
            case Headgear.PointyHat:
                Part(p, Shape.Polygon(V(36, 74), V(86, 0), V(70, 30), V(100, 74)), c, Line, 0.35f);
                Part(p, Shape.Ellipse(66, 76, 58, 10), c.Darker(0.08f), Line, 0.25f);
                Part(p, Shape.Star(72, 46, 8, 3.5f, 5), look.Trim, 1.8f, 0.5f);
                break;
            case Headgear.Circlet:
                Part(p, Shape.Circle(HeadX, HeadY, HeadRadius + 2).Intersect(Shape.Rectangle(0, 74, HeadWidth, 9)), c, 2, 0.5f);
                Part(p, Shape.Polygon(V(92, 70), V(100, 78), V(92, 86), V(84, 78)), Palette.Cherry, 2, 0.5f);
                break;
            case Headgear.Crown:
                Part(p, Shape.Polygon(V(38, 74), V(34, 40), V(50, 56), V(66, 30), V(82, 56), V(98, 40), V(94, 74)), c, Line, 0.5f);
                // The comparison is exact because x comes straight from the whole-number literals:
                // the middle jewel is red, the outer two blue.
                foreach (var x in new[] { 50f, 66f, 82f }) Part(p, Shape.Circle(x, 66, 4.5f), x == 66 ? Palette.Cherry : Palette.Sky, 2, 0.6f);
                break;
            case Headgear.Kabuto:
                Part(p, Crown(6).Union(Shape.Polygon(V(14, 96), V(34, 90), V(30, 130), V(8, 124))), c, Line, 0.5f);
                Part(p, Shape.Arc(66, 40, 26, 8, 200, 140), look.Trim, 1, 0);
                Part(p, Shape.Capsule(V(70, 84), V(114, 88), 5), look.Trim, 2.5f, 0.4f);
                break;
            case Headgear.CrestHelmet:
                // The crest goes first so that the helmet covers its lower edge and it appears to
                // grow out of the dome.
                Part(p, Path(V(30, 60), V(40, 10), V(96, 20), V(90, 36), V(60, 24), V(44, 60)), look.Trim, Line, 0.3f);
                Part(p, Crown(5).Union(Shape.Rectangle(18, 86, 44, 44)).Subtract(Shape.RoundedRectangle(78, 90, 60, 44, 14)), c, Line, 0.55f);
                Part(p, Shape.Rectangle(74, 84, 8, 40), c.Darker(0.1f), 2, 0.3f);
                break;
            case Headgear.Bonnet:
                Part(p, Crown(6).Union(Shape.Circle(38, 100, 30)).Subtract(Shape.Circle(104, 116, 34)), c, Line, 0.45f);
                Part(p, Shape.Capsule(V(40, 130), V(88, 146), 3), look.Trim, 2, 0);
                break;
            case Headgear.CatEars:
                foreach (var x in new[] { 44f, 84f })
                {
                    Part(p, Shape.Polygon(V(x - 16, 70), V(x - 4, 32), V(x + 14, 66)), c, Line, 0.3f);
                    p.Fill(Shape.Polygon(V(x - 8, 64), V(x - 3, 44), V(x + 6, 62)), Palette.Rose.WithAlpha(0.8f));
                }
                break;
            case Headgear.Headscarf:
                Part(p, Crown(5).Subtract(Shape.Circle(106, 116, 30)), c, Line, 0.45f);
                foreach (var (x, y) in new[] { (48f, 72f), (70f, 64f), (88f, 76f) }) p.Fill(Shape.Circle(x, y, 4), Color.white.WithAlpha(0.7f));
                Part(p, Shape.Polygon(V(22, 90), V(6, 110), V(16, 116), V(28, 98)), c, 2.5f, 0);
                break;
            case Headgear.HardHat:
                // The dome ends at y = 82 and the brim spans 76 to 86, so the brim hides the cut.
                Part(p, Crown(6).Intersect(Shape.Rectangle(0, 0, HeadWidth, 82)), c, Line, 0.55f);
                Part(p, Shape.RoundedRectangle(14, 76, 104, 10, 5), c.Darker(0.08f), Line, 0.3f);
                p.Fill(Shape.Rectangle(62, 52, 8, 26), c.Lighter(0.3f));
                break;
            case Headgear.DragonHelmet:
                // Painted before the helmet, which then covers the root of this swept-back crest.
                Part(p, Path(V(40, 64), V(6, 40), V(4, 10), V(26, 44), V(50, 56), V(44, 62)), look.Trim, 2.5f, 0.3f);
                Part(p, Crown(6).Union(Shape.Rectangle(18, 86, 40, 40)).Subtract(Shape.RoundedRectangle(76, 90, 60, 44, 14)), c, Line, 0.55f);
                Part(p, Shape.Polygon(V(70, 86), V(124, 82), V(112, 94), V(72, 96)), c.Darker(0.1f), 2.5f, 0.3f);
                foreach (var x in new[] { 60f, 78f }) p.Fill(Shape.Polygon(V(x - 5, 66), V(x, 56), V(x + 5, 66)), look.Trim);
                break;
            case Headgear.SpikyHair:
                for (var i = 0; i < 6; i++)
                {
                    // Angles run from -150 to -30 in steps of 24, evenly on both sides of -90. As
                    // y grows downwards, -90 points straight up.
                    var angle = -150 + i * 24f;
                    var r = angle * MathF.PI / 180;
                    var tipX = HeadX + MathF.Cos(r) * 70;
                    var tipY = HeadY - 8 + MathF.Sin(r) * 70;
                    // The tip is 70 from the centre and the two base corners 40, each 0.35 radians
                    // (about 20 degrees) to the side. A base is thus 40 degrees wide against a
                    // step of 24, so the spikes overlap.
                    Part(p, Shape.Polygon(V(HeadX + MathF.Cos(r - 0.35f) * 40, HeadY - 8 + MathF.Sin(r - 0.35f) * 40), V(tipX, tipY),
                        V(HeadX + MathF.Cos(r + 0.35f) * 40, HeadY - 8 + MathF.Sin(r + 0.35f) * 40)), c, 2.5f, 0.3f);
                }
                // The cap of hair follows the spikes to cover their bases, with a bite taken out
                // for the face.
                Part(p, Crown(3).Subtract(Shape.Circle(104, 120, 32)), c, Line, 0.4f);
                break;
            case Headgear.Halo:
                Part(p, Shape.Ring(66, 44, 24, 7).Intersect(Shape.Rectangle(0, 0, HeadWidth, HeadHeight)), c, 2, 0.6f);
                p.Fill(Shape.Ellipse(66, 44, 34, 12).Subtract(Shape.Ellipse(66, 44, 20, 6)), c.WithAlpha(0.35f));
                // A tuft in the hair colour, painted after the ring so it stands in front of it.
                Part(p, Path(V(56, 66), V(52, 50), V(74, 52), V(70, 62), V(72, 70), V(62, 72)), look.Hair, 2.5f, 0.4f);
                break;
            case Headgear.TopHat:
                Part(p, Shape.Ellipse(62, 70, 46, 9), c, Line, 0.3f);
                Part(p, Shape.RoundedRectangle(38, 16, 48, 56, 6), c, Line, 0.35f);
                p.Fill(Shape.Rectangle(40, 56, 44, 8), Palette.Cherry);
                Part(p, Shape.RoundedRectangle(74, 96, 44, 16, 8), Color.white, 2.5f, 0.3f);
                p.Fill(Shape.Ellipse(96, 104, 6, 4), Palette.Ink);
                break;
            case Headgear.RobotHelmet:
                Part(p, Crown(7).Union(Shape.Rectangle(16, 86, 46, 46)).Subtract(Shape.RoundedRectangle(74, 92, 60, 40, 10)), c, Line, 0.55f);
                Part(p, Shape.RoundedRectangle(72, 86, 50, 14, 6), Color.Hex("#39C6F5"), 2.5f, 0.6f);
                Part(p, Shape.Polygon(V(48, 58), V(56, 22), V(64, 58)), look.Trim, 2.5f, 0.4f);
                Part(p, Shape.Circle(34, 104, 10), look.Trim, 2.5f, 0.5f);
                break;
            case Headgear.WingedHelmet:
                // Two wings 16 pixels apart sweep back to tips at x = 6 and 22. The helmet is
                // painted afterwards and covers their roots.
                foreach (var (x, flip) in new[] { (24f, -1f), (40f, -1f) })
                    Part(p, Path(V(x + 20, 78), V(x - 10, 60), V(x - 18 * -flip, 30), V(x + 6, 54), V(x + 26, 66), V(x + 26, 74)), Color.white, 2.5f, 0.3f);
                Part(p, Crown(5).Union(Shape.Rectangle(18, 86, 42, 42)).Subtract(Shape.RoundedRectangle(76, 90, 60, 44, 14)), c, Line, 0.55f);
                Part(p, Shape.Capsule(V(70, 88), V(112, 90), 5), look.Trim, 2.5f, 0.5f);
                break;
            case Headgear.FlameHair:
                for (var i = 0; i < 6; i++)
                {
                    var x = 26 + i * 14f;
                    // Tips alternate between y = 14 and 28 along with the colours. Each flame is
                    // wider than the 14 pixel step, so it partly covers the one before it.
                    var flame = Path(V(x - 10, 84), V(x - 14, 50), V(x + 4, 14 + (i % 2) * 14), V(x + 2, 50), V(x + 14, 84), V(x, 90));
                    Part(p, flame, i % 2 == 0 ? c : Color.Hex("#FFC53D"), 2.5f, 0.2f);
                }
                // A darker strip of the dome between y = 60 and 86 ties the separate flames
                // together at the hairline.
                Part(p, Crown(2).Intersect(Shape.Rectangle(0, 60, HeadWidth, 26)), c.Darker(0.2f), 2.5f, 0.2f);
                break;
            case Headgear.Laurel:
                for (var i = 0; i < 7; i++)
                {
                    // Seven leaves from 200 to 332 degrees form an arch over the head, with 270
                    // being straight up. The further 60 degrees in the rotation set each leaf at a
                    // slant to the arch.
                    var angle = 200 + i * 22f;
                    var r = angle * MathF.PI / 180;
                    var x = HeadX + MathF.Cos(r) * 44;
                    var y = HeadY - 4 + MathF.Sin(r) * 40;
                    Part(p, Shape.Ellipse(x, y, 9, 5).Rotate(angle + 60, x, y), c, 2, 0.4f);
                }
                break;
            case Headgear.Pharaoh:
                Part(p, Crown(6).Union(Shape.Polygon(V(18, 92), V(58, 92), V(52, 148), V(10, 148))).Subtract(Shape.Circle(104, 118, 32)), c, Line, 0.45f);
                // Five gold stripes, at y = 96, 108, 120, 132 and 144, with 7 pixels of cloth
                // between them.
                for (var y = 96; y < 148; y += 12) p.Fill(Shape.Rectangle(12, y, 44, 5), Palette.Gold.WithAlpha(0.9f));
                Part(p, Shape.Capsule(V(32, 76), V(96, 76), 5), Palette.Gold, 2.5f, 0.5f);
                Part(p, Shape.Circle(96, 74, 6), Palette.Cherry, 2, 0.5f);
                break;
            case Headgear.Visor:
                // The colours change roles here: the shell takes Armour and the visor takes
                // HatColour. The rectangle trims the front of the dome at x = 98.
                Part(p, Crown(5).Intersect(Shape.Rectangle(0, 0, 98, 96)), look.Armour, Line, 0.5f);
                Part(p, Shape.RoundedRectangle(66, 92, 56, 18, 8), c.WithAlpha(0.9f), 2.5f, 0.7f);
                p.Fill(Shape.Rectangle(70, 97, 44, 3), Color.white.WithAlpha(0.7f));
                break;
            // Draws a bow, its two loops meeting at x = 66 under the knot. A Headgear value
            // without a case of its own also ends up here and raises no error, so a new kind shows
            // a bow until it gets a case.
            default:
                Part(p, Shape.Ellipse(46, 60, 20, 13).Rotate(-20, 46, 60), c, Line, 0.4f);
                Part(p, Shape.Ellipse(86, 60, 20, 13).Rotate(20, 86, 60), c, Line, 0.4f);
                Part(p, Shape.Circle(66, 64, 9), c.Darker(0.1f), 2.5f, 0.5f);
                break;
        }
    }

    /// <summary>
    /// The base stays centred on x and side pushes the tip outwards: -1 at x = 40 puts it at 24, 1
    /// at x = 88 puts it at 104.
    /// </summary>
    static void Horn(Painter p, float x, float y, float side, Color c) =>
        Part(p, Path(V(x - 10, y + 8), V(x - 6 + side * 2, y - 30), V(x + side * 16, y - 36), V(x + 2, y - 10), V(x + 10, y + 8), V(x, y + 12)), c, Line, 0.4f);
}
