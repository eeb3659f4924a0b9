using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The stage-change picture's own fade: each time it is shown it darkens the field, stays dark while
/// the background or the field changes behind it (1.1 s to 1.5 s), and clears before it is hidden at 3 s.
/// </summary>
public class StageChangePicture : Behaviour
{
    const float FadeInSeconds = 0.8f, FadeOutAt = 1.9f, FadeOutSeconds = 0.9f;

    public SpriteRenderer? Picture;

    protected override void OnEnable()
    {
        if (Picture == null) return;
        Tweens.Kill(Picture);
        Picture.color = Picture.color.WithAlpha(0);
        Picture.TweenFade(1, FadeInSeconds).SetEase(Ease.OutQuad);
        Picture.TweenFade(0, FadeOutSeconds).SetDelay(FadeOutAt).SetEase(Ease.InQuad);
    }
}
