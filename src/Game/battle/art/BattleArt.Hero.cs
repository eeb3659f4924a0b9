/*
 * Paints the hero's battle sprites from simple shapes and keeps them by equipment tier.
 * HeroCostume fetches the tier's look from CostumeLooks, gives Make one painting callback for each
 * part, and stores the finished array in costumes for the next request. The painters choose shapes
 * and colours from the look's outfit, hair, gloves, badge and back piece. The two faces do not
 * depend on a tier; they are static properties on the head's canvas and pivot, so they fit over
 * any head. Coordinates are canvas pixels with y growing downwards, and later shapes cover earlier
 * ones, so the order of statements is the layering.
 */
using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// The hero in parts, one set of seven per costume tier; every part is painted on its own canvas with its joint as the pivot.
public static partial class BattleArt
{
    // Head, face and headgear share one canvas so they line up; the neck is the pivot.
    internal const int HeadWidth = 128, HeadHeight = 160;
    /// <summary>
    /// The head circle spans y 58 to 146, so it hides the upper part of the neck and leaves the
    /// joint at y 150 showing below. PaintFace and the hair use literal positions, so moving HeadX
    /// or HeadY means moving those as well.
    /// </summary>
    const float NeckX = 64, NeckY = 150, HeadX = 66, HeadY = 102, HeadRadius = 44;
    internal const int TorsoWidth = 80, TorsoHeight = 72;
    const float HipY = 66;
    internal const int ArmWidth = 36, ArmHeight = 60;
    /// <summary>
    /// PaintArm centres the hand on HandY and ArmLength measures to the same point, so the drawn
    /// hand and the sword's mount move together. The distance is 46 - 9 = 37 canvas pixels before
    /// the division by PixelsPerUnit.
    /// </summary>
    const float ShoulderY = 9, HandY = 46;
    internal const int LegWidth = 40, LegHeight = 48;
    const float LegTop = 6;
    internal const int BackWidth = 84, BackHeight = 96;
    /// <summary>
    /// The cape and scarf are laid out from this joint, but the quiver, tail, pack and sash use
    /// fixed heights, so changing it shifts those against their pivot.
    /// </summary>
    const float BackTop = 10;

    /// <summary>Where the hand sits below the shoulder, in world units, for the sword's mount.</summary>
    public static float ArmLength => (HandY - ShoulderY) / PixelsPerUnit;

    static readonly Dictionary<EquipData.EquipType, Sprite[]> costumes = [];

    /// <summary>
    /// The seven parts of a costume tier, in this order: 0 head, 1 body, 2 front (right) arm, 3 back arm,
    /// 4 back piece (cape, quiver, tail...), 5 leg (both legs wear it), 6 headgear. The rig's eight parts take
    /// sprite i, except part 6 (the front leg) takes sprite 5 and part 7 (the headgear) takes sprite 6.
    /// </summary>
    public static Sprite[] HeroCostume(EquipData.EquipType tier)
    {
        // The cached array itself is handed out, so a caller that writes to a slot changes that
        // tier for later callers too.
        if (costumes.TryGetValue(tier, out var parts)) return parts;
        var look = CostumeLooks.For(tier);
        var name = "hero_" + tier;
        // Slots are read by index, so the order must hold. The leg's pivot is x = 40 / 2 - 4 = 16,
        // the same x as the leg in PaintLeg; being left of centre leaves room for the toe of the
        // boot.
        parts =
        [
            Make(name + "_head", HeadWidth, HeadHeight, p => PaintHead(p, look), Pin(NeckX, NeckY, HeadWidth, HeadHeight)),
            Make(name + "_body", TorsoWidth, TorsoHeight, p => PaintTorso(p, look), Pin(TorsoWidth / 2f, HipY, TorsoWidth, TorsoHeight)),
            Make(name + "_arm", ArmWidth, ArmHeight, p => PaintArm(p, look, front: true), Pin(ArmWidth / 2f, ShoulderY, ArmWidth, ArmHeight)),
            Make(name + "_back_arm", ArmWidth, ArmHeight, p => PaintArm(p, look, front: false), Pin(ArmWidth / 2f, ShoulderY, ArmWidth, ArmHeight)),
            Make(name + "_back", BackWidth, BackHeight, p => PaintBack(p, look), Pin(BackWidth / 2f, BackTop, BackWidth, BackHeight)),
            Make(name + "_leg", LegWidth, LegHeight, p => PaintLeg(p, look), Pin(LegWidth / 2f - 4, LegTop, LegWidth, LegHeight)),
            Make(name + "_hat", HeadWidth, HeadHeight, p => PaintHat(p, look), Pin(NeckX, NeckY, HeadWidth, HeadHeight)),
        ];
        // Stored after all the parts exist, so if making one throws, no half-filled set stays
        // behind and the next call starts again.
        costumes[tier] = parts;
        return parts;
    }

