using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>
/// The battle field's sprites: the hero's costume parts, weapons and extras, the manager, the enemies
/// and bosses, and the field effects. Characters are side views facing right at 128 pixels per unit,
/// painted in the catalogue's style the first time something draws them.
/// </summary>
public static partial class BattleArt
{
    const float PixelsPerUnit = 128f;
    const float Line = 3.5f;

    static Sprite Make(string name, int width, int height, Action<Painter> paint, Vector2 pivot) =>
        new(name, width, height, () =>
        {
            var p = new Painter(width, height);
            paint(p);
            return p.Image;
        }, pivot, PixelsPerUnit);

    /// <summary>A pivot given as a pixel of the picture (y down), for the joints the rigs turn about.</summary>
    static Vector2 Pin(float x, float y, int width, int height) => new(x / width, 1 - y / height);

    /// <summary>The same creature flinching: squashed a little, leaning back and flashed white, on the same canvas and pivot.</summary>
    static Sprite Flinch(Sprite basis) =>
        new(basis.name + "_hit", basis.Width, basis.Height, () =>
        {
            var source = basis.Image;
            var p = new Painter(basis.Width, basis.Height);
            var pivotX = basis.pivot.X * basis.Width;
            var feet = (1 - basis.pivot.Y) * basis.Height;
            // Each row is drawn narrower and shifted back, more towards the top, so the creature recoils from the blow.
            var image = p.Image;
            for (var y = 0; y < basis.Height; y++)
            {
                var height = MathF.Max(0, feet - y) / basis.Height;
                var shift = -height * 10f;
                for (var x = 0; x < basis.Width; x++)
                {
                    var sx = (int)MathF.Round(pivotX + (x - pivotX - shift) / 1.06f);
                    var sy = (int)MathF.Round(feet - (feet - y) / 0.9f);
                    if ((uint)sx < (uint)basis.Width && (uint)sy < (uint)basis.Height) image.SetPixel(x, y, source.GetPixel(sx, sy));
                }
            }
            p.Wash(Color.white, 0.42f);
            return p.Image;
        }, basis.pivot, basis.pixelsPerUnit);
}
