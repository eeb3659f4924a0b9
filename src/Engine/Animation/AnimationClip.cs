namespace Brambleward.Engine;

/// <summary>
/// Keyed values over time for an object and its children, plus events at moments of the clip.
/// Each curve names its target by a path of child names from the animator's object ("" is the object
/// itself, "Arm/Sword" a grandchild). Clips are shared: one clip can drive any number of animators.
/// </summary>
public sealed class AnimationClip
{
    static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Color, Color, float, Color> LerpColor = Color.LerpUnclamped;

    readonly List<(AnimationProperty property, AnimationCurve<float> curve)> floatCurves = [];
    readonly List<AnimationCurve<Color>> colorCurves = [];
    readonly List<AnimationCurve<Sprite?>> spriteCurves = [];
    readonly List<AnimationCurve<bool>> colliderCurves = [];
    readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length >= 0)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip cannot be shorter than zero.");
        this.name = name;
        this.length = length;
        isLooping = loop;
    }

    public string name { get; }

    /// <summary>Seconds of one pass through the clip.</summary>
    public float length { get; }

    public bool isLooping { get; }

    internal List<(AnimationProperty property, AnimationCurve<float> curve)> FloatCurves => floatCurves;
    internal List<AnimationCurve<Color>> ColorCurves => colorCurves;
    internal List<AnimationCurve<Sprite?>> SpriteCurves => spriteCurves;
    internal List<AnimationCurve<bool>> ColliderCurves => colliderCurves;
    internal List<AnimationEvent> EventList => events;

    /// <summary>Keys a transform value, interpolated linearly between keys.</summary>
    public AnimationClip AddCurve(string path, AnimationProperty property, params (float time, float value)[] keys)
    {
        floatCurves.Add((property, new AnimationCurve<float>(path, keys, LerpFloat)));
        return this;
    }

    /// <summary>Keys the colour of the first coloured component (sprite, image, label) on the target, interpolated linearly.</summary>
    public AnimationClip AddColorCurve(string path, params (float time, Color value)[] keys)
    {
        colorCurves.Add(new AnimationCurve<Color>(path, keys, LerpColor));
        return this;
    }

    /// <summary>Keys the sprite of the target's sprite renderer; each key holds until the next.</summary>
    public AnimationClip AddSpriteCurve(string path, params (float time, Sprite? sprite)[] keys)
    {
        spriteCurves.Add(new AnimationCurve<Sprite?>(path, keys, null));
        return this;
    }

    /// <summary>Switches the target's first 2D collider on and off; each key holds until the next.</summary>
    public AnimationClip AddColliderEnabledCurve(string path, params (float time, bool enabled)[] keys)
    {
        colliderCurves.Add(new AnimationCurve<bool>(path, keys, null));
        return this;
    }

    /// <summary>Calls the named method on every behaviour of the animator's object that has it, when play passes <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string functionName, string? stringParameter = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        return Add(new AnimationEvent(time, functionName, stringParameter, null));
    }

    public AnimationClip AddEvent(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Add(new AnimationEvent(time, null, null, action));
    }

    AnimationClip Add(AnimationEvent e)
    {
        // Kept in time order; events at the same moment fire in the order they were added.
        var i = events.Count;
        while (i > 0 && events[i - 1].time > e.time) i--;
        events.Insert(i, e);
        return this;
    }

    public override string ToString() => name;
}
