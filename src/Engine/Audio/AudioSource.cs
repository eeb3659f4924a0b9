namespace Brambleward.Engine;

/// <summary>
/// Plays clips from a scene object. Whether it is playing is kept here in real time, so headless runs
/// and tests see a non-looping clip end after its length just as a listener would; the device only makes it heard.
/// A disabled source, or one on an inactive object, is stopped and silent.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.1f;
    public const float MaxPitch = 3f;

    // Enabled sources, so that a new device can take over what is playing.
    static readonly List<AudioSource> live = [];

    AudioClip? clipValue;
    float volumeValue = 1f;
    float pitchValue = 1f;
    bool loopValue;
    bool muteValue;

    IAudioVoice? voice;
    IAudioDevice? voiceDevice;

    // The source's own clock: real seconds that stands still while paused.
    bool paused;
    double clockAtResume;
    double realAtResume;

    bool mainPlaying;
    double mainStartClock;
    double mainStartPosition;
    double oneShotsEnd;

    /// <summary>Plays the clip whenever the source becomes enabled on an active object.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>The clip <see cref="Play"/> plays; giving another clip stops the one playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (value == clipValue) return;
            clipValue = value;
            if (!mainPlaying) return;
            mainPlaying = false;
            voice?.Stop();
        }
    }

    /// <summary>From 0 to 1; values outside are clamped, NaN counts as 0.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(HeardVolume);
        }
    }

    /// <summary>Playback speed, 1 normal; clamped to <see cref="MinPitch"/>..<see cref="MaxPitch"/>. A clip at pitch 2 ends in half its length.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            var p = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
            if (p == pitchValue) return;
            Rebase();
            pitchValue = p;
            voice?.SetPitch(p);
        }
    }

    public bool loop
    {
        get => loopValue;
        set
        {
            if (value == loopValue) return;
            Rebase();
            loopValue = value;
            voice?.SetLoop(value);
        }
    }

    /// <summary>Keeps playing without being heard.</summary>
    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            voice?.SetVolume(HeardVolume);
        }
    }

    /// <summary>True while the clip (or a one-shot) is sounding: false when stopped, paused, disabled, or once a non-looping clip has played its length.</summary>
    public bool isPlaying
    {
        get
        {
            if (paused || !isActiveAndEnabled) return false;
            var now = Clock;
            return (mainPlaying && (loopValue || !Finished(now))) || now < oneShotsEnd - Time.DueTolerance;
        }
    }

    float HeardVolume => muteValue ? 0f : volumeValue;

    double Clock => paused ? clockAtResume : clockAtResume + (Time.realtimeSinceStartupAsDouble - realAtResume);

    double Position(double clock) => mainStartPosition + (clock - mainStartClock) * pitchValue;

    // Frame times are sums of floats, so the end counts as reached within the engine's due tolerance.
    bool Finished(double clock) => Position(clock) >= clipValue!.length - Time.DueTolerance;

    /// <summary>Plays the clip from its start; after <see cref="Pause"/> it goes on where it stopped. Nothing happens while disabled.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled) return;
        if (paused)
        {
            paused = false;
            Resync();
            voice?.Resume();
            return;
        }
        if (clipValue == null) return;
        mainPlaying = true;
        mainStartClock = Clock;
        mainStartPosition = 0;
        Voice().Play(clipValue, loopValue, 0f);
    }

    /// <summary>Plays a clip once over what is playing, at this source's volume times <paramref name="volumeScale"/> (0..1).</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled || paused) return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        oneShotsEnd = Math.Max(oneShotsEnd, Clock + oneShot.length / pitchValue);
        Voice().PlayOneShot(oneShot, scale);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        var wasPaused = paused;
        paused = false;
        if (wasPaused) Resync();
        mainPlaying = false;
        oneShotsEnd = Clock;
        voice?.Stop();
    }

    /// <summary>Holds the clip and its one-shots where they are; <see cref="Play"/> goes on from there.</summary>
    public void Pause()
    {
        if (paused || !isActiveAndEnabled) return;
        clockAtResume = Clock;
        paused = true;
        voice?.Pause();
    }

    protected override void OnEnable()
    {
        live.Add(this);
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        live.Remove(this);
        Stop();
    }

    protected override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
        voiceDevice = null;
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        voice = null;
        voiceDevice = null;
        paused = mainPlaying = false;
        clockAtResume = realAtResume = mainStartClock = mainStartPosition = oneShotsEnd = 0;
    }

    // The paused clock starts running again from now.
    void Resync() => realAtResume = Time.realtimeSinceStartupAsDouble;

    // Before pitch or looping changes, restart the position count from here, ending a clip that has run out.
    void Rebase()
    {
        if (!mainPlaying) return;
        var now = Clock;
        var p = Position(now);
        var length = clipValue!.length;
        if (!loopValue && Finished(now)) mainPlaying = false;
        mainStartClock = now;
        mainStartPosition = loopValue && length > 0 ? p % length : p;
    }

    IAudioVoice Voice()
    {
        var device = AudioOutput.Device;
        if (voice != null && voiceDevice == device) return voice;
        voice?.Dispose();
        voice = device.CreateVoice();
        voiceDevice = device;
        voice.SetVolume(HeardVolume);
        voice.SetPitch(pitchValue);
        return voice;
    }

    internal static void MoveAllToDevice()
    {
        foreach (var source in live) source.MoveToDevice();
    }

    void MoveToDevice()
    {
        if (voice == null) return;
        voice.Dispose();
        voice = null;
        voiceDevice = null;
        if (!mainPlaying) return;
        if (!loopValue && Finished(Clock)) return;
        var at = Position(Clock);
        var length = clipValue!.length;
        Voice().Play(clipValue, loopValue, (float)(loopValue && length > 0 ? at % length : at));
        if (paused) voice!.Pause();
    }

    [StaticReset]
    static void ResetStatics() => live.Clear();
}
