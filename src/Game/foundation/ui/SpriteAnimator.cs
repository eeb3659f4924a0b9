using System.Collections;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// Keyed frame-by-frame sprite animations on a sprite renderer, in game time: looping, chaining to a next
/// animation and end notifications. Frames count from 0; with keyframes the sprite changes only at the
/// listed frames, to the sprite of that frame's number.
/// </summary>
public class SpriteAnimator : Behaviour
{
    /// <summary>
    /// One animation. A value, so every copy of an animated object made from a template gets its own
    /// records and an end action set on one copy never reaches the others.
    /// </summary>
    public struct QFAnimation
    {
        public QFAnimation() { }

        public string key = "";
        public Sprite[] sprites = [];
        public int[] keyframe = [];
        public bool loop;

        /// <summary>Seconds per frame.</summary>
        public float frameRate = 0.1f;

        public string nextAnimKey = "";
        public Action? animEndEvent;
        public EventList? AnimAndSceneEvent;
        public EventList? EveryFrameSceneEvent;
    }

    public string defaultAnimKey = "";
    public QFAnimation[] anims = [];
    public SpriteRenderer? spriteRenderer;
    public bool animationStartOnEnabled;
    public bool deactiveOnAnimEnd;
    public float AnimationSpeed = 1f;

    Sprite[] sprites = [];
    int[] keyframe = [];
    bool loop = true;
    float _frameRate;
    string nextAnimKey = "";
    Coroutine? animFrame;

    // Bumped by every start and stop, so a routine whose listener started another animation lets go.
    int runs;
    int currentFrame;
    int maxFrame;
    Action? _animEndEvent;
    EventList? AnimAndSceneEvent;
    EventList? EveryFrameSceneEvent;
    WaitForSeconds? wait;

    /// <summary>Seconds per frame of the current animation, shortened by <see cref="AnimationSpeed"/> when that is above 0 and not 1.</summary>
    public float frameRate
    {
        get => AnimationSpeed == 1f || !(AnimationSpeed > 0f) ? _frameRate : _frameRate / AnimationSpeed;
        set => _frameRate = value;
    }

    protected override void OnEnable()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (animationStartOnEnabled) SetAnim(defaultAnimKey);
    }

    protected override void OnDisable() => stopAnim();

    /// <summary>Plays the animation with that key from frame 0 (the first one for an empty or unknown key); nothing while inactive.</summary>
    public void SetAnim(string key)
    {
        if (!gameObject.activeInHierarchy || anims.Length == 0) return;
        stopAnim();
        var a = anims[Find(key) is var i and >= 0 ? i : 0];
        sprites = a.sprites;
        keyframe = a.keyframe;
        loop = a.loop;
        _frameRate = a.frameRate;
        nextAnimKey = a.nextAnimKey;
        _animEndEvent = a.animEndEvent;
        AnimAndSceneEvent = a.AnimAndSceneEvent;
        EveryFrameSceneEvent = a.EveryFrameSceneEvent;
        currentFrame = 0;
        maxFrame = keyframe.Length > 0 ? keyframe[^1] : sprites.Length - 1;
        animFrame = StartCoroutine(AnimFrame(++runs));
    }

    /// <summary>Plays the animation keyed by the value's text form (an enumeration member's name, say).</summary>
    public void SetAnim<T>(T key) where T : notnull => SetAnim(key.ToString() ?? "");

    /// <summary>Goes on with the current animation from the frame it stopped at.</summary>
    public void playAnim()
    {
        if (!gameObject.activeInHierarchy) return;
        stopAnim();
        animFrame = StartCoroutine(AnimFrame(++runs));
    }

    public void resetOnPlay() => currentFrame = 0;

    public void stopAnim()
    {
        runs++;
        StopCoroutine(animFrame);
        animFrame = null;
    }

    public void SetAnimEndAction<T>(T key, Action? animEndAction) where T : notnull
    {
        var i = Find(key.ToString() ?? "");
        if (i >= 0) anims[i].animEndEvent = animEndAction;
    }

    /// <summary>New frames for an animation (copied, without keyframes); the current frames too when it is the default animation.</summary>
    public void setSpriteAnim(string key, Sprite[] _sprites, Action? animEnd)
    {
        var i = Find(key);
        if (i < 0) return;
        anims[i].sprites = [.. _sprites];
        anims[i].animEndEvent = animEnd;
        anims[i].keyframe = [];
        if (key == defaultAnimKey) sprites = anims[i].sprites;
    }

    /// <summary>New frames (not copied), keyframes and frame time for an animation; the current frames too when it is the default animation.</summary>
    public void setSpriteAnim(string key, Sprite[] _sprites, int[] keyframe, float framerate, Action? animEnd)
    {
        var i = Find(key);
        if (i < 0) return;
        anims[i].sprites = _sprites;
        anims[i].keyframe = keyframe;
        anims[i].frameRate = framerate;
        anims[i].animEndEvent = animEnd;
        if (key == defaultAnimKey) sprites = _sprites;
    }

    /// <summary>Every frame of the animation becomes a keyframe.</summary>
    public void SetDefalutsKeyFrame(string key)
    {
        var i = Find(key);
        if (i < 0) return;
        var frames = new int[anims[i].sprites.Length];
        for (var f = 0; f < frames.Length; f++) frames[f] = f;
        anims[i].keyframe = frames;
    }

    int Find(string key)
    {
        if (key.Length == 0) return -1;
        for (var i = 0; i < anims.Length; i++)
            if (anims[i].key == key) return i;
        return -1;
    }

    IEnumerator AnimFrame(int run)
    {
        while (true)
        {
            if (currentFrame > maxFrame)
            {
                _animEndEvent?.Invoke();
                AnimAndSceneEvent?.Invoke();
                if (run != runs) yield break;
                if (!loop)
                {
                    animFrame = null;
                    currentFrame = maxFrame;
                    if (deactiveOnAnimEnd) gameObject.SetActive(false);
                    if (nextAnimKey.Length > 0) SetAnim(nextAnimKey);
                    yield break;
                }
                currentFrame = 0;
            }
            Draw(currentFrame++);
            if (run != runs) yield break;
            yield return Wait(frameRate);
        }
    }

    void Draw(int frame)
    {
        if (frame < 0)
        {
            gameObject.SetActive(false);
            return;
        }
        var changes = keyframe.Length == 0 || Array.IndexOf(keyframe, frame) >= 0;
        if (!changes || frame >= sprites.Length) return;
        spriteRenderer?.sprite = sprites[frame];
        EveryFrameSceneEvent?.Invoke();
    }

    // Routines may share one wait, so the last one is kept while the frame time stays.
    WaitForSeconds Wait(float seconds) => wait is { } w && w.Seconds == seconds ? w : wait = new WaitForSeconds(seconds);
}
