using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// One endless strip of tiles in a background layer. Each layer holds three strips side by side; when
/// a step leaves this one far enough to the left, it jumps behind the rightmost.
/// </summary>
public class BackgroundItem : Behaviour
{
    /// <summary>The local x at or below which the strip jumps; 0 until measured, and a strip that stays 0 never moves.</summary>
    public float resetValue;

    /// <summary>The strip's width: its tiles laid side by side.</summary>
    public float tileSize;

    /// <summary>
    /// The distance between neighbouring tiles of a picture: its width to a thousandth, less the one pixel
    /// (0.01) by which tiles overlap so no gap ever shows between them.
    /// </summary>
    public static float TileWidth(Sprite picture) => MathF.Round(picture.size.X, 3, MidpointRounding.ToEven) - 0.01f;

    public void ScrollBackground(float distance, float speed)
    {
        // Measured on use rather than when made, since the pictures arrive with the first theme.
        if (resetValue == 0) Measure();
        if (resetValue >= 0) return;
        transform.TweenLocalMoveX(transform.localPosition.X - distance, speed).SetEase(Ease.OutQuint).OnComplete(JumpBehind);
    }

    void Measure()
    {
        var tiles = GetComponentsInChildren<SpriteRenderer>();
        if (tiles.Count == 0 || tiles[0].sprite is not { } picture) return;
        tileSize = TileWidth(picture) * tiles.Count;
        resetValue = -(tileSize + 1);
    }

    void JumpBehind()
    {
        var position = transform.localPosition;
        if (position.X <= resetValue) transform.localPosition = position with { X = position.X + 3 * tileSize };
    }
}
