/*
 * Draws the summoners, the rune and the moon's burst in code on squares of 96 by 96. Icons and
 * Rune go through Make, which adds a shadow once the painting is done; MoonBurst builds its
 * sprites directly to go without one. SummonerScreen picks from Icons by the summoner's number, so
 * the order of the entries is part of the contract.
 */
using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Companions;

/// <summary>The five summoners' pictures, one per summoner in summoner order, and the rune.</summary>
public static class SummonerArt
{
    const int Size = 96;
    const float Line = 3f;

    /// <summary>
    /// Static fields are set from top to bottom, so these colours stay above the sprites that paint
    /// with them.
    /// </summary>
    static readonly Color DeathCloak = Color.Hex("#4B3F6B");
    static readonly Color FairyWing = Color.Hex("#BFF3FF");
    static readonly Color AncestorRobe = Color.Hex("#C9A45C");
    /// <summary>The ifrit's flame and the moon's light, also the colours of the moon's dust.</summary>
    public static readonly Color Flame = Color.Hex("#FF7A2E");
    public static readonly Color MoonGlow = Color.Hex("#FFF3B0");

    public static Sprite[] Icons { get; } =
    [
        Make("summoner_death", p =>
        {
            Part(p, Shape.Ellipse(48, 58, 30, 32), DeathCloak, Line);
            Part(p, Shape.Circle(48, 38, 17), Color.Hex("#F2EEE4"), Line, 0.3f);
            p.Fill(Shape.Circle(41, 38, 4), Palette.Ink);
            p.Fill(Shape.Circle(55, 38, 4), Palette.Ink);
            Part(p, Shape.Capsule(V(78, 14), V(78, 88), 3), Palette.Leather, 2, 0);
            // The blade runs from 180 degrees through 160 more to 340, where x = 62 + 18 * cos
            // 340° is about 79, and so meets the shaft at 78.
            Part(p, Shape.Arc(62, 16, 18, 5, 180, 160), Color.Hex("#D7DDE8"), 2, 0.5f);
        }),
        Make("summoner_fairy_king", p =>
        {
            Part(p, Shape.Ellipse(26, 50, 18, 26), FairyWing, 2, 0.5f);
            Part(p, Shape.Ellipse(70, 50, 18, 26), FairyWing, 2, 0.5f);
            Part(p, Shape.Ellipse(48, 62, 14, 20), Palette.Leaf, Line);
            Part(p, Shape.Circle(48, 36, 14), Palette.Skin, Line, 0.35f);
            Part(p, Shape.Star(48, 17, 11, 5, 5), Palette.Gold, 2, 0.4f);
        }),
        Make("summoner_ancestor", p =>
        {
            Part(p, Shape.Ellipse(48, 64, 28, 26), AncestorRobe, Line);
            Part(p, Shape.Circle(48, 36, 16), Palette.Skin, Line, 0.35f);
            // The beard starts at y = 40, over the chin and the robe, and leaves the eyes at 34
            // free.
            Part(p, Shape.Ellipse(48, 54, 12, 14), Color.white, 2, 0.2f);
            p.Fill(Shape.Arc(42, 34, 4, 2, 200, 140), Palette.Ink);
            p.Fill(Shape.Arc(54, 34, 4, 2, 200, 140), Palette.Ink);
        }),
        Make("summoner_ifrit", p =>
        {
            Part(p, Shape.Ellipse(48, 56, 30, 34), Flame, Line, 0.5f);
            Part(p, Shape.Ellipse(48, 62, 18, 22), Palette.Gold, 0, 0.4f);
            Part(p, Shape.Circle(48, 36, 15), Color.Hex("#D9441E"), Line, 0.3f);
            p.Fill(Shape.Circle(42, 35, 3.5f), Palette.Gold);
            p.Fill(Shape.Circle(54, 35, 3.5f), Palette.Gold);
        }),
        Make("summoner_super_moon", p =>
        {
            Part(p, Shape.Circle(48, 48, 36), MoonGlow, Line, 0.5f);
            // The spots take their colour from MoonGlow, so they follow when it changes.
            p.Fill(Shape.Circle(36, 40, 7), OutlineOf(MoonGlow).WithAlpha(0.35f));
            p.Fill(Shape.Circle(58, 60, 10), OutlineOf(MoonGlow).WithAlpha(0.35f));
            p.Fill(Shape.Circle(60, 32, 4), OutlineOf(MoonGlow).WithAlpha(0.35f));
        }),
    ];

    public static Sprite Rune { get; } = Make("summoner_rune", p =>
    {
        Part(p, Shape.Star(48, 48, 36, 24, 6), Palette.Grape, Line, 0.5f);
        p.Fill(Shape.Circle(48, 48, 10), Palette.Gold);
    });

    /// <summary>The moon's "explosive" frames: a flash that swells into a ring of flame and fades.</summary>
    public static Sprite[] MoonBurst { get; } = Enumerable.Range(0, BurstFrames).Select(f =>
    {
        // Runs from 0 in the first frame to 1 in the last, in steps of 0.2 for six frames. A
        // single frame would divide zero by zero.
        var t = f / (BurstFrames - 1f);
        // No shadow: a flash of light casts none.
        return new Sprite("summoner_moon_burst_" + f, Size, Size, () =>
        {
            var p = new Painter(Size, Size);
            var fade = 1f - 0.85f * t;
            // The radius grows from 16 to 44 while the width shrinks from 10 to 4, which keeps the
            // ring inside the picture's half size of 48. The fade ends at 0.15, not at zero.
            p.Fill(Shape.Ring(48, 48, 16 + 28 * t, 10 - 6 * t), Flame.WithAlpha(fade));
            // Eight points lie 45 degrees apart, so a turn of 22.5 per frame puts the points where
            // the gaps just were.
            p.Fill(Shape.Star(48, 48, 20 + 24 * t, 10 + 8 * t, 8, 22.5f * f), MoonGlow.WithAlpha(fade));
            p.Fill(Shape.Circle(48, 48, 14 * (1 - t) + 2), Color.white.WithAlpha(fade));
            return p.Image;
        }, null, 100f);
    }).ToArray();

    /// <summary>
    /// Has to stay a const: as a static field set down here it would still be 0 when MoonBurst is
    /// built, and the burst would have no frames.
    /// </summary>
    const int BurstFrames = 6;

    static Sprite Make(string name, Action<Painter> paint) =>
        new(name, Size, Size, () =>
        {
            var p = new Painter(Size, Size);
            paint(p);
            IconShadow(p);
            return p.Image;
        }, null, 100f);
}
