using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The path behind the characters. It moves with the floor at every step; it is one strip only, so
/// after a step it slides back by whole tiles, which repeat exactly and so never show the move.
/// </summary>
public class CharacterBackgroundItem : Behaviour
{
    float? startX;

    public void ScrollBackground(float distance, float speed)
    {
        startX ??= transform.localPosition.X;
        transform.TweenLocalMoveX(transform.localPosition.X - distance, speed).SetEase(Ease.OutQuint).OnComplete(KeepInPlace);
    }

    /// <summary>Gives every tile of the path the picture.</summary>
    public void ChangePicture(Sprite? picture)
    {
        foreach (var tile in GetComponentsInChildren<SpriteRenderer>()) tile.sprite = picture;
    }

    // Back to within one tile to the left of where it began.
    void KeepInPlace()
    {
        var tiles = GetComponentsInChildren<SpriteRenderer>();
        if (tiles.Count == 0 || tiles[0].sprite is not { } picture) return;
        var width = BackgroundItem.TileWidth(picture);
        var position = transform.localPosition;
        var behind = (position.X - startX!.Value) % width;
        transform.localPosition = position with { X = startX.Value + (behind > 0 ? behind - width : behind) };
    }
}