    /// <summary>The everyday face, on the head's canvas.</summary>
    public static Sprite NomalFace { get; } = Make("hero_face", HeadWidth, HeadHeight, p => PaintFace(p, angry: false, Palette.Ink),
        Pin(NeckX, NeckY, HeadWidth, HeadHeight));

    /// <summary>The face while swinging, on the head's canvas.</summary>
    public static Sprite AngryFace { get; } = Make("hero_face_angry", HeadWidth, HeadHeight, p => PaintFace(p, angry: true, Palette.Ink),
        Pin(NeckX, NeckY, HeadWidth, HeadHeight));

    static void PaintHead(Painter p, CostumeLook look)
    {
        var head = Shape.Circle(HeadX, HeadY, HeadRadius);
        // The neck goes first so that the head's outline closes over its top.
        Part(p, Shape.RoundedRectangle(NeckX - 9, 128, 18, 24, 6), look.Skin.Darker(0.12f), Line, 0);
        Part(p, head, look.Skin, Line, 0.3f);
        // At this height the back hair reaches about x = 54, while the ear spans 40 to 56, so the
        // ear is mostly covered unless the look has no hair.
        Part(p, Shape.Ellipse(48, 108, 8, 10), look.Skin.Darker(0.05f), 2.5f, 0);
        ArtStyle.Detail(p, Shape.Arc(48, 108, 4, 2, 300, 160), look.Skin, 0.7f);
        // A hair colour with zero alpha stands for no hair, and the bare head is then complete.
        if (look.Hair.a <= 0) return;
        // Hair over the crown and the back of the head, with a fringe that leaves the face free.
        var hair = head.Grow(2).Intersect(Shape.Rectangle(0, 0, 128, 92))
            .Union(head.Grow(2).Intersect(Shape.Polygon(ArtStyle.V(0, 60), ArtStyle.V(58, 60), ArtStyle.V(52, 134), ArtStyle.V(0, 134))))
            .Subtract(Shape.Circle(100, 118, 30));
        Part(p, hair, look.Hair, Line, 0.45f);
        // Three locks in the hair's colour, with tips at y 98, 96 and 100, about where the calm
        // eyes begin (107 - 7.5 = 99.5).
        foreach (var (x, y) in new[] { (70f, 86f), (86f, 84f), (100f, 88f) })
            Part(p, Shape.Polygon(ArtStyle.V(x - 9, y - 8), ArtStyle.V(x + 9, y - 8), ArtStyle.V(x + 4, y + 12)), look.Hair, 2.2f, 0);
    }

    /// <summary>
    /// Paints features without any skin, so the sprite has to lie over a head. They sit right of
    /// the head's centre at x 66, which turns the hero to the right.
    /// </summary>
    static void PaintFace(Painter p, bool angry, Color ink)
    {
        foreach (var ex in new[] { 82f, 104f })
        {
            if (angry)
            {
                p.Fill(Shape.Ellipse(ex, 108, 4.5f, 5.5f), ink);
                // The test against 90 tells the two eyes apart and mirrors the brows. The left one
                // falls from y 95 to 100 and the right one rises from 99 to 95, so both dip
                // towards the nose in a frown.
                p.Fill(Shape.Capsule(ArtStyle.V(ex - 7, ex < 90 ? 95 : 99), ArtStyle.V(ex + 6, ex < 90 ? 100 : 95), 2.6f), ink);
            }
            else
            {
                p.Fill(Shape.Ellipse(ex, 107, 5, 7.5f), ink);
                p.Fill(Shape.Circle(ex + 1.6f, 103.5f, 2.2f), Color.white);
            }
        }
        p.Fill(Shape.Ellipse(76, 121, 6, 3.5f), Palette.Blush.WithAlpha(0.65f));
        p.Fill(Shape.Ellipse(108, 121, 5, 3.5f), Palette.Blush.WithAlpha(0.65f));
        if (angry)
        {
            Part(p, Shape.RoundedRectangle(87, 119, 13, 8, 3), Color.white, 2, 0);
            return;
        }
        p.Fill(Shape.Arc(94, 118, 5, 2.4f, 30, 120), ink.WithAlpha(0.8f));
    }

