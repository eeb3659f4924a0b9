/*
 * Defines each picture as a paint routine that Make wraps in a Sprite, so setting up the class
 * stores the routines without painting. The sprites are created once and shared by all readers.
 * Coordinates are literal pixels from the top left with y growing downwards, and later shapes
 * cover earlier ones, so the order of calls is part of each drawing. Heart, Potion, Clock and
 * Chest hold the motifs that several pictures share.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Economy;

/// <summary>
/// The pictures of the spending screens: the eight time-stone upgrades, the speed-up ticket and the two
/// speed packs, painted in the catalogue's style the first time something draws them.
/// </summary>
public static class EconomyArt
{
    /// <summary>
    /// The drawings use literal coordinates on this 64 grid, so another value would crop them or
    /// leave them small rather than scale them.
    /// </summary>
    const int Size = 64;

    /// <summary>
    /// The painter is created inside the callback, so its image is allocated only when the sprite
    /// is painted. The shadow comes after paint because it needs the finished shapes.
    /// </summary>
    static Sprite Make(string name, int size, Action<Painter> paint) =>
        new(name, size, size, () =>
        {
            var p = new Painter(size, size);
            paint(p);
            IconShadow(p);
            return p.Image;
        }, null, 100f);

    public static Sprite SpeedUpIcon { get; } = Make("upgrade_speed", Size, p =>
    {
        // The first arrow's tip at x = 32 fits into the second one's notch at x = 34, so the pair
        // nests without touching.
        foreach (var x in new[] { 10f, 28f })
            Part(p, Shape.Polygon(V(x, 12), V(x + 22, 32), V(x, 52), V(x + 6, 32)), Palette.Sky, 2.5f);
        Twinkle(p, 52, 16, 6);
    });

    public static Sprite RecoverIcon { get; } = Make("upgrade_recover", Size, p =>
    {
        Part(p, Heart(32, 36, 22), Palette.Rose, 2.5f, 0.5f);
        // Joined into one cross before filling; both bars are centred on (32, 36), the heart's own
        // centre.
        p.Fill(Shape.Rectangle(28, 24, 8, 24).Union(Shape.Rectangle(20, 32, 24, 8)), Color.white);
    });

    public static Sprite HealthIcon { get; } = Make("upgrade_health", Size, p =>
    {
        Part(p, Heart(32, 36, 24), Palette.Cherry, 2.5f, 0.5f);
        Part(p, Shape.Polygon(V(46, 6), V(58, 20), V(50, 20), V(50, 30), V(42, 30), V(42, 20), V(34, 20)), Palette.Leaf, 2);
    });

    public static Sprite PotionCoolIcon { get; } = Make("upgrade_potion_cool", Size, p =>
    {
        Potion(p, Palette.Cherry);
        Clock(p);
    });

    public static Sprite DragonPotionIcon { get; } = Make("upgrade_dragon_potion", Size, p =>
    {
        Potion(p, Palette.Grape);
        Part(p, Shape.Polygon(V(40, 8), V(58, 4), V(52, 14), V(60, 20), V(46, 22)), Palette.Gold, 2);
    });

    public static Sprite DragonPotionCoolIcon { get; } = Make("upgrade_dragon_cool", Size, p =>
    {
        Potion(p, Palette.Grape);
        Clock(p);
    });

    public static Sprite FairyAttackIcon { get; } = Make("upgrade_fairy_attack", Size, p =>
    {
        // Each wing turns about its own centre, so it tilts without shifting; the body comes later
        // and covers the inner ends.
        Part(p, Shape.Ellipse(20, 24, 12, 16).Rotate(-30, 20, 24), Palette.Sky.Lighter(0.4f), 2, 0.6f);
        Part(p, Shape.Ellipse(44, 24, 12, 16).Rotate(30, 44, 24), Palette.Sky.Lighter(0.4f), 2, 0.6f);
        Part(p, Shape.Circle(32, 38, 13), Palette.Gold, 2.5f);
        Part(p, Shape.Star(32, 38, 8, 3.5f, 5), Palette.Cherry, 1.5f, 0);
    });

    public static Sprite FingerProtectIcon { get; } = Make("upgrade_finger", Size, p =>
    {
        var shield = Path(V(32, 6), V(54, 14), V(52, 36), V(32, 58), V(12, 36), V(10, 14));
        Part(p, shield, Palette.Steel, 2.5f, 0.5f);
        Part(p, Shape.Capsule(V(32, 22), V(32, 44), 6), Palette.Skin, 2, 0.3f);
        p.Fill(Shape.RoundedRectangle(28, 20, 8, 7, 3), Palette.Bone);
    });

    /// <summary>The upgrade pictures in the page's row order.</summary>
    public static Sprite[] UpgradeIcons =>
        [SpeedUpIcon, RecoverIcon, HealthIcon, PotionCoolIcon, DragonPotionIcon, DragonPotionCoolIcon, FairyAttackIcon, FingerProtectIcon];

    /// <summary>The arrow of an upgrade button.</summary>
    public static Sprite UpArrow { get; } = Make("up_arrow", 32, p =>
        Part(p, Shape.Polygon(V(16, 3), V(29, 17), V(21, 17), V(21, 29), V(11, 29), V(11, 17), V(3, 17)), Palette.Leaf, 2));

    /// <summary>The speed-up ticket.</summary>
    public static Sprite SpeedTicket { get; } = Make("speed_ticket", Size, p =>
    {
        // The circles centred on the two short sides bite half-round notches, cut before painting
        // so that the ticket is drawn as one shape.
        var ticket = Shape.RoundedRectangle(4, 16, 56, 32, 5).Subtract(Shape.Circle(4, 32, 6)).Subtract(Shape.Circle(60, 32, 6));
        Part(p, ticket, Palette.Gold, 2.5f, 0.5f);
        p.Fill(Shape.Line(V(20, 18), V(20, 46), 1.5f), OutlineOf(Palette.Gold));
        foreach (var x in new[] { 28f, 40f })
            p.Fill(Shape.Polygon(V(x, 24), V(x + 10, 32), V(x, 40)), Palette.Cherry);
    });

    /// <summary>The permanent speed-up pack: a chest of speed with an infinity sign.</summary>
    public static Sprite PermanentPack { get; } = Make("pack_permanent", 128, p =>
    {
        Chest(p, Palette.Night.Lighter(0.2f));
        // The rings mirror each other about x = 64, the middle of the 128 canvas, at the height of
        // the chest's pale disc.
        var loop = Shape.Ring(48, 42, 14, 7).Union(Shape.Ring(80, 42, 14, 7));
        Part(p, loop, Palette.Gold, 2.5f);
    });

    /// <summary>The double-speed pack: a chest with two arrows and "x2".</summary>
    public static Sprite DoubleSpeedPack { get; } = Make("pack_double", 128, p =>
    {
        Chest(p, Palette.Cherry.Darker(0.1f));
        foreach (var x in new[] { 36f, 62f })
            Part(p, Shape.Polygon(V(x, 24), V(x + 28, 42), V(x, 60), V(x + 8, 42)), Palette.Sky, 2.5f);
    });

    /// <summary>
    /// The lobes reach exactly r to each side, as 0.48 + 0.52 = 1, and overlap in the middle. For
    /// (32, 36, 22) the heart spans x 10 to 54, with its top near y 18 and its point at 58.
    /// </summary>
    static Shape Heart(float cx, float cy, float r) =>
        Shape.Circle(cx - r * 0.48f, cy - r * 0.3f, r * 0.52f)
            .Union(Shape.Circle(cx + r * 0.48f, cy - r * 0.3f, r * 0.52f))
            .Union(Shape.Polygon(V(cx - r * 0.98f, cy - r * 0.15f), V(cx + r * 0.98f, cy - r * 0.15f), V(cx, cy + r)));

    /// <summary>
    /// Bottle, neck and stopper overlap slightly so no gap shows. The bottle sits left of centre,
    /// leaving the right side for the mark the caller adds.
    /// </summary>
    static void Potion(Painter p, Color liquid)
    {
        Part(p, Shape.Circle(26, 40, 18), liquid, 2.5f, 0.55f);
        Part(p, Shape.RoundedRectangle(20, 10, 12, 16, 3), Palette.Bone, 2, 0.3f);
        Part(p, Shape.RoundedRectangle(18, 6, 16, 6, 2), Palette.Leather, 2, 0);
    }

    /// <summary>
    /// Has to follow Potion: the dial starts at x = 32 and covers the bottle, which reaches 44.
    /// </summary>
    static void Clock(Painter p)
    {
        Part(p, Shape.Circle(46, 44, 14), Palette.Bone, 2.5f, 0.2f);
        p.Fill(Shape.Line(V(46, 44), V(46, 35), 2.5f).Union(Shape.Line(V(46, 44), V(53, 44), 2.5f)), Palette.Ink);
    }

    /// <summary>
    /// Has to come before the emblem, which callers centre at y = 42 on the pale disc. The lid
    /// overhangs the body by 4 on each side, and the translucent disc reaches down to y = 76,
    /// tinting the lid and part of the lock.
    /// </summary>
    static void Chest(Painter p, Color body)
    {
        Part(p, Shape.RoundedRectangle(10, 66, 108, 52, 8), body, 3, 0.4f);
        Part(p, Shape.RoundedRectangle(6, 58, 116, 18, 6), Palette.Wood, 3, 0.3f);
        Part(p, Shape.RoundedRectangle(56, 62, 16, 22, 4), Palette.Gold, 2.5f);
        Part(p, Shape.Circle(64, 42, 34), Palette.Sky.Lighter(0.5f).WithAlpha(0.55f), 0, 0.3f);
        Twinkle(p, 104, 24, 8);
        Twinkle(p, 22, 30, 6);
    }
}
