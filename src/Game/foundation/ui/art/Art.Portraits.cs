using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

// The talk panel's portraits: each character turned to face left, one picture per mood, the mood shown
// by a comic mark beside the head. The panel mirrors the left speaker, so both speakers face the middle.
public static partial class Art
{
    const int MarkRoom = 30;

    /// <summary>The hero's master: an old sage with a pointed hat, a long beard and a staff.</summary>
    public static Sprite Master { get; } = Make("master", 144, 176, PaintMaster, new Vector2(0.5f, 6 / 176f), CharacterPixelsPerUnit);

    /// <summary>Portraits by <see cref="Conversation.Emotion"/>.</summary>
    public static IReadOnlyList<Sprite> HeroPortraits { get; } = Portraits(HeroBody, V(106, 24));

    public static IReadOnlyList<Sprite> ManagerPortraits { get; } = Portraits(Manager, V(118, 40));
    public static IReadOnlyList<Sprite> MasterPortraits { get; } = Portraits(Master, V(94, 4));
    public static IReadOnlyList<Sprite> EnemyPortraits { get; } = Portraits(Enemy, V(108, 18));

    // The mark's place is beside the top of the head, in the body picture's pixels (y down).
    static Sprite[] Portraits(Sprite body, Vector2 mark) =>
        [.. Enum.GetValues<Conversation.Emotion>().Select(e => Portrait(body, mark, e))];

    static Sprite Portrait(Sprite body, Vector2 mark, Conversation.Emotion emotion)
    {
        var width = body.Width + MarkRoom;
        var height = body.Height + MarkRoom;
        return new Sprite($"portrait_{body.name}_{emotion}", width, height, () =>
        {
            var p = new Painter(width, height);
            p.DrawImage(body.Image, 0, MarkRoom);
            PaintMood(p, emotion, mark.X + 8, mark.Y + MarkRoom - 8);
            return Mirrored(p.Image);
        });
    }

    static void PaintMood(Painter p, Conversation.Emotion emotion, float x, float y)
    {
        switch (emotion)
        {
            case Conversation.Emotion.Suprise:
                Part(p, Shape.Capsule(V(x, y - 14), V(x, y + 3), 5), Palette.Gold, 2.5f, 0.4f);
                Part(p, Shape.Circle(x, y + 13, 5), Palette.Gold, 2.5f, 0.4f);
                Detail(p, Shape.Capsule(V(x - 16, y - 10), V(x - 11, y - 4), 2), Palette.Gold);
                Detail(p, Shape.Capsule(V(x + 16, y - 10), V(x + 11, y - 4), 2), Palette.Gold);
                break;
            case Conversation.Emotion.Angry:
                // The popping vein: four curved pieces bulging towards the middle.
                var vein = Shape.Arc(x - 11, y - 11, 8, 4.5f, 0, 90)
                    .Union(Shape.Arc(x + 11, y - 11, 8, 4.5f, 90, 90))
                    .Union(Shape.Arc(x + 11, y + 11, 8, 4.5f, 180, 90))
                    .Union(Shape.Arc(x - 11, y + 11, 8, 4.5f, 270, 90));
                p.Fill(vein.Grow(2), OutlineOf(Palette.Cherry));
                p.Fill(vein, Palette.Cherry.Lighter(0.1f));
                break;
            case Conversation.Emotion.Scared:
                Drop(p, x - 2, y, 8);
                Drop(p, x + 14, y + 14, 5);
                break;
        }
    }

    static void Drop(Painter p, float x, float y, float r)
    {
        var drop = Shape.Circle(x, y + r * 0.6f, r).Union(Shape.Polygon(V(x, y - r * 1.7f), V(x - r * 0.86f, y + r * 0.1f), V(x + r * 0.86f, y + r * 0.1f)));
        Part(p, drop, Palette.Sky.Lighter(0.35f), 2.5f, 0);
        p.Fill(Shape.Circle(x - r * 0.35f, y + r * 0.5f, r * 0.28f), Color.white.WithAlpha(0.85f));
    }

