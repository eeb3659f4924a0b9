namespace Brambleward.Engine;

/// <summary>
/// One synthesized sound: an oscillator with an envelope, an optional pitch slide and one-pole filters.
/// Used as it is for an effect, or as an instrument whose frequency and length each note of a sequence sets.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Hz at the start.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Semitones the pitch glides over the whole sound (negative falls), so it transposes with the note.</summary>
    public float Slide { get; init; }

    /// <summary>Seconds the note is held before its release.</summary>
    public float Duration { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = new(0.005f, 0.05f, 0.7f, 0.1f);

    /// <summary>Peak level of this sound in the mix.</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>Share of a square cycle that is high.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Low-pass cutoff in Hz at the start, 0 for none; it moves to <see cref="EndLowPass"/> over the sound when that is set.</summary>
    public float LowPass { get; init; }

    public float EndLowPass { get; init; }

    /// <summary>High-pass cutoff in Hz, 0 for none.</summary>
    public float HighPass { get; init; }

    /// <summary>Seconds from start to silence.</summary>
    public float Length => Duration + Envelope.Release;

    /// <summary>This instrument playing a note of <paramref name="frequency"/> held for <paramref name="seconds"/>.</summary>
    public Tone Note(float frequency, float seconds) => this with { Frequency = frequency, Duration = seconds };
}
