using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// Sound through raylib: each source's clip streams from memory (so a loop repeats without a gap), one-shots play
/// as sounds over it. <see cref="Open"/> gives null on a machine without an audio device, and the game stays silent.
/// </summary>
sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Samples per stream buffer: about 90 ms at 44.1 kHz, enough to ride out a slow frame.</summary>
    internal const int StreamFrames = 4096;

    readonly List<RaylibVoice> voices = [];
    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);

    RaylibAudioDevice() { }

    public static RaylibAudioDevice? Open()
    {
        InitAudioDevice();
        if (!IsAudioDeviceReady()) return null;
        SetAudioStreamBufferSizeDefault(StreamFrames);
        return new RaylibAudioDevice();
    }

    public IAudioVoice CreateVoice()
    {
        var voice = new RaylibVoice(this);
        voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        foreach (var v in voices) v.Update();
    }

    /// <summary>The clip as a sound in the device's format, made once.</summary>
    internal Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Data)
        {
            var wave = new Wave { SampleCount = (uint)clip.samples, SampleRate = (uint)clip.frequency, SampleSize = 32, Channels = 1, Data = samples };
            sound = LoadSoundFromWave(wave);
        }
        sounds.Add(clip, sound);
        return sound;
    }

    internal void Forget(RaylibVoice voice) => voices.Remove(voice);

    /// <summary>Releases every voice and sound, then the device.</summary>
    public void Dispose()
    {
        foreach (var v in voices.ToArray()) v.Dispose();
        foreach (var s in sounds.Values) UnloadSound(s);
        sounds.Clear();
        CloseAudioDevice();
    }
}
