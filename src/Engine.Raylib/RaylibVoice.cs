/*
 * Plays one looping or single clip through a raylib stream, with any number of overlapping
 * one-shots beside it. Play fills the stream's free buffers before starting it, and Update must
 * then run regularly so that Feed can refill them from the clip at the cursor. One-shots are
 * aliases of sounds the device caches, and Update unloads them once they finish. Volume, pitch and
 * pause state are kept here, so they carry over to a stream created later.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>One source's output: its clip fed into a stream a buffer at a time, and its one-shots as sound aliases.</summary>
sealed unsafe class RaylibVoice(RaylibAudioDevice device) : IAudioVoice
{
    readonly float[] chunk = new float[RaylibAudioDevice.StreamFrames];
    /// <summary>
    /// The scale is kept because SetVolume recomputes each one-shot's loudness: at scale 0.4,
    /// volume 0.5 gives 0.2 and volume 1 gives 0.4.
    /// </summary>
    readonly List<(Sound sound, float scale)> oneShots = [];

    AudioStream stream;
    bool hasStream;
    AudioClip? clip;
    bool loop;
    bool streaming;
    int cursor;
    // Buffers handed over since the clip ran out; once both have played, the stream stops.
    int tail;
    float volume = 1f;
    float pitch = 1f;
    bool paused;
    bool disposed;

    public void Play(AudioClip playing, bool looping, float startSeconds)
    {
        if (disposed) return;
        StopStream();
        clip = playing;
        loop = looping;
        // An empty clip must leave here: the clamp below would get a maximum of -1 and throw.
        if (playing.samples == 0) return;
        // A stream's sample rate is fixed when it is loaded, so only a clip with another rate
        // needs a new one.
        if (!hasStream || stream.SampleRate != (uint)playing.frequency)
        {
            if (hasStream) UnloadAudioStream(stream);
            stream = LoadAudioStream((uint)playing.frequency, 32, 1);
            hasStream = true;
        }
        SetAudioStreamVolume(stream, volume);
        SetAudioStreamPitch(stream, pitch);
        cursor = Math.Clamp((int)(startSeconds * playing.frequency), 0, playing.samples - 1);
        tail = 0;
        streaming = true;
        Feed();
        PlayAudioStream(stream);
        if (paused) PauseAudioStream(stream);
    }

    public void PlayOneShot(AudioClip once, float volumeScale)
    {
        if (disposed || once.samples == 0) return;
        var alias = LoadSoundAlias(device.SoundOf(once));
        SetSoundVolume(alias, volume * volumeScale);
        SetSoundPitch(alias, pitch);
        PlaySound(alias);
        oneShots.Add((alias, volumeScale));
    }

    public void Stop()
    {
        StopStream();
        foreach (var (sound, _) in oneShots)
        {
            StopSound(sound);
            UnloadSoundAlias(sound);
        }
        oneShots.Clear();
        paused = false;
    }

    public void Pause()
    {
        paused = true;
        if (streaming) PauseAudioStream(stream);
        foreach (var (sound, _) in oneShots) PauseSound(sound);
    }

    public void Resume()
    {
        paused = false;
        if (streaming) ResumeAudioStream(stream);
        foreach (var (sound, _) in oneShots) ResumeSound(sound);
    }

    public void SetVolume(float v)
    {
        volume = v;
        if (hasStream) SetAudioStreamVolume(stream, v);
        foreach (var (sound, scale) in oneShots) SetSoundVolume(sound, v * scale);
    }

    public void SetPitch(float p)
    {
        pitch = p;
        if (hasStream) SetAudioStreamPitch(stream, p);
        foreach (var (sound, _) in oneShots) SetSoundPitch(sound, p);
    }

    public void SetLoop(bool looping) => loop = looping;

    /// <summary>Once a frame: refill the stream's spent buffers and let finished one-shots go.</summary>
    internal void Update()
    {
        // raylib reports a paused sound as not playing, so going on would unload paused one-shots
        // as if finished.
        if (paused) return;
        if (streaming) Feed();
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (IsSoundPlaying(oneShots[i].sound)) continue;
            UnloadSoundAlias(oneShots[i].sound);
            oneShots.RemoveAt(i);
        }
    }

    void Feed()
    {
        var data = clip!.Data;
        while (streaming && IsAudioStreamProcessed(stream))
        {
            // With 4096-sample buffers, a 5000-sample clip fills one buffer and 904 samples of the
            // next; the first free buffer after that gets silence, the second stops the stream.
            if (cursor >= data.Length && !loop && ++tail > 1)
            {
                StopStream();
                return;
            }
            for (var i = 0; i < chunk.Length; i++)
            {
                // Wrapping inside the buffer joins the clip's end to its start without a gap.
                if (cursor >= data.Length && loop) cursor = 0;
                chunk[i] = cursor < data.Length ? data[cursor++] : 0f;
            }
            fixed (float* p = chunk) UpdateAudioStream(stream, p, chunk.Length);
        }
    }

    void StopStream()
    {
        if (streaming) StopAudioStream(stream);
        streaming = false;
    }

    public void Dispose()
    {
        if (disposed) return;
        // Frees the aliases first, since they share sample data with sounds the device unloads
        // after its voices.
        Stop();
        if (hasStream) UnloadAudioStream(stream);
        hasStream = false;
        disposed = true;
        device.Forget(this);
    }
}
