using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>The fairy that flies to the hero while the blessing runs.</summary>
public class FairyControl : Behaviour
{
    const float FlyTime = 1.5f;

    public Transform? Hero;
    public Transform? FlyFrom;
    public Transform? FlyTo;

    /// <summary>Enters from <see cref="FlyFrom"/> and glides to the hero.</summary>
    public void MoveToHero()
    {
        if (Hero is null || FlyFrom is null) return;
        transform.localPosition = FlyFrom.localPosition;
        transform.TweenLocalMove(Hero.localPosition, FlyTime).SetEase(Ease.InOutCubic);
    }

    /// <summary>Glides from where it is to <see cref="FlyTo"/>.</summary>
    public void MoveToOut()
    {
        if (FlyTo is null) return;
        transform.TweenLocalMove(FlyTo.localPosition, FlyTime).SetEase(Ease.InOutCubic);
    }
}
