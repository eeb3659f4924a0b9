/*
 * Gives every audio source one shared voice whose methods do nothing. AudioSource still tracks
 * playing, pausing and clip ends on its own clock.
 */
namespace Brambleward.Engine;

/// <summary>The device of headless runs, tests and machines without sound: everything plays, nothing is heard.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public IAudioVoice CreateVoice() => SilentVoice.Instance;

    public void Update() { }

    sealed class SilentVoice : IAudioVoice
    {
        /// <summary>
        /// Sharing works because the voice holds no state; Dispose must stay empty, since other
        /// sources keep using it.
        /// </summary>
        public static readonly SilentVoice Instance = new();

        public void Play(AudioClip clip, bool loop, float startSeconds) { }
        public void PlayOneShot(AudioClip clip, float volumeScale) { }
        public void Stop() { }
        public void Pause() { }
        public void Resume() { }
        public void SetVolume(float volume) { }
        public void SetPitch(float pitch) { }
        public void SetLoop(bool loop) { }
        public void Dispose() { }
    }
}
