/*
 * Renders each sound by layering Tone values into a fresh Synth at chosen start times, then
 * calling ToClip. Effects use a buffer that grows, while the two music loops use Synth.Loop, where
 * a tail past the end wraps to the start. ToClip scales the whole mix down only when its peak
 * passes 1, so volumes act as a balance between layers. Seeds are fixed, so repeating a call gives
 * the same samples. Both loops place the shared percussion tones through Drums.
 */
namespace Brambleward.Engine;

/// <summary>
/// Ready-made sounds built with <see cref="Synth"/>: common interface and action effects and two music loops,
/// one cheerful and one tense. Each call renders a new clip; callers keep the ones they use.
/// </summary>
public static class SynthLibrary
{
    /// <summary>
    /// Slide counts semitones over the tone's whole length, so -24 drops two octaves, from 150 Hz
    /// to 37.5 Hz, which gives the drum its thump.
    /// </summary>
    static readonly Tone Kick = new()
    {
        Wave = Waveform.Sine, Frequency = 150f, Slide = -24f, Duration = 0.14f,
        Envelope = new(0.001f, 0.14f, 0f, 0.03f), Volume = 0.8f,
    };

    /// <summary>
    /// For noise, Frequency sets how often a new random value is drawn, two per cycle: 9000 Hz
    /// gives 18000 values a second. Fanfare copies this tone, so changes here can reach it too.
    /// </summary>
    static readonly Tone Snare = new()
    {
        Wave = Waveform.Noise, Frequency = 9000f, Duration = 0.12f, HighPass = 900f,
        Envelope = new(0.001f, 0.12f, 0f, 0.03f), Volume = 0.35f,
    };

    /// <summary>
    /// At 40000 random values a second, nearly one per sample, the noise is bright, and the 6000 Hz
    /// high-pass removes its lower part.
    /// </summary>
    static readonly Tone HiHat = new()
    {
        Wave = Waveform.Noise, Frequency = 20000f, Duration = 0.03f, HighPass = 6000f,
        Envelope = new(0.001f, 0.03f, 0f, 0.01f), Volume = 0.12f,
    };

