namespace Brambleward.Engine;

/// <summary>
/// Keys over clip time for one value on one object of the animated tree. Between keys the value is
/// interpolated (numbers, colours) or held until the next key (sprites, switches); before the first key
/// it is the first value and after the last key the last.
/// </summary>
internal sealed class AnimationCurve<T>
{
    readonly float[] times;
    readonly T[] values;
    readonly Func<T, T, float, T>? lerp;

    public AnimationCurve(string path, (float time, T value)[] keys, Func<T, T, float, T>? lerp)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Path = path.Length == 0 ? [] : path.Split('/');
        // Stable, so keys at the same moment keep their order and the later one holds from then on.
        var sorted = keys.OrderBy(k => k.time).ToArray();
        times = [.. sorted.Select(k => k.time)];
        values = [.. sorted.Select(k => k.value)];
        this.lerp = lerp;
    }

    /// <summary>Names of the children from the animator's object down to the target; empty for the object itself.</summary>
    public string[] Path { get; }

    public T Evaluate(float time)
    {
        var last = times.Length - 1;
        if (time < times[0]) return values[0];
        if (time >= times[last]) return values[last];
        var i = last - 1;
        while (times[i] > time) i--;
        if (lerp == null) return values[i];
        return lerp(values[i], values[i + 1], (time - times[i]) / (times[i + 1] - times[i]));
    }
}
