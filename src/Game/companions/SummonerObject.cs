using Brambleward.Engine;

namespace Brambleward.Game.Companions;

/// <summary>The summoned figure: fades in over the field and hovers while the effect lasts, then fades out.</summary>
public class SummonerObject : Behaviour
{
    const float FadeSeconds = 1f, HoverY = 1.63f;

    public SpriteRenderer? summonerImage;
    public bool loopAnimOn;

    public void Show()
    {
        if (summonerImage is null) return;
        Tweens.Kill(summonerImage);
        summonerImage.TweenColor(Color.white, FadeSeconds);
        if (loopAnimOn) return;
        loopAnimOn = true;
        transform.TweenLocalMoveY(HoverY, 1f).SetLoops(-1, LoopType.Yoyo);
    }

    public void Hide()
    {
        if (summonerImage is null) return;
        Tweens.Kill(summonerImage);
        summonerImage.TweenColor(Color.white.WithAlpha(0f), FadeSeconds);
    }
}
