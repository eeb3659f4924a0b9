using System.Globalization;

namespace Brambleward.Engine;

/// <summary>
/// Makes clips in code: tones and note sequences are mixed into one buffer, then turned into a clip.
/// A loop has a fixed length and what rings past its end wraps to its start, so it repeats without a seam.
/// The same calls with the same seed always give the same samples.
/// </summary>
public sealed class Synth
{
    public const int DefaultSampleRate = 44100;

    readonly int loopSamples;
    float[] buffer;
    int used;
    uint noise;

    /// <summary>A buffer that grows to fit what is added.</summary>
    public Synth(int sampleRate = DefaultSampleRate, int seed = 1) : this(sampleRate, seed, 0)
    {
    }

    Synth(int sampleRate, int seed, int loopSamples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A sample rate must be positive.");
        SampleRate = sampleRate;
        noise = (uint)seed | 1u;
        this.loopSamples = loopSamples;
        buffer = new float[loopSamples > 0 ? loopSamples : sampleRate];
        used = loopSamples;
    }

    /// <summary>A loop of exactly <paramref name="seconds"/>.</summary>
    public static Synth Loop(float seconds, int sampleRate = DefaultSampleRate, int seed = 1)
    {
        var samples = (int)Math.Round(seconds * (double)sampleRate);
        if (samples <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A loop needs a length.");
        return new Synth(sampleRate, seed, samples);
    }

    public int SampleRate { get; }

    public bool IsLoop => loopSamples > 0;

    /// <summary>Seconds of sound so far (a loop's whole length).</summary>
    public float Seconds => used / (float)SampleRate;

    /// <summary>Mixes a tone in, starting <paramref name="at"/> seconds in.</summary>
    public void Add(Tone tone, float at = 0f)
    {
        var start = SampleAt(at);
        var count = (int)Math.Ceiling(tone.Length * SampleRate);
        if (count <= 0) return;
        Reserve(start + count);

        var rate = (float)SampleRate;
        var hold = tone.Duration;
        var lowStart = tone.LowPass;
        var lowEnd = tone.EndLowPass > 0 ? tone.EndLowPass : lowStart;
        var highCoef = tone.HighPass > 0 ? Coefficient(tone.HighPass) : 0f;
        var duty = Math.Clamp(tone.Duty, 0.01f, 0.99f);
        double phase = 0;
        var held = 0f;
        var heldHalf = -1L;
        float low = 0, highLow = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / rate;
            var progress = i / (float)count;
            var level = tone.Envelope.Level(t, hold);
            var frequency = tone.Slide == 0 ? tone.Frequency : tone.Frequency * MathF.Pow(2f, tone.Slide * progress / 12f);

            float x;
            var cycle = (float)(phase - Math.Floor(phase));
            switch (tone.Wave)
            {
                case Waveform.Sine: x = MathF.Sin(cycle * MathF.Tau); break;
                case Waveform.Square: x = cycle < duty ? 1f : -1f; break;
                case Waveform.Triangle: x = cycle < 0.5f ? cycle * 4f - 1f : 3f - cycle * 4f; break;
                case Waveform.Saw: x = cycle * 2f - 1f; break;
                default:
                    var half = (long)Math.Floor(phase * 2);
                    if (half != heldHalf)
                    {
                        heldHalf = half;
                        held = NextNoise();
                    }
                    x = held;
                    break;
            }
            phase += frequency / rate;

            if (lowStart > 0)
            {
                low += Coefficient(lowStart + (lowEnd - lowStart) * progress) * (x - low);
                x = low;
            }
            if (highCoef > 0)
            {
                highLow += highCoef * (x - highLow);
                x -= highLow;
            }
            Mix(start + i, x * level * tone.Volume);
        }
    }

    /// <summary>
    /// Plays a sequence of notes on an instrument, one beat lasting <paramref name="beatSeconds"/>. Notes are separated by
    /// spaces: a name with its octave and an optional length in beats ("C4", "F#5:0.5", "Bb3:2"), a chord joined by '+'
    /// ("C4+E4+G4:2"), or a rest ("-" or "-:2"). Each note is held for <paramref name="gate"/> of its length.
    /// Returns the time just after the last note.
    /// </summary>
    public float AddNotes(Tone instrument, string notes, float beatSeconds, float at = 0f, float gate = 0.9f)
    {
        var time = at;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            var beats = 1f;
            if (colon >= 0 && !float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats))
                throw new FormatException($"'{token}' has no length in beats after its colon.");
            var pitches = colon >= 0 ? token[..colon] : token;
            var seconds = beats * beatSeconds;
            if (pitches != "-")
                foreach (var pitch in pitches.Split('+'))
                    Add(instrument.Note(NoteFrequency(pitch), seconds * gate), time);
            time += seconds;
        }
        return time;
    }

    /// <summary>Mixes ready samples in (at this buffer's sample rate), scaled by <paramref name="gain"/>.</summary>
    public void Add(ReadOnlySpan<float> samples, float at = 0f, float gain = 1f)
    {
        var start = SampleAt(at);
        Reserve(start + samples.Length);
        for (var i = 0; i < samples.Length; i++) Mix(start + i, samples[i] * gain);
    }

    /// <summary>The mix so far; scaled down as a whole if it would pass full scale, so it never clips.</summary>
    public float[] ToSamples()
    {
        var result = buffer.AsSpan(0, used).ToArray();
        var peak = 0f;
        foreach (var s in result) peak = Math.Max(peak, Math.Abs(s));
        if (peak > 1f)
        {
            var scale = 1f / peak;
            for (var i = 0; i < result.Length; i++) result[i] = Math.Clamp(result[i] * scale, -1f, 1f);
        }
        return result;
    }

    public AudioClip ToClip(string name) => new(name, SampleRate, ToSamples());

    /// <summary>Hz of a note name with its octave: "A4" is 440, "C4" middle C; '#' sharpens and 'b' flattens.</summary>
    public static float NoteFrequency(string note)
    {
        if (note.Length < 2) throw new FormatException($"'{note}' is not a note such as C4 or F#5.");
        var semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{note}' is not a note such as C4 or F#5."),
        };
        var i = 1;
        for (; i < note.Length && (note[i] == '#' || note[i] == 'b'); i++) semitone += note[i] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{note}' has no octave number.");
        var midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    int SampleAt(float seconds) => Math.Max(0, (int)Math.Round(seconds * (double)SampleRate));

    float Coefficient(float cutoff) => 1f - MathF.Exp(-MathF.Tau * Math.Max(cutoff, 1f) / SampleRate);

    void Reserve(int end)
    {
        if (IsLoop || end <= used) return;
        if (end > buffer.Length) Array.Resize(ref buffer, Math.Max(end, buffer.Length * 2));
        used = end;
    }

    void Mix(int index, float value)
    {
        if (IsLoop) index %= loopSamples;
        buffer[index] += value;
    }

    // xorshift: the same seed gives the same noise on every machine.
    float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2f - 1f;
    }
}
