using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>One upgrade icon that pops up at the hero and hides itself a second later.</summary>
public class PowerUpControl : Behaviour
{
    const float ShowTime = 1f;

    public enum UpSort
    {
        Power = 0,
        Critical = 1,
        Speed = 2,
        Health = 3,
    }

    public SpriteRenderer? UpImage;

    /// <summary>One sprite per <see cref="UpSort"/>, in its order.</summary>
    public Sprite[] sprites = [];

    public void SetPowerSort(UpSort sort)
    {
        if (UpImage is not null && (int)sort < sprites.Length) UpImage.sprite = sprites[(int)sort];
        Invoke(nameof(Hide), ShowTime);
    }

    public void Hide() => gameObject.SetActive(false);
}
