using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The game's sprite catalogue. Every sprite is painted by code in one style (see <see cref="ArtStyle"/>)
/// the first time something draws it; the sprites themselves are made once and shared.
/// </summary>
public static partial class Art
{
    static Sprite Make(string name, int width, int height, Action<Painter> paint, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(name, width, height, () =>
        {
            var p = new Painter(width, height);
            paint(p);
            return p.Image;
        }, pivot, pixelsPerUnit, border);

    /// <summary>A whitened copy with the same size and pivot, for the hit reaction.</summary>
    static Sprite Flash(Sprite basis) =>
        new(basis.name + "_hit", basis.Width, basis.Height, () =>
        {
            var p = new Painter(basis.Width, basis.Height);
            p.DrawImage(basis.Image, 0, 0);
            p.Wash(Color.white, 0.78f);
            return p.Image;
        }, basis.pivot, basis.pixelsPerUnit, basis.border);
}
