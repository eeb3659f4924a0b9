using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Companions;

/// <summary>A summoned pet's figure on the field: it trails its follow point, and walks off when dismissed.</summary>
public class PetMovement : Behaviour
{
    /// <summary>Seconds of the walk off the field.</summary>
    public const float WalkOffSeconds = 3f;

    public Transform? FollowTransform;
    public bool FollowStart = true;
    public float smoothTime = 1f;
    public PetData.PetSort PetType;

    static readonly Vector3 Left = new(-1, 1, 1);
    static readonly Vector3 Right = new(1, 1, 1);

    protected override void LateUpdate()
    {
        if (!FollowStart || FollowTransform is null) return;
        var step = Time.deltaTime * smoothTime;
        var p = transform.position;
        var target = FollowTransform.position;
        transform.position = new(p.X + (target.X - p.X) * step, p.Y + (target.Y - p.Y) * step, target.Z);
        if (PetType != PetData.PetSort.Dragon) transform.localScale = transform.position.X < target.X ? Right : Left;
    }

    /// <summary>Placed on the field: a walk-off in progress is called back, and the figure stays.</summary>
    public void Place(Vector3 start)
    {
        Tweens.Kill(transform);
        CancelInvoke(nameof(SwitchOff));
        if (!gameObject.activeSelf)
        {
            gameObject.SetActive(true);
            transform.position = start;
        }
        FollowStart = true;
    }

    /// <summary>Walks to <paramref name="moveto"/> and leaves the field.</summary>
    public void UnSummonPet(Vector3 moveto)
    {
        FollowStart = false;
        transform.TweenMove(moveto, WalkOffSeconds).SetEase(Ease.InQuart);
        Invoke(nameof(SwitchOff), WalkOffSeconds);
    }

    void SwitchOff() => gameObject.SetActive(false);
}
