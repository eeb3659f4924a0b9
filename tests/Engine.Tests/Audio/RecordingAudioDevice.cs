/*
 * Stands in for a real audio device by keeping its voices in order of creation and noting the
 * calls made on them. A voice plays no sound and never ends by itself, so timing has to come from
 * the AudioSource under test.
 */
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Audio;

/// <summary>A device that writes down what each voice was told, to check what would be heard.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly List<RecordingVoice> Voices = [];

    public IAudioVoice CreateVoice()
    {
        var v = new RecordingVoice();
        Voices.Add(v);
        return v;
    }

    public void Update() { }
}

public sealed class RecordingVoice : IAudioVoice
{
    public readonly List<string> Log = [];
    public float Volume = 1f;
    /// <summary>
    /// Set by either kind of play and cleared only by Stop; Pause and Dispose leave it as it is.
    /// </summary>
    public bool Sounding;
    public bool Disposed;

    public void Play(AudioClip clip, bool loop, float startSeconds)
    {
        Log.Add($"Play {clip.name} loop={loop} at={startSeconds:0.00}");
        Sounding = true;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale)
    {
        Log.Add($"OneShot {clip.name} x{volumeScale:0.00}");
        Sounding = true;
    }

    public void Stop()
    {
        Log.Add("Stop");
        Sounding = false;
    }

    public void Pause() => Log.Add("Pause");
    public void Resume() => Log.Add("Resume");
    /// <summary>
    /// Kept as a value and not logged, so tests comparing the whole log are not disturbed by volume
    /// updates.
    /// </summary>
    public void SetVolume(float volume) => Volume = volume;
    public void SetPitch(float pitch) { }
    public void SetLoop(bool loop) => Log.Add($"Loop {loop}");
    public void Dispose() => Disposed = true;
}