    static PixelImage Mirrored(PixelImage source)
    {
        var image = new PixelImage(source.Width, source.Height);
        var row = source.Width * 4;
        for (var y = 0; y < source.Height; y++)
        for (var x = 0; x < source.Width; x++)
            Array.Copy(source.Pixels, y * row + x * 4, image.Pixels, y * row + (source.Width - 1 - x) * 4, 4);
        return image;
    }

    static void PaintMaster(Painter p)
    {
        var robe = Color.Hex("#6A55C8");
        var hat = Color.Hex("#3E4FA8");
        var beard = Color.Hex("#F6F2EA");
        // The staff behind him, its gem glowing.
        Part(p, Shape.Capsule(V(126, 40), V(120, 168), 4.5f), Palette.Wood, 3, 0.3f);
        p.Fill(Shape.Circle(127, 22, 17), new RadialGradient(V(127, 22), 17, (0f, Palette.Sky.WithAlpha(0.6f)), (1f, Palette.Sky.WithAlpha(0))));
        Part(p, Shape.Capsule(V(118, 36), V(134, 36), 4), Palette.Gold, 2.5f, 0.3f);
        Part(p, Shape.Polygon(V(127, 8), V(136, 21), V(127, 34), V(118, 21)), Palette.Sky, 2.5f, 0.6f);
        // A long robe with a gold hem.
        var gown = Path(V(50, 100), V(72, 94), V(96, 100), V(104, 132), V(114, 168), V(72, 172), V(28, 168), V(40, 132));
        Part(p, gown, robe, CharacterLine, 0.3f);
        p.Fill(gown.Grow(-CharacterLine).Intersect(Shape.Rectangle(0, 154, 144, 8)), Palette.Gold);
        Part(p, Shape.RoundedRectangle(56, 164, 18, 8, 4), Palette.Leather, 2.5f, 0);
        Part(p, Shape.RoundedRectangle(78, 164, 20, 8, 4), Palette.Leather, 2.5f, 0);
        // Head, then the beard over the chest.
        Part(p, Shape.Circle(74, 74, 32), Palette.Skin, CharacterLine, 0.35f);
        p.Fill(Shape.Ellipse(96, 84, 5.5f, 3.2f), Palette.Blush.WithAlpha(0.7f));
        var whiskers = Path(V(48, 78), V(56, 98), V(66, 120), V(76, 146), V(84, 122), V(104, 102), V(108, 84), V(94, 92), V(80, 90), V(60, 90));
        Part(p, whiskers, beard, CharacterLine, 0.25f);
        Detail(p, Shape.Arc(78, 110, 10, 2, 40, 100), beard, 0.6f);
        Detail(p, Shape.Arc(84, 128, 7, 2, 50, 90), beard, 0.6f);
        Part(p, Shape.Ellipse(88, 88, 13, 6).Rotate(-8, 88, 88), beard, 2.5f, 0.3f);
        Part(p, Shape.Circle(101, 78, 6.5f), Palette.Skin.Darker(0.06f), 2.5f, 0.5f);
        // Kind, smiling eyes under bushy brows.
        p.Fill(Shape.Arc(92, 70, 5, 2.8f, 200, 140), Palette.Ink);
        Part(p, Shape.Ellipse(92, 60, 10, 4.5f).Rotate(-10, 92, 60), beard, 2.2f, 0);
        // The arm holding the staff.
        Part(p, Shape.Capsule(V(84, 116), V(112, 116), 8), robe, CharacterLine, 0.3f);
        Part(p, Shape.Circle(116, 116, 7.5f), Palette.Skin, 3, 0.3f);
        // A pointed hat with a wide brim, its tip bending back.
        var cone = Path(V(38, 50), V(48, 30), V(60, 16), V(54, 2), V(30, 4), V(52, 8), V(80, 12), V(98, 28), V(108, 50), V(74, 46));
        Part(p, cone, hat, CharacterLine, 0.4f);
        p.Fill(cone.Grow(-CharacterLine).Intersect(Shape.Rectangle(0, 38, 144, 8)), Palette.Gold);
        Part(p, Shape.Star(82, 26, 7, 3, 5), Palette.Gold, 2, 0.5f);
        Part(p, Shape.Ellipse(74, 50, 50, 8), hat.Darker(0.05f), CharacterLine, 0.3f);
    }
}
