using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The warm colours every painted sprite draws from, so the catalogue reads as one set.</summary>
static class Palette
{
    // Outlines lean towards this plum instead of black, which keeps the darkest lines warm.
    public static readonly Color Ink = Color.Hex("#2B1630");

    public static readonly Color Skin = Color.Hex("#FFD2A8");
    public static readonly Color Blush = Color.Hex("#FF8E8E");
    public static readonly Color Steel = Color.Hex("#B9C9DD");
    public static readonly Color Gold = Color.Hex("#FFC53D");
    public static readonly Color Leather = Color.Hex("#A8643A");
    public static readonly Color Wood = Color.Hex("#C07A43");
    public static readonly Color Cherry = Color.Hex("#E8413C");
    public static readonly Color Leaf = Color.Hex("#6BCB3D");
    public static readonly Color Sky = Color.Hex("#3FA9F5");
    public static readonly Color Grape = Color.Hex("#9B5CE6");
    public static readonly Color Rose = Color.Hex("#FF7EB6");
    public static readonly Color Bone = Color.Hex("#F4ECD8");
    public static readonly Color Parchment = Color.Hex("#FCEBC6");
    public static readonly Color Night = Color.Hex("#283D6B");
    public static readonly Color Mist = Color.Hex("#A7A3B5");
}
