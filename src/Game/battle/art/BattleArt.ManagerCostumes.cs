/*
 * Builds the manager's sprites for a costume the first time it is asked for and reuses them
 * afterwards. ManagerCostume turns the costume into a ManagerLook through LookOf, then passes that
 * look to the painters of the heads, tunic, arm and leg, and stores the array in managerCostumes.
 * The two heads and the body share one canvas size and pivot, so they line up when laid over each
 * other. PaintManagerHead paints some headgear behind the face and calls PaintManagerHat last for
 * whatever belongs in front, so that order decides what stays visible.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using static Brambleward.Game.Foundation.UI.ArtStyle;
using Costume = Brambleward.Game.Economy.ManagerCostumeData.ManagerCostume;

namespace Brambleward.Game.Battle;

// The manager's fourteen costumes, each in parts: a face at work and at rest, the body, an arm (worn on both sides) and a leg.
public static partial class BattleArt
{
    /// <summary>
    /// PaintManagerHat has a case for all of these but Horns, which is drawn by its default branch.
    /// A new value without a case would therefore come out as horns. Afro and Hood also have a back
    /// piece in PaintManagerHead.
    /// </summary>
    enum ManagerHat { Cap, Deerstalker, Afro, Crown, Frill, Hood, Ears, Santa, Ribbon, Beret, Straw, Spikes, Bubble, Horns }

    /// <summary>
    /// Five colours in a row share one type, so swapping two arguments still compiles; keep to the
    /// order hat, tunic, trim, trousers, shoes.
    /// </summary>
    sealed record ManagerLook(ManagerHat Hat, Color HatColour, Color Tunic, Color Trim, Color Trousers, Color Shoes)
    {
        /// <summary>
        /// No look in LookOf sets this, so all of them use the palette's skin; an initialiser on a
        /// look can override it for the hands, face and mouth line.
        /// </summary>
        public Color Skin { get; init; } = Palette.Skin;
    }

    static readonly Color ManagerTunic = Color.Hex("#37B98A");
    static readonly Color ManagerTrousers = Color.Hex("#5B4A7A");

    /// <summary>
    /// A costume that is not listed falls through to the cap look instead of throwing, so a new one
    /// shows up in the everyday clothes until it gets an entry.
    /// </summary>
    static ManagerLook LookOf(Costume costume) => costume switch
    {
        Costume.Detective => new(ManagerHat.Deerstalker, Color.Hex("#9C7A4E"), Color.Hex("#B08A5A"), Color.Hex("#6E5232"), Color.Hex("#4E3B28"), Color.Hex("#3A2A1E")),
        Costume.Disco => new(ManagerHat.Afro, Color.Hex("#3A2418"), Color.Hex("#C77DFF"), Palette.Gold, Color.white, Palette.Gold),
        Costume.King => new(ManagerHat.Crown, Palette.Gold, Palette.Cherry, Color.white, Color.Hex("#7A1E2A"), Palette.Gold),
        Costume.Made => new(ManagerHat.Frill, Color.white, Color.Hex("#2B2438"), Color.white, Color.Hex("#2B2438"), Color.Hex("#1E1A26")),
        Costume.Ninja => new(ManagerHat.Hood, Color.Hex("#2A2A3A"), Color.Hex("#33334A"), Palette.Cherry, Color.Hex("#2A2A3A"), Color.Hex("#1E1E28")),
        Costume.Bear => new(ManagerHat.Ears, Color.Hex("#8B5A2B"), Color.Hex("#A0683A"), Color.Hex("#E8C49A"), Color.Hex("#8B5A2B"), Color.Hex("#5E3A1C")),
        Costume.Santa => new(ManagerHat.Santa, Palette.Cherry, Palette.Cherry, Color.white, Palette.Cherry.Darker(0.2f), Color.Hex("#2A2020")),
        Costume.SchoolGirl => new(ManagerHat.Ribbon, Palette.Cherry, Color.Hex("#2E3E7A"), Color.white, Color.Hex("#2E3E7A"), Color.Hex("#3A2A1E")),
        Costume.Shota => new(ManagerHat.Beret, Color.Hex("#3F6FD8"), Color.white, Color.Hex("#3F6FD8"), Color.Hex("#3F6FD8"), Palette.Leather),
        Costume.Vacation => new(ManagerHat.Straw, Color.Hex("#F2D27A"), Color.Hex("#FF9F43"), Palette.Leaf, Color.Hex("#3FA9F5"), Color.Hex("#F2D27A")),
        Costume.Dino => new(ManagerHat.Spikes, Color.Hex("#5CC45C"), Color.Hex("#5CC45C"), Color.Hex("#F2E27A"), Color.Hex("#4AA84A"), Color.Hex("#3A8A3A")),
        Costume.SpaceMan => new(ManagerHat.Bubble, Color.white, Color.Hex("#E8EDF5"), Palette.Sky, Color.Hex("#C9D2E0"), Color.Hex("#8A96A8")),
        Costume.DevilS => new(ManagerHat.Horns, Palette.Cherry, Color.Hex("#3A2140"), Palette.Cherry, Color.Hex("#2A1830"), Color.Hex("#1E1222")),
        _ => new(ManagerHat.Cap, Color.Hex("#FF9A3D"), ManagerTunic, Palette.Leather, ManagerTrousers, Palette.Leather),
    };

    /// <summary>
    /// Filled on demand by ManagerCostume. The key is the costume and not the look, so two costumes
    /// that fall back to the same look still get separate sprites.
    /// </summary>
    static readonly Dictionary<Costume, Sprite[]> managerCostumes = [];

    /// <summary>A costume's parts in the order work face, normal face, body, right arm, left arm, leg; made once and shared.</summary>
    public static Sprite[] ManagerCostume(Costume costume)
    {
        // Returns the stored array and not a copy, so callers should treat its slots as read-only.
        if (managerCostumes.TryGetValue(costume, out var parts)) return parts;
        var look = LookOf(costume);
        var name = "manager_" + costume;
        // Made ahead of the array because one sprite fills both arm slots, and a change to it
        // would show on both sides. The pivot (14, 6) is the upper end of the sleeve, so the arm
        // turns at the shoulder.
        var arm = Make(name + "_arm", 28, 40, p =>
        {
            Part(p, Shape.Capsule(V(14, 6), V(14, 26), 6), look.Tunic.Darker(0.05f), 3, 0.3f);
            Part(p, Shape.Circle(14, 30, 7), look.Skin, 3, 0.3f);
        }, Pin(14, 6, 28, 40));
        // The pivot (56, 106) lies just above the foot of the tunic, which ends at y 86 + 24 =
        // 110. The head ends at 72 and the tunic starts at 62, so they overlap by ten pixels and
        // leave no gap at the neck.
        parts =
        [
            Make(name + "_work", ManagerBodyWidth, ManagerBodyHeight, p => PaintManagerHead(p, look, working: true), Pin(56, 106, ManagerBodyWidth, ManagerBodyHeight)),
            Make(name + "_face", ManagerBodyWidth, ManagerBodyHeight, p => PaintManagerHead(p, look, working: false), Pin(56, 106, ManagerBodyWidth, ManagerBodyHeight)),
            Make(name + "_body", ManagerBodyWidth, ManagerBodyHeight, p => PaintManagerTunic(p, look), Pin(56, 106, ManagerBodyWidth, ManagerBodyHeight)),
            arm,
            arm,
            Make(name + "_leg", ManagerLegWidth, ManagerLegHeight, p =>
            {
                Part(p, Shape.Capsule(V(14, 4), V(14, 22), 6), look.Trousers, 3, 0);
                // The shoe reaches 16 pixels to the right of the leg's centre line and 10 to the
                // left, so the foot points right like the face.
                Part(p, Shape.RoundedRectangle(4, 20, 26, 14, 6), look.Shoes, 3, 0.3f);
            }, Pin(14, 4, ManagerLegWidth, ManagerLegHeight)),
        ];
        managerCostumes[costume] = parts;
        return parts;
    }

    static void PaintManagerTunic(Painter p, ManagerLook look)
    {
        var tunic = Shape.Ellipse(56, 86, 28, 24);
        Part(p, tunic, look.Tunic, Line);
        // The trim band is cut to the tunic less its outline, which keeps the edge line whole.
        p.Fill(tunic.Grow(-Line).Intersect(Shape.Rectangle(20, 92, 80, 6)), look.Trim);
        // The strap follows the band and crosses it at about x 59 to 65. It is leather on all
        // costumes, whatever the look's trim.
        Part(p, Shape.Capsule(V(36, 66), V(70, 104), 4), Palette.Leather, 2.5f, 0);
    }

    static void PaintManagerHead(Painter p, ManagerLook look, bool working)
    {
        // These two circles must come before the face, which covers their middle. The hood has
        // radius 33 around the same centre as the face's 28, so a rim of about 5 pixels stays
        // visible.
        if (look.Hat == ManagerHat.Afro) Part(p, Shape.Circle(56, 36, 36), look.HatColour, Line, 0.2f);
        if (look.Hat == ManagerHat.Hood) Part(p, Shape.Circle(58, 44, 33), look.HatColour, Line, 0.3f);
        Part(p, Shape.Circle(58, 44, 28), look.Skin, Line, 0.35f);
        p.Fill(Shape.Ellipse(72, 56, 6, 3.5f), Palette.Blush.WithAlpha(0.75f));
        if (working)
        {
            // Eyes pressed shut with effort, and a drop of sweat.
            p.Fill(Shape.Line(V(64, 44), V(76, 48), 2.6f).Union(Shape.Line(V(64, 52), V(76, 48), 2.6f)), Palette.Ink);
            Part(p, Shape.Circle(40, 36, 4).Union(Shape.Polygon(V(36.5f, 35), V(43.5f, 35), V(40, 27))), Palette.Sky.Lighter(0.3f), 1.5f, 0.6f);
        }
        else p.Fill(Shape.Arc(70, 46, 5, 3, 195, 150), Palette.Ink);
        p.Fill(Shape.Arc(74, 58, 6, 2.6f, 30, 120), OutlineOf(look.Skin));
        // The head's right edge is at x 58 + 28 = 86 and this circle reaches 91, so the nose
        // sticks out and the manager looks to the right.
        Part(p, Shape.Circle(85, 50, 6), look.Skin.Darker(0.06f), 2.5f, 0.5f);
        // Has to stay last: the hood's mask covers the mouth painted above, and the bubble is a
        // see-through layer over the finished face.
        PaintManagerHat(p, look);
    }

    static void PaintManagerHat(Painter p, ManagerLook look)
    {
        var c = look.HatColour;
        switch (look.Hat)
        {
            case ManagerHat.Cap:
                // Cutting the circle at its centre height, y 38, leaves a dome. Joining the brim
                // to it before painting gives the two a single outline; the deerstalker is built
                // the same way.
                Part(p, Shape.Circle(56, 38, 30).Intersect(Shape.Rectangle(10, 0, 100, 38)).Union(Shape.Capsule(V(28, 36), V(86, 36), 5)), c, Line);
                Part(p, Shape.Circle(48, 9, 8), c.Lighter(0.2f), 3);
                break;
            case ManagerHat.Deerstalker:
                Part(p, Shape.Circle(56, 36, 30).Intersect(Shape.Rectangle(10, 0, 100, 36)).Union(Shape.Capsule(V(22, 34), V(92, 34), 5)), c, Line);
                p.Stroke(Shape.Line(V(30, 20), V(82, 20), 2), 2, c.Darker(0.3f));
                break;
            case ManagerHat.Afro:
                // The front half of the hair, cut off at y 30 so that it ends above the eyes,
                // which start near y 42.
                Part(p, Shape.Circle(56, 22, 24).Intersect(Shape.Rectangle(20, 0, 80, 30)), c, Line, 0.2f);
                break;
            case ManagerHat.Crown:
                Part(p, Shape.Polygon(V(32, 26), V(32, 6), V(44, 16), V(56, 2), V(68, 16), V(80, 6), V(80, 26)), c, Line);
                Part(p, Shape.Circle(56, 18, 4), Palette.Cherry, 2, 0.6f);
                break;
            case ManagerHat.Frill:
                Part(p, Shape.Capsule(V(32, 20), V(82, 20), 7), c, 2.5f, 0.2f);
                // Steps through x 34, 43, 52, 61, 70 and 79, giving six frills; the next, 88, is
                // past the limit.
                for (var x = 34f; x <= 80; x += 9) p.Fill(Shape.Circle(x, 13, 3.5f), c);
                break;
            case ManagerHat.Hood:
                // A mask over the mouth.
                Part(p, Shape.Rectangle(40, 50, 48, 16), c, 2.5f, 0.2f);
                Part(p, Shape.Capsule(V(30, 30), V(86, 30), 4), Palette.Cherry, 2, 0);
                break;
            case ManagerHat.Ears:
                // The ears precede the fur cap so that its edge overlaps their inner parts.
                Part(p, Shape.Circle(34, 18, 11).Union(Shape.Circle(80, 18, 11)), c, Line, 0.2f);
                Part(p, Shape.Circle(56, 36, 31).Intersect(Shape.Rectangle(10, 0, 100, 30)), c, Line, 0.3f);
                break;
            case ManagerHat.Santa:
                Part(p, Shape.Polygon(V(26, 32), V(88, 32), V(40, 0)), c, Line);
                Part(p, Shape.Capsule(V(26, 32), V(88, 32), 7), Color.white, 2.5f, 0.1f);
                Part(p, Shape.Circle(22, 10, 8), Color.white, 2.5f, 0.1f);
                break;
            case ManagerHat.Ribbon:
                // The hair has a fixed brown because the look's hat colour goes to the bow.
                Part(p, Shape.Circle(56, 36, 30).Intersect(Shape.Rectangle(10, 0, 100, 30)), Color.Hex("#4A2E22"), Line, 0.3f);
                Part(p, Shape.Polygon(V(70, 12), V(90, 2), V(90, 22)).Union(Shape.Polygon(V(70, 12), V(50, 2), V(50, 22))), c, 2.5f);
                break;
            case ManagerHat.Beret:
                Part(p, Shape.Ellipse(56, 20, 30, 12), c, Line, 0.4f);
                Part(p, Shape.Circle(56, 7, 4), c.Darker(0.2f), 2, 0);
                break;
            case ManagerHat.Straw:
                Part(p, Shape.Ellipse(58, 28, 46, 8), c, Line, 0.2f);
                Part(p, Shape.Circle(58, 26, 22).Intersect(Shape.Rectangle(20, 0, 80, 26)), c, Line, 0.2f);
                // The crown is about 42 pixels wide at y 20, from x 36.8 to 79.2, so a band from
                // 37 to 79 fits without clipping. Resizing the crown means resizing the band.
                p.Fill(Shape.Rectangle(37, 20, 42, 5), Palette.Cherry);
                break;
            case ManagerHat.Spikes:
                Part(p, Shape.Circle(56, 36, 32).Intersect(Shape.Rectangle(10, 0, 100, 32)), c, Line, 0.3f);
                // The spikes take the trim colour, so on this costume the trim shows on both the
                // tunic's band and the head.
                foreach (var x in new[] { 36f, 54f, 72f }) Part(p, Shape.Polygon(V(x - 7, 8), V(x + 7, 8), V(x, -4)), look.Trim, 2);
                break;
            case ManagerHat.Bubble:
                // The low alpha keeps the face visible through the glass. The bubble's colours are
                // fixed here and do not come from the look.
                p.Fill(Shape.Circle(58, 44, 38), Palette.Sky.Lighter(0.6f).WithAlpha(0.35f));
                p.Stroke(Shape.Circle(58, 44, 38), 3, Color.white);
                Gloss(p, Shape.Circle(58, 44, 34), 0.6f);
                break;
            // The horns mirror each other about x 56: 34 pairs with 78, 28 with 84 and 44 with 68.
            // Move a point on one side and its partner must move the opposite way.
            default:
                Part(p, Shape.Polygon(V(34, 22), V(28, 2), V(44, 16)).Union(Shape.Polygon(V(78, 22), V(84, 2), V(68, 16))), c, 2.5f);
                break;
        }
    }
}