    static void PaintTorso(Painter p, CostumeLook look)
    {
        var body = Shape.RoundedRectangle(18, 14, 44, 54, 15);
        // The same look colours play different roles by outfit: Armour colours the whole body in
        // the first case, but the belt, the waistband or the tie in the next three. Check each
        // case before changing a colour in a look.
        switch (look.Outfit)
        {
            case Outfit.Armour:
                Part(p, body, look.Armour, Line);
                Part(p, Shape.RoundedRectangle(22, 18, 36, 20, 9), look.Armour.Lighter(0.15f), 2.5f, 0.5f);
                Belt(p, body, look.Trim, look.Cloth);
                break;
            case Outfit.Tunic:
                Part(p, body, look.Cloth, Line);
                // Shrinking the body by the outline width before clipping keeps the diagonal sash
                // from painting over the outline. The belt comes afterwards and crosses it.
                p.Fill(body.Grow(-Line).Intersect(Shape.Line(ArtStyle.V(20, 16), ArtStyle.V(62, 58), 9)), look.Trim);
                Belt(p, body, look.Armour, look.Trim);
                break;
            case Outfit.Robe:
                var robe = Shape.Polygon(ArtStyle.V(26, 14), ArtStyle.V(54, 14), ArtStyle.V(68, 70), ArtStyle.V(12, 70));
                Part(p, robe.Grow(3), look.Cloth, Line);
                // The stripe is clipped to the robe before it was grown by 3, so it stops short of
                // the painted hem.
                p.Fill(robe.Intersect(Shape.Rectangle(36, 14, 8, 60)), look.Trim);
                Part(p, Shape.RoundedRectangle(14, 40, 52, 8, 4), look.Armour, 2.5f, 0.3f);
                break;
            case Outfit.Suit:
                Part(p, body, look.Cloth, Line);
                p.Fill(Shape.Polygon(ArtStyle.V(34, 15), ArtStyle.V(50, 15), ArtStyle.V(42, 44)), look.Trim);
                Part(p, Shape.Polygon(ArtStyle.V(40, 20), ArtStyle.V(44, 20), ArtStyle.V(46, 40), ArtStyle.V(42, 46), ArtStyle.V(38, 40)), look.Armour, 1.5f, 0);
                foreach (var y in new[] { 50f, 58f }) p.Fill(Shape.Circle(48, y, 2.2f), OutlineOf(look.Cloth));
                break;
            case Outfit.Apron:
                Part(p, body, look.Cloth, Line);
                Part(p, Shape.RoundedRectangle(30, 30, 30, 40, 6), look.Trim, 2.5f, 0.2f);
                p.Fill(Shape.Capsule(ArtStyle.V(30, 34), ArtStyle.V(56, 16), 2), OutlineOf(look.Trim));
                break;
            // Outfits without a case of their own get this round body with a paler or darker belly
            // in the trim colour.
            default:
                var round = Shape.Ellipse(40, 44, 25, 26);
                Part(p, round, look.Cloth, Line);
                p.Fill(round.Grow(-Line).Intersect(Shape.Ellipse(46, 48, 12, 14)), look.Trim.WithAlpha(0.85f));
                break;
        }
        // Comes after the switch so the star lies on top of whichever outfit was painted.
        if (look.Badge) Part(p, Shape.Star(48, 34, 7, 3, 5), Palette.Gold, 1.8f, 0.5f);
    }

    /// <summary>
    /// The body passed in must be the shape just painted, because the belt is a full-width strip
    /// cut to it. The buckle, y 44 to 55, overhangs the strip at 46 to 54 and so must follow it.
    /// </summary>
    static void Belt(Painter p, Shape body, Color belt, Color buckle)
    {
        p.Fill(body.Grow(-Line).Intersect(Shape.Rectangle(0, 46, 80, 8)), belt);
        Part(p, Shape.RoundedRectangle(42, 44, 11, 11, 3), buckle, 2, 0.5f);
    }

    /// <summary>
    /// Both arms have the same geometry, and so can share a pivot; the back one is darkened to set
    /// it behind the body.
    /// </summary>
    static void PaintArm(Painter p, CostumeLook look, bool front)
    {
        var sleeve = front ? look.Sleeve : look.Sleeve.Darker(0.18f);
        Part(p, Shape.Capsule(ArtStyle.V(18, ShoulderY + 2), ArtStyle.V(18, HandY - 8), 8), sleeve, Line, 0.3f);
        if (look.Outfit == Outfit.Armour) Part(p, Shape.Ellipse(18, ShoulderY + 4, 13, 9), front ? look.Trim : look.Trim.Darker(0.18f), 2.5f, 0.5f);
        // Zero alpha means bare hands, as with hair, and the skin colour is used instead.
        var glove = look.Gloves.a > 0 ? look.Gloves : look.Skin;
        Part(p, Shape.Circle(18, HandY, 8.5f), front ? glove : glove.Darker(0.15f), 3, 0.35f);
    }

