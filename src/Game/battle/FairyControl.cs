using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>The fairy that flies to the hero while the blessing runs.</summary>
public class FairyControl : Behaviour
{
    const float FlyTime = 1.5f;
    const float HoverSeconds = 5f;

    public Transform? Hero;
    public Transform? FlyFrom;
    public Transform? FlyTo;

    public Vector3 rightHead = new(1, 1, 1);
    public Vector3 LeftHead = new(-1, 1, 1);

    /// <summary>The next facing change turns left.</summary>
    public bool left;

    public int pointCount = 5;
    public float pathLength = 1f;
    public float pointDeviation = 0.2f;
    public Vector3[]? path;
    public Vector3 rootPosition;
    public Transform? ThisTransform;

    protected override void Start() => ThisTransform = transform;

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

    /// <summary>Hovers back and forth along a random path, turning round at each end.</summary>
    public void FlyWithRandom()
    {
        var points = RandomPath();
        var along = 0f;
        Tweens.To(() => along, t =>
        {
            along = t;
            transform.position = PointOnPath(points, t);
        }, 1f, HoverSeconds).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo).SetTarget(transform);
        changeDirection();
        InvokeRepeating(nameof(changeDirection), HoverSeconds, HoverSeconds);
    }

    // From where the fairy is: inner points spread over the path's width at random heights, the end level with the start.
    Vector3[] RandomPath()
    {
        rootPosition = transform.position;
        var points = new Vector3[pointCount + 2];
        points[0] = rootPosition;
        for (var i = 1; i <= pointCount; i++)
            points[i] = new Vector3(rootPosition.X + pathLength / pointCount * i, rootPosition.Y + GameRandom.Range(-pointDeviation, pointDeviation), 0);
        points[^1] = new Vector3(rootPosition.X + pathLength / pointCount + pathLength, rootPosition.Y, rootPosition.Z);
        path = points;
        return points;
    }

    static Vector3 PointOnPath(Vector3[] points, float t)
    {
        var scaled = Math.Clamp(t, 0f, 1f) * (points.Length - 1);
        var i = Math.Min((int)scaled, points.Length - 2);
        return Vector3.Lerp(points[i], points[i + 1], scaled - i);
    }

    public void changeDirection()
    {
        transform.localScale = left ? LeftHead : rightHead;
        left = !left;
    }
}
