using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Missions;

/// <summary>The missions' own pictures: the login reward's calendar button.</summary>
public static class MissionArt
{
    /// <summary>A round button holding a calendar page with a gift ribbon.</summary>
    public static Sprite Calendar { get; } = new("button_calendar", 96, 96, () =>
    {
        var p = new Painter(96, 96);
        Part(p, Shape.Circle(48, 48, 44), Palette.Sky, 3, 0.4f);
        var page = Shape.RoundedRectangle(24, 26, 48, 46, 7);
        Part(p, page, Palette.Bone, 2.5f, 0.2f);
        p.Fill(Shape.RoundedRectangle(24, 26, 48, 14, 6), Palette.Cherry);
        foreach (var x in new[] { 35f, 61f }) p.Fill(Shape.Capsule(V(x, 20), V(x, 32), 3), OutlineOf(Palette.Bone));
        p.Fill(Shape.Star(48, 56, 11, 5, 5), Palette.Gold);
        Twinkle(p, 74, 22, 7);
        return p.Image;
    });
}