    /// <summary>A short soft click for buttons and taps.</summary>
    public static AudioClip ButtonTap()
    {
        var s = new Synth();
        s.Add(new Tone { Wave = Waveform.Square, Frequency = 1400f, Slide = -5f, Duty = 0.3f, Duration = 0.03f, Envelope = new(0.001f, 0.03f, 0f, 0.02f), LowPass = 5000f, Volume = 0.35f });
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 700f, Duration = 0.02f, Envelope = new(0.001f, 0.02f, 0f, 0.02f), Volume = 0.3f });
        return s.ToClip("ButtonTap");
    }

    /// <summary>A bright two-note chime for coins and pick-ups.</summary>
    public static AudioClip Coin()
    {
        var s = new Synth();
        var ping = new Tone { Wave = Waveform.Square, Duty = 0.5f, Envelope = new(0.002f, 0.2f, 0.25f, 0.12f), LowPass = 7000f, Volume = 0.3f };
        s.Add(ping.Note(Synth.NoteFrequency("B5"), 0.07f));
        // Starts at 0.07 s, just as the first note stops being held. That one is released at about
        // three quarters of full level, while this one is held long enough to settle at the 0.25
        // sustain.
        s.Add(ping.Note(Synth.NoteFrequency("E6"), 0.22f), 0.07f);
        return s.ToClip("Coin");
    }

    /// <summary>
    /// A blow landing: a thump under a burst of noise. Variants differ in pitch and brightness
    /// so repeated hits do not sound the same; any number picks one.
    /// </summary>
    public static AudioClip Hit(int variant)
    {
        // The cast to uint keeps the remainder in 0..3 for negative numbers too: -1 becomes
        // 4294967295, which gives 3. A plain signed remainder would give -1.
        var v = (int)((uint)variant % 4);
        var s = new Synth(seed: 17 + v);
        var body = 110f * (1f + 0.18f * v);
        s.Add(new Tone { Wave = Waveform.Triangle, Frequency = body, Slide = -10f, Duration = 0.08f, Envelope = new(0.001f, 0.1f, 0f, 0.04f), Volume = 0.7f });
        // Higher variants draw noise faster but start with a lower cutoff: 5000 Hz for 0, 2900 Hz
        // for 3. With more than six variants the start would fall below the 900 Hz end, and the
        // filter would open instead of closing.
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 6000f + 1500f * v, Duration = 0.06f, Envelope = new(0.001f, 0.07f, 0f, 0.03f), LowPass = 5000f - 700f * v, EndLowPass = 900f, Volume = 0.55f });
        return s.ToClip("Hit" + v);
    }

    /// <summary>A heavier, brighter hit with a ringing top.</summary>
    public static AudioClip CriticalHit()
    {
        var s = new Synth(seed: 31);
        s.Add(new Tone { Wave = Waveform.Saw, Frequency = 180f, Slide = -19f, Duration = 0.14f, Envelope = new(0.001f, 0.16f, 0f, 0.05f), LowPass = 2500f, EndLowPass = 300f, Volume = 0.6f });
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 12000f, Duration = 0.09f, Envelope = new(0.001f, 0.1f, 0f, 0.05f), HighPass = 1500f, Volume = 0.5f });
        // The decay is far longer than the 0.05 s hold, so the level is still about 0.8 at
        // release; the 0.15 s fade then makes the ring. The 0.02 s delay lets the blow land first.
        s.Add(new Tone { Wave = Waveform.Square, Frequency = Synth.NoteFrequency("E6"), Duty = 0.25f, Duration = 0.05f, Envelope = new(0.001f, 0.25f, 0f, 0.15f), LowPass = 6000f, Volume = 0.22f }, 0.02f);
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = Synth.NoteFrequency("B6"), Duration = 0.05f, Envelope = new(0.001f, 0.3f, 0f, 0.2f), Volume = 0.18f }, 0.04f);
        return s.ToClip("CriticalHit");
    }

    /// <summary>A quick rising arpeggio with a sparkle on top.</summary>
    public static AudioClip LevelUp()
    {
        var s = new Synth();
        var lead = new Tone { Wave = Waveform.Square, Duty = 0.4f, Envelope = new(0.003f, 0.08f, 0.6f, 0.08f), LowPass = 6000f, Volume = 0.28f };
        // Five half-beat notes of 0.07 s each return 0.35 s, which is where the top note and the
        // bell run both begin.
        var end = s.AddNotes(lead, "C5:0.5 E5:0.5 G5:0.5 C6:0.5 E6:0.5", 0.14f, 0f, 0.85f);
        s.Add(lead.Note(Synth.NoteFrequency("G6"), 0.35f), end);
        var bell = new Tone { Wave = Waveform.Sine, Envelope = new(0.002f, 0.4f, 0f, 0.3f), Volume = 0.2f };
        s.AddNotes(bell, "C7:0.5 G6:0.5 C7:1", 0.09f, end);
        return s.ToClip("LevelUp");
    }

    /// <summary>A short brassy flourish ending on a held major chord.</summary>
    public static AudioClip Fanfare()
    {
        var s = new Synth();
        var brass = new Tone { Wave = Waveform.Saw, Envelope = new(0.02f, 0.1f, 0.75f, 0.25f), LowPass = 1400f, EndLowPass = 2600f, Volume = 0.22f };
        var beat = 0.16f;
        var end = s.AddNotes(brass, "G4:1 G4:1 G4:1 C5:3", beat, 0f, 0.8f);
        // The melody lasts 6 beats, so end - 3 * beat is 0.48 s, the start of its long C5. The 3
        // must match that note's length, or the chord, bass and snare will miss it.
        s.AddNotes(brass, "E4+G4+C5:6", beat, end - 3 * beat, 0.95f);
        s.AddNotes(brass with { Wave = Waveform.Square, Duty = 0.3f, Volume = 0.12f }, "C3:3 C2:6", beat, end - 3 * beat);
        s.Add(Snare with { Volume = 0.25f, Duration = 0.25f, Envelope = new(0.001f, 0.3f, 0f, 0.1f) }, end - 3 * beat);
        return s.ToClip("Fanfare");
    }

    /// <summary>Two low buzzes: something was refused.</summary>
    public static AudioClip ErrorBuzz()
    {
        var s = new Synth();
        var buzz = new Tone { Wave = Waveform.Square, Duty = 0.5f, Envelope = new(0.004f, 0.02f, 0.8f, 0.03f), LowPass = 1800f, Volume = 0.22f };
        // A2 and Bb2 are a semitone apart, 110 and about 116.5 Hz, so they beat roughly 6.5 times
        // a second, which makes the buzz rough.
        s.AddNotes(buzz, "A2+Bb2:1 -:0.35 A2+Bb2:1", 0.13f, 0f, 0.95f);
        return s.ToClip("ErrorBuzz");
    }

    /// <summary>Air rushing past: noise whose filter opens and closes.</summary>
    public static AudioClip Whoosh()
    {
        var s = new Synth(seed: 5);
        // Attack and decay together fill the 0.22 s hold, so the sound swells before it fades. The
        // low-pass only rises, from 350 to 3200 Hz; the dying away comes from the envelope.
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 16000f, Duration = 0.22f, Envelope = new(0.16f, 0.06f, 0.6f, 0.2f), LowPass = 350f, EndLowPass = 3200f, HighPass = 150f, Volume = 0.7f });
        return s.ToClip("Whoosh");
    }

    /// <summary>A boom with a long rumbling tail.</summary>
    public static AudioClip Explosion()
    {
        var s = new Synth(seed: 9);
        // The 0.7 s release, over twice the hold, forms the tail. Sliding down 30 semitones slows
        // the noise from 5000 to about 884 values a second, so it grows coarser as the filter
        // closes.
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 2500f, Slide = -30f, Duration = 0.3f, Envelope = new(0.002f, 0.25f, 0.5f, 0.7f), LowPass = 2200f, EndLowPass = 180f, Volume = 0.9f });
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 70f, Slide = -14f, Duration = 0.35f, Envelope = new(0.002f, 0.35f, 0.3f, 0.4f), Volume = 0.8f });
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 14000f, Duration = 0.05f, Envelope = new(0.001f, 0.06f, 0f, 0.04f), HighPass = 2000f, Volume = 0.35f });
        return s.ToClip("Explosion");
    }

    /// <summary>A bright major-key loop at 120 beats a minute, 8 bars (16 s), that repeats without a seam.</summary>
    public static AudioClip CheerfulLoop()
    {
        const float beat = 0.5f;
        var s = Synth.Loop(32 * beat, seed: 3);
        // These three arrays are read by bar number and must keep eight entries each. Roots and
        // fifths carry no octave because the bass pattern appends it: "C" becomes "C2" or "C3".
        string[] chords = ["C4+E4+G4", "B3+D4+G4", "C4+E4+A4", "C4+F4+A4", "C4+E4+G4", "B3+D4+G4", "C4+F4+A4", "B3+D4+G4"];
        string[] roots = ["C", "G", "A", "F", "C", "G", "F", "G"];
        string[] fifths = ["G", "D", "E", "C", "G", "D", "C", "D"];

        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new(0.004f, 0.12f, 0.6f, 0.05f), Volume = 0.45f };
        var stab = new Tone { Wave = Waveform.Square, Duty = 0.25f, Envelope = new(0.003f, 0.1f, 0.3f, 0.06f), LowPass = 2600f, Volume = 0.07f };
        for (var bar = 0; bar < 8; bar++)
        {
            var at = bar * 4 * beat;
            // Each bar's pattern must add up to 4 beats, here 1 + 0.5 + 0.5 + 1 + 1; a longer one
            // would sound over the next bar.
            s.AddNotes(bass, $"{roots[bar]}2:1 {roots[bar]}3:0.5 {roots[bar]}2:0.5 {fifths[bar]}2:1 {roots[bar]}3:1", beat, at, 0.8f);
            s.AddNotes(stab, $"-:1 {chords[bar]}:0.5 -:1 {chords[bar]}:0.5 {chords[bar]}:0.5 -:0.5", beat, at, 0.7f);
            Drums(s, at, beat, kicks: [0f, 2f, 2.5f], snares: [1f, 3f], hatStep: 0.5f);
        }

        var lead = new Tone { Wave = Waveform.Square, Duty = 0.5f, Envelope = new(0.004f, 0.1f, 0.55f, 0.08f), LowPass = 3800f, Volume = 0.16f };
        // The melody is one sequence of 32 beats, so a wrong length in one bar shifts all later
        // bars, and anything past the end wraps onto the start. The space closing each piece keeps
        // tokens apart; without it "D5:1B4:1" throws a FormatException.
        s.AddNotes(lead,
            "E5:1 G5:0.5 E5:0.5 C5:1 D5:1 " +
            "B4:1 D5:0.5 G5:0.5 -:1 D5:1 " +
            "C5:1 E5:0.5 A5:0.5 G5:1 E5:1 " +
            "F5:1 E5:0.5 D5:0.5 C5:1 A4:1 " +
            "E5:0.5 E5:0.5 G5:1 C6:1 G5:1 " +
            "B5:1 A5:0.5 G5:0.5 D5:2 " +
            "A5:1 G5:0.5 F5:0.5 E5:1 D5:1 " +
            "D5:1 E5:0.5 F5:0.5 G5:1 -:1", beat, 0f, 0.85f);
        return s.ToClip("CheerfulLoop");
    }

    /// <summary>A driving minor-key loop at 140 beats a minute, 8 bars (about 13.7 s), that repeats without a seam.</summary>
    public static AudioClip TenseLoop()
    {
        const float beat = 60f / 140f;
        // 32 beats of 60/140 s come to 604800 samples at the default rate, so the beat grid closes
        // exactly on the loop point.
        var s = Synth.Loop(32 * beat, seed: 7);
        string[] chords = ["A3+C4+E4", "A3+C4+E4", "F3+A3+C4", "E3+G#3+B3", "A3+C4+E4", "A3+C4+E4", "D3+F3+A3", "E3+G#3+B3"];
        string[] roots = ["A", "A", "F", "E", "A", "A", "D", "E"];

        var bass = new Tone { Wave = Waveform.Saw, Envelope = new(0.003f, 0.08f, 0.5f, 0.03f), LowPass = 700f, Volume = 0.4f };
        // Each chord is held for about 1.46 s of a 1.71 s bar and its fade takes 0.3 s more, so it
        // reaches silence just after the next chord begins to swell.
        var pad = new Tone { Wave = Waveform.Saw, Envelope = new(0.25f, 0.3f, 0.6f, 0.3f), LowPass = 1100f, Volume = 0.07f };
        for (var bar = 0; bar < 8; bar++)
        {
            // Computing the start from the bar number keeps rounding errors from building up from
            // bar to bar.
            var at = bar * 4 * beat;
            var r = roots[bar];
            s.AddNotes(bass, $"{r}1:0.5 {r}2:0.5 {r}1:0.5 {r}2:0.5 {r}1:0.5 {r}2:0.5 {r}1:0.5 {r}2:0.5", beat, at, 0.7f);
            s.AddNotes(pad, $"{chords[bar]}:4", beat, at, 0.85f);
            Drums(s, at, beat, kicks: [0f, 1f, 2f, 2.75f, 3f], snares: [1f, 3f], hatStep: 0.25f);
        }

        var lead = new Tone { Wave = Waveform.Square, Duty = 0.35f, Envelope = new(0.005f, 0.12f, 0.6f, 0.1f), LowPass = 2600f, Volume = 0.15f };
        s.AddNotes(lead,
            "A4:1.5 C5:0.5 E5:1 D5:1 " +
            "C5:1.5 B4:0.5 A4:2 " +
            "F4:1 A4:1 C5:1 F5:1 " +
            "E5:1.5 D5:0.5 B4:1 G#4:1 " +
            "A4:0.5 A4:0.5 E5:1 A5:1 G5:1 " +
            "F5:1 E5:1 D5:1 C5:1 " +
            "D5:1 F5:1 A5:1.5 G5:0.5 " +
            "G#5:2 E5:1 B4:1", beat, 0f, 0.9f);
        return s.ToClip("TenseLoop");
    }

    /// <summary>
    /// Positions in kicks and snares are beats counted from 0 within a 4-beat bar, so 2.75 falls a
    /// quarter beat before the fourth beat.
    /// </summary>
    static void Drums(Synth s, float barStart, float beat, float[] kicks, float[] snares, float hatStep)
    {
        foreach (var k in kicks) s.Add(Kick, barStart + k * beat);
        foreach (var n in snares) s.Add(Snare, barStart + n * beat);
        // hatStep must be positive or the loop never ends. Steps of 0.5 and 0.25 add up exactly in
        // binary and give 8 and 16 hits; a step such as 0.1 gathers rounding error, which can
        // change the count.
        for (var h = 0f; h < 4f; h += hatStep) s.Add(HiHat, barStart + h * beat);
    }
}