    static void PaintLeg(Painter p, CostumeLook look)
    {
        Part(p, Shape.Capsule(ArtStyle.V(16, LegTop + 4), ArtStyle.V(16, 34), 8), look.Trousers, Line, 0);
        // The boot runs from x 6 to 38 around a leg at x 16, so the foot points right, the way the
        // face looks.
        Part(p, Shape.RoundedRectangle(6, 30, 32, 16, 7), look.Boots, Line, 0.35f);
        p.Fill(Shape.Rectangle(8, 42, 28, 3), OutlineOf(look.Boots).WithAlpha(0.6f));
    }

    static void PaintBack(Painter p, CostumeLook look)
    {
        var c = look.BackColour;
        switch (look.Back)
        {
            case BackPiece.Cape:
                Part(p, ArtStyle.Path(ArtStyle.V(34, BackTop), ArtStyle.V(56, BackTop), ArtStyle.V(60, BackTop + 6), ArtStyle.V(62, 60),
                    ArtStyle.V(54, 88), ArtStyle.V(30, 96), ArtStyle.V(8, 88), ArtStyle.V(16, 50)), c, Line, 0.25f);
                p.Fill(Shape.Capsule(ArtStyle.V(26, 40), ArtStyle.V(20, 80), 2), OutlineOf(c).WithAlpha(0.5f));
                break;
            case BackPiece.Scarf:
                Part(p, Shape.RoundedRectangle(30, BackTop, 30, 14, 7), c, Line, 0.3f);
                Part(p, Shape.Polygon(ArtStyle.V(36, BackTop + 8), ArtStyle.V(46, BackTop + 10), ArtStyle.V(20, 52), ArtStyle.V(8, 46)), c.Darker(0.08f), 2.5f, 0);
                Part(p, Shape.Polygon(ArtStyle.V(40, BackTop + 10), ArtStyle.V(48, BackTop + 12), ArtStyle.V(26, 62), ArtStyle.V(16, 58)), c, 2.5f, 0);
                break;
            case BackPiece.Quiver:
                // The turn is about (29, 46), the quiver's own centre (20 + 18 / 2, 20 + 52 / 2),
                // so it tilts in place.
                Part(p, Shape.RoundedRectangle(20, 20, 18, 52, 7).Rotate(-25, 29, 46), c, Line, 0.3f);
                foreach (var dx in new[] { 0f, 7f, 14f })
                    Part(p, Shape.Polygon(ArtStyle.V(32 + dx, 2), ArtStyle.V(40 + dx, 8), ArtStyle.V(38 + dx, 22), ArtStyle.V(30 + dx, 22)), Palette.Bone, 2, 0);
                break;
            case BackPiece.Tail:
                Part(p, ArtStyle.Path(ArtStyle.V(44, 56), ArtStyle.V(20, 66), ArtStyle.V(10, 40), ArtStyle.V(4, 20), ArtStyle.V(16, 22),
                    ArtStyle.V(22, 50), ArtStyle.V(48, 66), ArtStyle.V(52, 60)), c, Line, 0.3f);
                break;
            case BackPiece.Pack:
                Part(p, Shape.RoundedRectangle(10, 18, 40, 48, 12), c, Line, 0.4f);
                Part(p, Shape.RoundedRectangle(14, 40, 32, 18, 6), c.Darker(0.12f), 2.5f, 0.2f);
                break;
            // With no empty case, a look without a listed back piece still fills its slot in the
            // costume array.
            default:
                // Cloth tails of a sash: small, so the costume still shows from behind.
                Part(p, Shape.Polygon(ArtStyle.V(40, 52), ArtStyle.V(50, 54), ArtStyle.V(34, 80), ArtStyle.V(26, 76)), c, 2.5f, 0);
                Part(p, Shape.Polygon(ArtStyle.V(44, 52), ArtStyle.V(52, 56), ArtStyle.V(44, 84), ArtStyle.V(36, 82)), c.Darker(0.1f), 2.5f, 0);
                break;
        }
    }
}
