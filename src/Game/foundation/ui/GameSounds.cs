using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The game's synthesized effects and its two music loops. Every effect has a sound of its own, so a
/// player can tell a pick-up from a sale or a fairy stone by ear. Each call renders a new clip.
/// </summary>
public static class GameSounds
{
    static float N(string note) => Synth.NoteFrequency(note);

    static readonly Tone Ping = new() { Wave = Waveform.Square, Duty = 0.25f, Envelope = new(0.001f, 0.12f, 0f, 0.08f), LowPass = 6500f, Volume = 0.18f };
    static readonly Tone Bell = new() { Wave = Waveform.Sine, Duration = 0.02f, Envelope = new(0.001f, 0.5f, 0f, 0.35f), Volume = 0.3f };

    /// <summary>The hero's blows: three thumps of different weight, drawn at random; each made when called.</summary>
    public static Func<AudioClip>[] Attacks() => [() => SynthLibrary.Hit(0), () => SynthLibrary.Hit(1), () => SynthLibrary.Hit(2)];

    /// <summary>A bubbly pop rising up: something went into the bag.</summary>
    public static AudioClip ItemGet()
    {
        var s = new Synth();
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 520f, Slide = 14f, Duration = 0.05f, Envelope = new(0.002f, 0.06f, 0f, 0.03f), Volume = 0.55f });
        s.Add(Ping.Note(N("A6"), 0.03f), 0.04f);
        return s.ToClip("itemGet");
    }

    /// <summary>A growl rising to a roar.</summary>
    public static AudioClip Berserk()
    {
        var s = new Synth(seed: 11);
        var roar = new Tone { Wave = Waveform.Saw, Slide = 12f, Duration = 0.45f, Envelope = new(0.02f, 0.2f, 0.7f, 0.25f), LowPass = 300f, EndLowPass = 2600f, Volume = 0.45f };
        s.Add(roar with { Frequency = 82f });
        s.Add(roar with { Frequency = 123f, Volume = 0.3f });
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 800f, Duration = 0.4f, Envelope = new(0.05f, 0.2f, 0.5f, 0.3f), LowPass = 900f, Volume = 0.3f });
        return s.ToClip("berserk");
    }

    public static AudioClip CoinSound() => SynthLibrary.Coin();

    /// <summary>A till: the drawer's click, then "ka-ching".</summary>
    public static AudioClip SellBtn()
    {
        var s = new Synth(seed: 13);
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 12000f, Duration = 0.02f, Envelope = new(0.001f, 0.02f, 0f, 0.01f), HighPass = 3000f, Volume = 0.45f });
        s.Add(new Tone { Wave = Waveform.Triangle, Frequency = 200f, Slide = -8f, Duration = 0.03f, Envelope = new(0.001f, 0.04f, 0f, 0.02f), Volume = 0.4f }, 0.01f);
        foreach (var (note, at) in new[] { ("E6", 0.06f), ("C7", 0.13f) })
        {
            s.Add(Bell.Note(N(note), 0.02f), at);
            s.Add(Bell with { Frequency = N(note) * 2.76f, Volume = 0.08f }, at);
        }
        return s.ToClip("sellBtn");
    }

    public static AudioClip PowerUp() => SynthLibrary.LevelUp();

    /// <summary>A falling "bwoop" and a puff of smoke.</summary>
    public static AudioClip EnemyDown()
    {
        var s = new Synth(seed: 19);
        s.Add(new Tone { Wave = Waveform.Square, Duty = 0.4f, Frequency = 494f, Slide = -24f, Duration = 0.3f, Envelope = new(0.003f, 0.3f, 0.3f, 0.1f), LowPass = 3000f, EndLowPass = 600f, Volume = 0.28f });
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 3000f, Duration = 0.2f, Envelope = new(0.01f, 0.2f, 0f, 0.1f), LowPass = 1500f, EndLowPass = 300f, Volume = 0.4f }, 0.12f);
        return s.ToClip("enemyDown");
    }

    /// <summary>A clang on the anvil, then a rising sparkle.</summary>
    public static AudioClip EquipUp()
    {
        var s = new Synth(seed: 23);
        // Partials that are not whole multiples ring like struck metal.
        foreach (var (f, v) in new[] { (1180f, 0.3f), (1830f, 0.2f), (2690f, 0.12f) })
            s.Add(Bell with { Frequency = f, Volume = v });
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 9000f, Duration = 0.015f, Envelope = new(0.001f, 0.02f, 0f, 0.01f), HighPass = 2000f, Volume = 0.35f });
        s.AddNotes(Ping, "C6 E6 G6 C7:2", 0.06f, 0.18f, 0.8f);
        return s.ToClip("equipUp");
    }

    /// <summary>A gentle rising arpeggio over a soft chord.</summary>
    public static AudioClip Heal()
    {
        var s = new Synth();
        var soft = new Tone { Wave = Waveform.Sine, Envelope = new(0.02f, 0.2f, 0.5f, 0.35f), Volume = 0.3f };
        s.AddNotes(soft, "F5 A5 C6 F6:2", 0.09f, 0f, 1f);
        s.AddNotes(soft with { Wave = Waveform.Triangle, Volume = 0.1f }, "F4+A4+C5:5", 0.09f);
        return s.ToClip("heal");
    }

    /// <summary>A rising zip with rushing air.</summary>
    public static AudioClip SpeedUp()
    {
        var s = new Synth(seed: 29);
        s.Add(new Tone { Wave = Waveform.Saw, Frequency = 196f, Slide = 24f, Duration = 0.22f, Envelope = new(0.01f, 0.1f, 0.7f, 0.06f), LowPass = 800f, EndLowPass = 5000f, Volume = 0.26f });
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 16000f, Duration = 0.25f, Envelope = new(0.15f, 0.05f, 0.5f, 0.08f), LowPass = 500f, EndLowPass = 6000f, HighPass = 300f, Volume = 0.4f });
        s.Add(Ping.Note(N("E6"), 0.05f), 0.24f);
        return s.ToClip("speedUp");
    }

    /// <summary>The warm chord of the blessing, played together with <see cref="FairyBless1"/>.</summary>
    public static AudioClip FairyBless()
    {
        var s = new Synth();
        var pad = new Tone { Wave = Waveform.Triangle, Envelope = new(0.15f, 0.2f, 0.7f, 0.45f), LowPass = 3000f, Volume = 0.14f };
        s.AddNotes(pad, "A4+C#5+E5+A5:1", 0.6f, 0f, 1f);
        s.AddNotes(pad with { Wave = Waveform.Sine, Volume = 0.2f }, "A3:1", 0.6f, 0f, 1f);
        return s.ToClip("fairyBless");
    }

    /// <summary>The glitter of the blessing: quick high bells falling like dust.</summary>
    public static AudioClip FairyBless1()
    {
        var s = new Synth();
        s.AddNotes(Bell with { Volume = 0.18f }, "E7 C#7 A6 E7 B6 F#6 C#7 A6", 0.05f, 0f, 0.5f);
        return s.ToClip("fairyBless1");
    }

    public static AudioClip NewEquip() => SynthLibrary.Fanfare();

    /// <summary>A dull thud and a short grunt: the hero took a blow.</summary>
    public static AudioClip HeroHit()
    {
        var s = new Synth(seed: 37);
        s.Add(new Tone { Wave = Waveform.Triangle, Frequency = 160f, Slide = -14f, Duration = 0.12f, Envelope = new(0.001f, 0.12f, 0f, 0.05f), Volume = 0.7f });
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 1500f, Duration = 0.08f, Envelope = new(0.001f, 0.08f, 0f, 0.04f), LowPass = 1200f, Volume = 0.45f });
        s.Add(new Tone { Wave = Waveform.Square, Duty = 0.35f, Frequency = 330f, Slide = -7f, Duration = 0.1f, Envelope = new(0.005f, 0.08f, 0.4f, 0.05f), LowPass = 1400f, Volume = 0.16f }, 0.02f);
        return s.ToClip("heroHit");
    }

    /// <summary>Glassy chimes with two echoes: stones are crystals.</summary>
    public static AudioClip FairyStones()
    {
        var s = new Synth();
        var gain = 1f;
        for (var echo = 0; echo < 3; echo++, gain *= 0.45f)
        {
            var at = echo * 0.11f;
            s.Add(Bell with { Frequency = N("B6"), Volume = 0.26f * gain }, at);
            s.Add(Bell with { Frequency = N("E7"), Volume = 0.2f * gain }, at + 0.03f);
            s.Add(Bell with { Frequency = N("E7") * 2.4f, Volume = 0.05f * gain }, at + 0.03f);
        }
        return s.ToClip("fariyStones");
    }

    /// <summary>A boom with a long rumbling tail: the title logo shakes.</summary>
    public static AudioClip Explosion1() => SynthLibrary.Explosion();

    /// <summary>Three chattering blips, one per dialogue line.</summary>
    public static AudioClip Talk()
    {
        var s = new Synth();
        s.AddNotes(Ping with { Volume = 0.15f, LowPass = 3500f }, "G5 C6 A5", 0.05f, 0f, 0.6f);
        return s.ToClip("talk");
    }

    /// <summary>A quick cascade of coins, brighter and longer than a single coin.</summary>
    public static AudioClip FairyGold()
    {
        var s = new Synth();
        s.AddNotes(Ping with { Duty = 0.5f, Volume = 0.16f }, "E6 G#6 B6 E7:2", 0.045f, 0f, 0.7f);
        s.Add(Bell with { Frequency = N("B7"), Volume = 0.08f }, 0.15f);
        return s.ToClip("fairyGold");
    }

    /// <summary>A fairy bomb landing: a thump under a burst, with a twinkle.</summary>
    public static AudioClip FairyAttackDrop()
    {
        var s = new Synth(seed: 41);
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 220f, Slide = -20f, Duration = 0.1f, Envelope = new(0.001f, 0.12f, 0f, 0.05f), Volume = 0.75f });
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 8000f, Duration = 0.07f, Envelope = new(0.001f, 0.08f, 0f, 0.05f), LowPass = 4000f, EndLowPass = 800f, Volume = 0.45f });
        s.Add(Bell with { Frequency = N("A6"), Volume = 0.16f }, 0.03f);
        return s.ToClip("fairyAttackDrop");
    }

    /// <summary>A magic burst: a whistle up into a soft boom ringing with a chord.</summary>
    public static AudioClip FairyAttackExplosion()
    {
        var s = new Synth(seed: 43);
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 600f, Slide = 19f, Duration = 0.12f, Envelope = new(0.01f, 0.05f, 0.8f, 0.02f), Volume = 0.2f });
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 6000f, Duration = 0.25f, Envelope = new(0.002f, 0.25f, 0.3f, 0.3f), LowPass = 4000f, EndLowPass = 400f, Volume = 0.6f }, 0.12f);
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 90f, Slide = -12f, Duration = 0.2f, Envelope = new(0.002f, 0.25f, 0.2f, 0.2f), Volume = 0.6f }, 0.12f);
        s.Add(Bell with { Frequency = N("E6"), Volume = 0.14f }, 0.13f);
        s.Add(Bell with { Frequency = N("B6"), Volume = 0.12f }, 0.13f);
        return s.ToClip("fairyAttackExplosion");
    }

    /// <summary>A long breath of roaring fire over a low growl, crackling.</summary>
    public static AudioClip DragonFire()
    {
        var s = new Synth(seed: 47);
        s.Add(new Tone { Wave = Waveform.Noise, Frequency = 5000f, Duration = 0.6f, Envelope = new(0.08f, 0.2f, 0.8f, 0.35f), LowPass = 500f, EndLowPass = 2200f, Volume = 0.7f });
        s.Add(new Tone { Wave = Waveform.Saw, Frequency = 70f, Slide = -5f, Duration = 0.6f, Envelope = new(0.05f, 0.2f, 0.6f, 0.3f), LowPass = 500f, Volume = 0.3f });
        var crackle = new Tone { Wave = Waveform.Noise, Frequency = 14000f, Duration = 0.01f, Envelope = new(0.001f, 0.015f, 0f, 0.01f), HighPass = 3000f, Volume = 0.3f };
        foreach (var at in new[] { 0.1f, 0.23f, 0.31f, 0.47f, 0.58f, 0.7f }) s.Add(crackle, at);
        return s.ToClip("dragonFire");
    }

    /// <summary>A glissando climbing into a shimmer: something answers the call.</summary>
    public static AudioClip PetSummon()
    {
        var s = new Synth();
        var end = s.AddNotes(new Tone { Wave = Waveform.Sine, Envelope = new(0.005f, 0.08f, 0.6f, 0.15f), Volume = 0.25f }, "C5 G5 C6 E6 G6", 0.05f, 0f, 1f);
        s.AddNotes(Bell with { Volume = 0.2f }, "C7+E7:1", 0.3f, end);
        s.Add(new Tone { Wave = Waveform.Triangle, Frequency = N("C4"), Duration = 0.3f, Envelope = new(0.1f, 0.1f, 0.6f, 0.3f), Volume = 0.15f });
        return s.ToClip("petSummon");
    }

    // Drums shared by the two loops.
    static readonly Tone Kick = new() { Wave = Waveform.Sine, Frequency = 140f, Slide = -24f, Duration = 0.12f, Envelope = new(0.001f, 0.13f, 0f, 0.03f), Volume = 0.7f };
    static readonly Tone Snare = new() { Wave = Waveform.Noise, Frequency = 9000f, Duration = 0.1f, HighPass = 1000f, Envelope = new(0.001f, 0.1f, 0f, 0.03f), Volume = 0.28f };
    static readonly Tone Hat = new() { Wave = Waveform.Noise, Frequency = 20000f, Duration = 0.025f, HighPass = 6500f, Envelope = new(0.001f, 0.025f, 0f, 0.01f), Volume = 0.09f };

    /// <summary>The stage music: an easy-going G major walk at 116 beats a minute, 8 bars that repeat without a seam.</summary>
    public static AudioClip StageMusic()
    {
        const float beat = 60f / 116f;
        var s = Synth.Loop(32 * beat, seed: 53);
        string[] chords = ["G4+B4+D5", "D4+F#4+A4", "E4+G4+B4", "C4+E4+G4", "G4+B4+D5", "D4+F#4+A4", "C4+E4+G4", "D4+F#4+A4"];
        string[] roots = ["G", "D", "E", "C", "G", "D", "C", "D"];
        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new(0.004f, 0.15f, 0.5f, 0.06f), Volume = 0.42f };
        var pluck = new Tone { Wave = Waveform.Square, Duty = 0.2f, Envelope = new(0.002f, 0.12f, 0.15f, 0.08f), LowPass = 2400f, Volume = 0.06f };
        for (var bar = 0; bar < 8; bar++)
        {
            var at = bar * 4 * beat;
            var r = roots[bar];
            s.AddNotes(bass, $"{r}2:1.5 {r}3:0.5 {r}2:1 {r}3:1", beat, at, 0.8f);
            var notes = chords[bar].Split('+');
            s.AddNotes(pluck, $"{notes[0]}:0.5 {notes[1]}:0.5 {notes[2]}:0.5 {notes[1]}:0.5 {notes[0]}:0.5 {notes[1]}:0.5 {notes[2]}:0.5 {notes[1]}:0.5", beat, at, 0.7f);
            foreach (var k in new[] { 0f, 2f }) s.Add(Kick, at + k * beat);
            foreach (var n in new[] { 1f, 3f }) s.Add(Snare with { Volume = 0.18f }, at + n * beat);
            for (var h = 0f; h < 4f; h += 0.5f) s.Add(Hat, at + h * beat);
        }
        var flute = new Tone { Wave = Waveform.Triangle, Envelope = new(0.03f, 0.1f, 0.7f, 0.12f), Volume = 0.22f };
        s.AddNotes(flute,
            "B5:1.5 A5:0.5 G5:1 D5:1 " +
            "F#5:1 A5:1 D6:2 " +
            "E5:1 G5:0.5 B5:0.5 E6:1 D6:1 " +
            "C6:1.5 B5:0.5 G5:2 " +
            "G5:0.5 A5:0.5 B5:1 D6:1 B5:1 " +
            "A5:1 F#5:1 D5:2 " +
            "E5:1 G5:1 C6:1 E6:1 " +
            "D6:1 C6:0.5 B5:0.5 A5:2", beat, 0f, 0.85f);
        return s.ToClip("BGMBasic");
    }

    /// <summary>The boss music: a driving D minor at 152 beats a minute with brass stabs, 8 bars that repeat without a seam.</summary>
    public static AudioClip BossMusic()
    {
        const float beat = 60f / 152f;
        var s = Synth.Loop(32 * beat, seed: 59);
        string[] chords = ["D4+F4+A4", "D4+F4+A4", "Bb3+D4+F4", "A3+C#4+E4", "D4+F4+A4", "D4+F4+A4", "G3+Bb3+D4", "A3+C#4+E4"];
        string[] roots = ["D", "D", "Bb", "A", "D", "D", "G", "A"];
        var bass = new Tone { Wave = Waveform.Saw, Envelope = new(0.003f, 0.07f, 0.55f, 0.03f), LowPass = 650f, Volume = 0.38f };
        var brass = new Tone { Wave = Waveform.Saw, Envelope = new(0.01f, 0.12f, 0.4f, 0.08f), LowPass = 1300f, EndLowPass = 2400f, Volume = 0.08f };
        for (var bar = 0; bar < 8; bar++)
        {
            var at = bar * 4 * beat;
            var r = roots[bar];
            s.AddNotes(bass, $"{r}1:0.5 {r}2:0.5 {r}1:0.5 {r}2:0.5 {r}1:0.5 {r}2:0.5 {r}1:0.5 {r}2:0.5", beat, at, 0.7f);
            s.AddNotes(brass, $"{chords[bar]}:0.75 {chords[bar]}:0.75 -:1 {chords[bar]}:0.5 -:1", beat, at, 0.6f);
            foreach (var k in new[] { 0f, 1f, 2f, 2.5f, 3f }) s.Add(Kick, at + k * beat);
            foreach (var n in new[] { 1f, 3f, 3.75f }) s.Add(Snare, at + n * beat);
            for (var h = 0f; h < 4f; h += 0.25f) s.Add(Hat, at + h * beat);
        }
        var lead = new Tone { Wave = Waveform.Square, Duty = 0.3f, Envelope = new(0.005f, 0.1f, 0.65f, 0.08f), LowPass = 2800f, Volume = 0.14f };
        s.AddNotes(lead,
            "D5:1 F5:0.5 A5:0.5 D6:1 C6:1 " +
            "A5:1.5 G5:0.5 F5:1 E5:1 " +
            "F5:1 D5:0.5 F5:0.5 Bb5:1 A5:1 " +
            "G5:1 E5:1 C#5:2 " +
            "D5:0.5 D5:0.5 A5:1 D6:1 E6:1 " +
            "F6:1 E6:1 D6:1 A5:1 " +
            "Bb5:1 A5:1 G5:1 D5:1 " +
            "E5:1 G5:1 C#6:2", beat, 0f, 0.9f);
        return s.ToClip("BGMBoss");
    }
}
