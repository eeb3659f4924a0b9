using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The loading spinner: it turns at 400° a second while it is shown.</summary>
public class Loading : Behaviour
{
    const float TurnDegrees = 3600f;
    const float TurnSeconds = 9f;

    Tween? turning;

    protected override void OnEnable() =>
        turning = transform.TweenLocalRotate(TurnDegrees, TurnSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

    protected override void OnDisable()
    {
        turning?.Kill();
        turning = null;
    }
}
