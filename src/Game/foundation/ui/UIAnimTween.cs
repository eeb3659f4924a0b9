using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The open and close animation of a pop-up panel: forward opens, backward closes. Every kind runs in
/// real time, so a panel still opens and closes while the game is paused.
/// </summary>
public class UIAnimTween : Behaviour
{
    public enum AnimType
    {
        scale = 0,
        position = 1,
        alpha = 2,
        scale_alpha = 3,
        position_alpha = 4,
    }

    public Transform? UIObjectTransform;
    public Image? UIImage;
    public AnimType _type;
    public float duration = 0.3f;
    public Ease _ease = Ease.OutExpo;
    public Vector3 StartValue = Vector3.Zero;
    public Vector3 EndValue = Vector3.One;
    public bool isLocal = true;
    public float startAlpha;
    public float endAlpha = 1f;
    public EventList OnCompleteEvent = new();
    public bool once;

    bool animStart;
    Action? onCompleteAcion;

    protected override void OnEnable()
    {
        if (Moves) UIObjectTransform ??= transform;
        if (Fades) UIImage ??= GetComponent<Image>();
    }

    bool Moves => _type is AnimType.scale or AnimType.position or AnimType.scale_alpha or AnimType.position_alpha;

    bool Fades => _type is AnimType.alpha or AnimType.scale_alpha or AnimType.position_alpha;

    /// <summary>Plays start to end (forward) or end to start; dropped while an animation runs.</summary>
    public void Play(bool forward)
    {
        if (animStart) return;
        animStart = true;
        switch (_type)
        {
            case AnimType.scale:
            case AnimType.scale_alpha:
                Scale(forward);
                break;
            case AnimType.position:
            case AnimType.position_alpha:
                Move(forward);
                break;
        }
        if (Fades) Fade(forward, completes: _type == AnimType.alpha);
    }

    /// <summary>Adds a listener to <see cref="OnCompleteEvent"/>; with <paramref name="playOnce"/> it goes after its first call.</summary>
    public void SetOnCompleteEvent(Action _event, bool playOnce)
    {
        OnCompleteEvent.AddListener(_event);
        once = playOnce;
        onCompleteAcion = _event;
    }

    void Scale(bool forward)
    {
        var target = Target();
        target.localScale = forward ? StartValue : EndValue;
        Finish(target.TweenScale(forward ? EndValue : StartValue, duration));
    }

    void Move(bool forward)
    {
        var target = Target();
        var from = forward ? StartValue : EndValue;
        var to = forward ? EndValue : StartValue;
        if (isLocal)
        {
            target.localPosition = from;
            Finish(target.TweenLocalMove(to, duration));
        }
        else
        {
            target.position = from;
            Finish(target.TweenMove(to, duration));
        }
    }

    void Finish(Tween tween) => tween.SetEase(_ease).SetIgnoreTimeScale().OnComplete(completeEvent);

    // The drawn alpha fades, not the colour's own alpha: the two multiply, so a colour set to the
    // start alpha would keep a fade-in from 0 invisible to its end.
    void Fade(bool forward, bool completes)
    {
        var image = UIImage ??= GetComponent<Image>();
        if (image == null)
        {
            if (completes) completeEvent();
            return;
        }
        image.CrossFadeAlpha(forward ? startAlpha : endAlpha, 0f, true);
        image.CrossFadeAlpha(forward ? endAlpha : startAlpha, duration, true);
        if (!completes) return;
        Tweens.Sequence().AppendInterval(duration).SetTarget(this).SetIgnoreTimeScale().OnComplete(completeEvent);
    }

    Transform Target() => UIObjectTransform ??= transform;

    void completeEvent()
    {
        animStart = false;
        OnCompleteEvent.Invoke();
        if (once && onCompleteAcion != null) OnCompleteEvent.RemoveListener(onCompleteAcion);
    }
}
