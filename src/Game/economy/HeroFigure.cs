using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>The hero drawn on the screen from his eight body parts, each hung from its joint.</summary>
internal static class HeroFigure
{
    // Joints in the parts' own pixels, from the hips, y up; listed in the order they are drawn, back to front.
    static readonly (int part, Vector2 joint, Vector2 size)[] Layout =
    [
        (4, new(-6, 58), new(84, 96)),
        (3, new(-22, 54), new(36, 60)),
        (5, new(-12, 2), new(40, 48)),
        (6, new(12, 2), new(40, 48)),
        (1, new(0, 0), new(80, 72)),
        (0, new(0, 60), new(128, 160)),
        (7, new(0, 60), new(128, 160)),
        (2, new(22, 54), new(36, 60)),
    ];

    /// <summary>Makes the figure with its hips at <paramref name="hips"/>, <paramref name="scale"/> screen pixels to a part pixel.</summary>
    public static (RectTransform root, Image[] parts) Build(string name, Transform parent, Vector2 hips, float scale)
    {
        var root = Ui.Place(name, parent, Vector2.Zero, hips);
        var parts = new Image[Layout.Length];
        foreach (var (part, joint, size) in Layout)
        {
            var image = Ui.Place("Part" + part, root.transform, size * scale, joint * scale).gameObject.AddComponent<Image>().ClickThrough();
            parts[part] = image;
        }
        return (root, parts);
    }
}
