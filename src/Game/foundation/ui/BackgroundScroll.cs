using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>One parallax layer of the background: its strips, and the pictures the theme gives them.</summary>
public class BackgroundScroll : Behaviour
{
    /// <summary>The layer's strips; every strip under the layer when not set.</summary>
    public List<BackgroundItem>? backgroundItems;

    /// <summary>The renderers whose pictures follow the theme; every renderer under the layer when not set.</summary>
    public List<SpriteRenderer>? Walls;

    /// <summary>The pictures last given.</summary>
    public List<Sprite> WallImages = [];

    // Children are activated after their parent wakes, so this takes inactive strips too.
    protected override void Awake() => backgroundItems ??= GetComponentsInChildren<BackgroundItem>(true);

    List<SpriteRenderer> WallRenderers => Walls ??= GetComponentsInChildren<SpriteRenderer>();

    public void MoveNextScroll(float distance, float speed)
    {
        if (backgroundItems == null) return;
        foreach (var item in backgroundItems) item.ScrollBackground(distance, speed);
    }

    /// <summary>Keeps the pictures and gives every renderer one of them, drawn at random, in the colour.</summary>
    public void ChangeWall(List<Sprite> imgs, Color l_color)
    {
        WallImages = imgs;
        foreach (var wall in WallRenderers)
        {
            wall.sprite = Pick(imgs);
            wall.color = l_color;
        }
    }

    /// <summary>Shows the layer with pictures drawn from the last ones given, or hides it by taking its pictures away.</summary>
    public void SetEnable(bool enable)
    {
        // Before the first theme there is nothing to draw from, and the renderers stay as they are.
        if (enable && WallImages.Count == 0) return;
        foreach (var wall in WallRenderers) wall.sprite = enable ? Pick(WallImages) : null;
    }

    static Sprite? Pick(List<Sprite> pictures) => pictures.Count == 0 ? null : pictures[GameRandom.Range(0, pictures.Count)];
}
