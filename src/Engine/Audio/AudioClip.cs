namespace Brambleward.Engine;

/// <summary>
/// A mono sound held in memory as float samples from -1 to 1, made in code (see <see cref="Synth"/>).
/// Samples out of range are clamped when the clip is made, so no device ever sees more than full scale.
/// A clip can also be made on a worker thread (<see cref="InBackground"/>): asking it anything waits for it.
/// </summary>
public sealed class AudioClip
{
    readonly float[]? data;
    readonly Task<AudioClip>? making;
    AudioClip? made;

    public AudioClip(string name, int frequency, ReadOnlySpan<float> samples)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip needs a positive sample rate.");
        nameValue = name;
        frequencyValue = frequency;
        data = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            data[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
    }

    AudioClip(Task<AudioClip> making)
    {
        this.making = making;
        nameValue = "";
    }

    /// <summary>
    /// A clip that <paramref name="make"/> renders on a worker thread, so start-up goes on meanwhile. The first
    /// question put to it (its name, length or samples, as a sound starts) waits for the rendering if it is not done.
    /// </summary>
    public static AudioClip InBackground(Func<AudioClip> make) => new(Task.Run(make));

    readonly string nameValue;
    readonly int frequencyValue;

    // The clip with the samples: this one, or the one made in the background once it is done.
    AudioClip Made => making == null ? this : made ??= making.GetAwaiter().GetResult();

    /// <summary>A clip from 16-bit samples.</summary>
    public AudioClip(string name, int frequency, ReadOnlySpan<short> samples)
        : this(name, frequency, ToFloat(samples))
    {
    }

    public string name => Made.nameValue;

    /// <summary>Samples per second.</summary>
    public int frequency => Made.frequencyValue;

    public int channels => 1;

    /// <summary>Number of samples.</summary>
    public int samples => Made.data!.Length;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float length => samples / (float)frequency;

    public ReadOnlySpan<float> Data => Made.data;

    static float[] ToFloat(ReadOnlySpan<short> samples)
    {
        var f = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) f[i] = samples[i] / 32768f;
        return f;
    }

    public override string ToString() => name;
}
