/*
 * Draws the pet pictures in code, on a square of 96 by 96 whose y grows downwards. Pets, Egg,
 * Fireball and Blast pass a paint routine to Make, which wraps it into a sprite and adds the
 * shadow. Beast and Person are shared bodies varied by colours and switches, and Eyes finishes the
 * faces. Painting runs from back to front, so the order of the calls decides what covers what.
 */
using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Companions;

/// <summary>The ten pets, indexed by kind − 1, and the egg they hatch from.</summary>
public static class PetArt
{
    const int Size = 96;
    const float Line = 3f;

    /// <summary>
    /// A pet's place is its kind less one: kind 1 is the dragon at index 0, kind 10 the last entry
    /// at index 9. An entry put in between would shift the pictures of the kinds after it.
    /// </summary>
    public static Sprite[] Pets { get; } =
    [
        Make("pet_dragon", p => Beast(p, Color.Hex("#E8413C"), horns: true, wings: Color.Hex("#FF9A3D"))),
        Make("pet_fairy_queen", p => Person(p, Color.Hex("#FF7EB6"), Palette.Gold, wings: true)),
        Make("pet_flying_dog", p => Beast(p, Color.Hex("#E7C08A"), horns: false, wings: Color.white)),
        Make("pet_ghost", p =>
        {
            Part(p, Blob(48, 50, 28, 30, 34), Color.Hex("#F4F7FF"), Line, 0.3f);
            Eyes(p, 48, 46);
        }),
        Make("pet_knight", p => Person(p, Palette.Steel, Palette.Steel.Darker(0.2f), wings: false)),
        Make("pet_mecanic", p => Person(p, Color.Hex("#5E8BD6"), Palette.Gold, wings: false)),
        Make("pet_mini_manager", p => Person(p, Color.Hex("#37B98A"), Color.Hex("#FF9A3D"), wings: false)),
        Make("pet_pig", p =>
        {
            Part(p, Shape.Circle(48, 52, 30), Color.Hex("#FFB3C7"), Line, 0.4f);
            Part(p, Shape.Ellipse(48, 62, 12, 8), Color.Hex("#FF8FAE"), 2, 0.2f);
            Eyes(p, 48, 44);
        }),
        Make("pet_mini_hero", p => Person(p, Color.Hex("#3FA9F5"), Color.Hex("#8A4B2A"), wings: false)),
        Make("pet_skiny", p =>
        {
            Part(p, Shape.Ellipse(48, 62, 12, 24), Palette.Bone, Line, 0.3f);
            // The head spans y 14 to 50 and the body starts at 38, so painting the head second
            // hides the top of the body.
            Part(p, Shape.Circle(48, 32, 18), Palette.Bone, Line, 0.3f);
            Eyes(p, 48, 32);
        }),
    ];

    public static Sprite Egg { get; } = Make("pet_egg", p =>
    {
        Part(p, Shape.Ellipse(48, 52, 30, 38), Palette.Bone, Line, 0.5f);
        p.Fill(Shape.Circle(38, 40, 6), Palette.Leaf.WithAlpha(0.8f));
        p.Fill(Shape.Circle(60, 62, 8), Palette.Sky.WithAlpha(0.8f));
    });

    public static Sprite Fireball { get; } = Make("pet_fireball", p =>
    {
        // The glow reaches 10 units beyond the core of radius 20 and is half clear, so it comes
        // first and shows as a soft rim.
        p.Fill(Shape.Circle(48, 48, 30), Color.Hex("#FF7A2E").WithAlpha(0.55f));
        Part(p, Shape.Circle(48, 48, 20), Color.Hex("#FF9A3D"), 2, 0.5f);
        p.Fill(Shape.Circle(44, 44, 9), Palette.Gold);
    });

    public static Sprite Blast { get; } = Make("pet_blast", p =>
    {
        Part(p, Shape.Star(48, 48, 44, 22, 8), Color.Hex("#FFB23D"), 2, 0.4f);
        p.Fill(Shape.Circle(48, 48, 16), Color.Hex("#FFF3B0"));
    });

    static void Beast(Painter p, Color body, bool horns, Color wings)
    {
        // Wings go first: the left one spans x 8 to 36 and the body starts at 22, which hides its
        // inner half and makes it look attached.
        Part(p, Shape.Ellipse(22, 50, 14, 20), wings, 2, 0.4f);
        Part(p, Shape.Ellipse(74, 50, 14, 20), wings, 2, 0.4f);
        Part(p, Shape.Circle(48, 54, 26), body, Line, 0.45f);
        if (horns)
        {
            Part(p, Shape.Circle(36, 26, 6), Palette.Bone, 2, 0.3f);
            Part(p, Shape.Circle(60, 26, 6), Palette.Bone, 2, 0.3f);
        }
        Eyes(p, 48, 50);
    }

    static void Person(Painter p, Color suit, Color hair, bool wings)
    {
        if (wings)
        {
            Part(p, Shape.Ellipse(24, 56, 14, 22), Color.Hex("#BFF3FF"), 2, 0.5f);
            Part(p, Shape.Ellipse(72, 56, 14, 22), Color.Hex("#BFF3FF"), 2, 0.5f);
        }
        Part(p, Shape.Ellipse(48, 72, 20, 18), suit, Line, 0.4f);
        Part(p, Shape.Circle(48, 40, 22), Palette.Skin, Line, 0.35f);
        // The rectangle ends at y = 30 and keeps the upper half of the circle, a cap from 8 to 30.
        // The eyes at 42 stay clear of it.
        Part(p, Shape.Circle(48, 30, 22).Intersect(Shape.Rectangle(20, 4, 56, 26)), hair, Line, 0.3f);
        Eyes(p, 48, 42);
    }

    /// <summary>
    /// Here x is the middle between the eyes: 48 puts them at 39 and 57. Call it after the head, or
    /// the head paints over them.
    /// </summary>
    static void Eyes(Painter p, float x, float y)
    {
        p.Fill(Shape.Circle(x - 9, y, 3.5f), Palette.Ink);
        p.Fill(Shape.Circle(x + 9, y, 3.5f), Palette.Ink);
    }

    static Sprite Make(string name, Action<Painter> paint) =>
        new(name, Size, Size, () =>
        {
            var p = new Painter(Size, Size);
            paint(p);
            // The shadow comes last because it has to take in the finished outline.
            IconShadow(p);
            return p.Image;
        }, null, 100f);
}
