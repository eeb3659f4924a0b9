/*
 * Checks synthesized sound at two levels. The preset tests look clips up by name in one table,
 * build them through SynthLibrary and inspect the finished samples. The others drive Synth
 * directly, at sample rates as low as 1000 Hz, so that a time in seconds maps to an easy sample
 * index. They cover mixing, loop wrap-around, note sequences, note names and the envelope curve.
 */
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Computed on access, so the table declared below is already filled when the keys are read.
    /// The theory passes names, and each test looks up the maker itself.
    /// </summary>
    public static TheoryData<string> Presets => new(Library.Keys);

    static readonly Dictionary<string, Func<AudioClip>> Library = new()
    {
        ["ButtonTap"] = SynthLibrary.ButtonTap,
        ["Coin"] = SynthLibrary.Coin,
        ["Hit0"] = () => SynthLibrary.Hit(0),
        ["Hit3"] = () => SynthLibrary.Hit(3),
        ["CriticalHit"] = SynthLibrary.CriticalHit,
        ["LevelUp"] = SynthLibrary.LevelUp,
        ["Fanfare"] = SynthLibrary.Fanfare,
        ["ErrorBuzz"] = SynthLibrary.ErrorBuzz,
        ["Whoosh"] = SynthLibrary.Whoosh,
        ["Explosion"] = SynthLibrary.Explosion,
        ["CheerfulLoop"] = SynthLibrary.CheerfulLoop,
        ["TenseLoop"] = SynthLibrary.TenseLoop,
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_preset_is_audible_within_full_scale_and_the_same_every_time(string preset)
    {
        var first = Library[preset]();
        // Made again on a worker thread: asked for, it is the same clip.
        var again = AudioClip.InBackground(Library[preset]);
        Assert.Equal((first.name, first.frequency, first.samples), (again.name, again.frequency, again.samples));
        Assert.True(first.Data.SequenceEqual(again.Data));
        var peak = 0f;
        foreach (var s in first.Data)
        {
            Assert.InRange(s, -1f, 1f);
            peak = Math.Max(peak, Math.Abs(s));
        }
        // Without this lower bound a silent clip would pass the range check above.
        Assert.True(peak > 0.05f, $"{preset} peaks at {peak}");
    }

    [Theory]
    [InlineData("CheerfulLoop")]
    [InlineData("TenseLoop")]
    public void Music_loops_last_8_to_16_seconds(string preset)
    {
        Assert.InRange(Library[preset]().length, 8f, 16f);
    }

    [Fact]
    public void Hit_variants_sound_different()
    {
        Assert.False(SynthLibrary.Hit(0).Data.SequenceEqual(SynthLibrary.Hit(1).Data));
    }

    [Fact]
    public void A_loud_mix_is_scaled_down_instead_of_clipped()
    {
        var s = new Synth(8000);
        var loud = new Tone { Wave = Waveform.Square, Frequency = 100, Duration = 0.1f, Volume = 1f, Envelope = Envelope.Organ };
        // The identical tones start together, so their peaks line up and the sum goes far beyond
        // full scale before it is scaled.
        for (var i = 0; i < 4; i++) s.Add(loud);
        var samples = s.ToSamples();
        Assert.Equal(1f, samples.Max(), 3);
        Assert.Equal(-1f, samples.Min(), 3);
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_sounds_at_its_start()
    {
        var s = Synth.Loop(1f, 1000);
        // Starting at 0.9 s and lasting 0.3 s, the tone covers samples 900 to 1199 of a
        // 1000-sample loop, so the last 200 wrap to samples 0 to 199.
        s.Add(new Tone { Wave = Waveform.Square, Frequency = 50, Duration = 0.3f, Envelope = Envelope.Organ, Volume = 0.5f }, 0.9f);
        var samples = s.ToSamples();
        Assert.Equal(1000, samples.Length);
        Assert.Contains(samples[..150], v => Math.Abs(v) > 0.4f);
        Assert.All(samples[300..850], v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Notes_play_in_sequence_with_rests_and_chords()
    {
        var s = new Synth(1000);
        var organ = new Tone { Wave = Waveform.Square, Envelope = Envelope.Organ, Volume = 0.25f };
        // One unit is 0.1 s, so C4 takes samples 0 to 99, the rest 100 to 299 and the chord 300 to
        // 399. The return value is the end time, 4 units or 0.4 s.
        var end = s.AddNotes(organ, "C4:1 -:2 C4+E4+G4:1", 0.1f, gate: 1f);
        var samples = s.ToSamples();
        Assert.Equal(0.4f, end, 5);
        Assert.Contains(samples[10..90], v => Math.Abs(v) > 0.2f);
        Assert.All(samples[130..290], v => Assert.Equal(0f, v));
        // One voice at volume 0.25 cannot pass 0.5, so this level proves that the chord's notes
        // sound together.
        Assert.Contains(samples[310..390], v => Math.Abs(v) > 0.5f);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C#4", 277.183f)]
    [InlineData("Db4", 277.183f)]
    [InlineData("B3", 246.942f)]
    [InlineData("A-1", 13.75f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hz)
    {
        Assert.Equal(hz, Synth.NoteFrequency(note), 2);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.6f, 0.25f)]
    [InlineData(0.7f, 0f)]
    public void An_envelope_rises_decays_sustains_and_releases(float t, float level)
    {
        // The release starts at the hold time of 0.5 s. Halfway through the decay, at 0.2 s, the
        // level is 0.75; halfway through the release, at 0.6 s, it is 0.25.
        var adsr = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(level, adsr.Level(t, hold: 0.5f), 4);
    }
}
