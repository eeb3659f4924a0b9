namespace Brambleward.Engine;

/// <summary>
/// How loud a note is over time: rises to full in <see cref="Attack"/> seconds, falls to <see cref="Sustain"/>
/// (0..1) in <see cref="Decay"/>, stays there while held, then fades to nothing in <see cref="Release"/>.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick strike that dies away by itself: plucks, blips and drums.</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.15f, 0f, 0.03f);

    /// <summary>Full while held, with soft edges so it never clicks.</summary>
    public static readonly Envelope Organ = new(0.005f, 0f, 1f, 0.02f);

    /// <summary>Level from 0 to 1 at <paramref name="t"/> seconds after the note starts, held for <paramref name="hold"/> seconds.</summary>
    public float Level(float t, float hold)
    {
        if (t < 0) return 0f;
        if (t < hold) return Held(t);
        if (Release <= 0) return 0f;
        var fade = 1f - (t - hold) / Release;
        return fade <= 0 ? 0f : Held(hold) * fade;
    }

    float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}
