namespace Brambleward.Engine;

/// <summary>Where sound goes: the window backend's speakers, or nowhere (<see cref="SilentAudioDevice"/>).</summary>
public interface IAudioDevice
{
    /// <summary>A player for one audio source.</summary>
    IAudioVoice CreateVoice();

    /// <summary>Once a frame: refills streams and releases finished sounds.</summary>
    void Update();
}

/// <summary>One source's output. The source keeps the playing state; the voice only makes it heard.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts the clip at <paramref name="startSeconds"/> into it, replacing what this voice played.</summary>
    void Play(AudioClip clip, bool loop, float startSeconds);

    /// <summary>Plays a clip over whatever is playing, at the voice's volume times <paramref name="volumeScale"/>.</summary>
    void PlayOneShot(AudioClip clip, float volumeScale);

    void Stop();
    void Pause();
    void Resume();
    void SetVolume(float volume);
    void SetPitch(float pitch);
    void SetLoop(bool loop);
}
