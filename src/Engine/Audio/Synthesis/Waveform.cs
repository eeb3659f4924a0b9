namespace Brambleward.Engine;

public enum Waveform
{
    Sine,
    /// <summary>High for <see cref="Tone.Duty"/> of each cycle: hollow at 0.5, thin and nasal towards 0.1.</summary>
    Square,
    Triangle,
    Saw,
    /// <summary>Random levels held for half a cycle, so a low frequency rumbles and a high one hisses.</summary>
    Noise,
}
