using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>One reward pop-up: the reward's picture and amount rising from the middle and fading out.</summary>
public class ItemGetObject : Behaviour
{
    const float RiseY = 475f;
    const float RiseSeconds = 1f;
    const float FadeDelay = 0.5f;
    const float FadeSeconds = 0.3f;

    public Image? ItemImage;
    public Label? ItemCount;

    /// <summary>Rises with the picture and the amount; hidden, and free again, once the rise ends.</summary>
    public void Show(Sprite? rewardSprite, int value)
    {
        ItemImage?.sprite = rewardSprite;
        ItemCount?.text = NumberFormat.ToNumString(value, NumberFormat.Type.Dot);
        transform.localPosition = Vector3.Zero;
        transform.TweenLocalMoveY(RiseY, RiseSeconds).SetEase(Ease.OutQuad).OnComplete(Finish);
        ItemImage?.TweenFade(0f, FadeSeconds).SetDelay(FadeDelay);
        ItemCount?.TweenFade(0f, FadeSeconds).SetDelay(FadeDelay);
    }

    void Finish()
    {
        ItemImage?.color = Color.white;
        ItemCount?.color = Color.white;
        transform.localPosition = Vector3.Zero;
        gameObject.SetActive(false);
    }
}
