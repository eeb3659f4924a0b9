/*
 * Checks AudioSource through its isPlaying flag, timed in 0.02 s frames, and through a
 * RecordingAudioDevice that shows what a voice was told. Tests that look at voices set the static
 * AudioOutput.Device first, then make and play a source. Voices.Single() also asserts that exactly
 * one voice was created, so a source replayed several times must reuse its own.
 */
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Audio;

public class AudioSourceTests : WorldFixture
{
    // A clip of exactly half a second at a rate where 20 ms frames land on whole samples.
    static readonly AudioClip HalfSecond = new("half", 1000, new float[500]);

    /// <summary>
    /// The clip is given after the component is added, so there is nothing to start on awake and
    /// the source stays silent until a test plays it.
    /// </summary>
    static AudioSource NewSource(AudioClip? clip = null)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = clip ?? HalfSecond;
        return source;
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.05f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped_to_0_through_1(float set, float expected)
    {
        var device = new RecordingAudioDevice();
        AudioOutput.Device = device;
        var source = NewSource();
        source.Play();
        // Set after Play, so the value has to reach a voice already in use and not only the
        // property.
        source.volume = set;
        Assert.Equal(expected, source.volume);
        Assert.Equal(expected, device.Voices.Single().Volume);
    }

    /// <summary>
    /// The length in frames is 0.5 s / pitch / 0.02 s, rounded up: pitch 2 gives 12.5 and so 13
    /// frames, pitch 0.5 gives 50.
    /// </summary>
    [Theory]
    [InlineData(1f, 25)]
    [InlineData(2f, 13)]
    [InlineData(0.5f, 50)]
    public void A_clip_stops_playing_after_its_length_in_real_time_at_its_pitch(float pitch, int framesToEnd)
    {
        var source = NewSource();
        source.pitch = pitch;
        source.Play();
        Host.StepFrames(framesToEnd - 1);
        Assert.True(source.isPlaying);
        Host.Step();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Real_time_counts_so_a_clip_ends_while_the_game_is_frozen()
    {
        var source = NewSource();
        Time.timeScale = 0;
        source.Play();
        Host.StepFrames(25);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_ends_within_one_length_once_looping_stops()
    {
        var source = NewSource();
        source.loop = true;
        source.Play();
        Host.StepFrames(160);
        Assert.True(source.isPlaying);
        // 3.2 s in: 0.2 s into the seventh pass, so 0.3 s remain.
        source.loop = false;
        // 0.3 s are 15 frames: still playing after 14, ended by the one after.
        Host.StepFrames(14);
        Assert.True(source.isPlaying);
        Host.Step();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Stopped_disabled_and_deactivated_sources_are_silent()
    {
        var device = new RecordingAudioDevice();
        AudioOutput.Device = device;
        var source = NewSource();
        source.loop = true;

        source.Play();
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.False(device.Voices.Single().Sounding);

        source.Play();
        source.enabled = false;
        Assert.False(source.isPlaying);
        Assert.False(device.Voices.Single().Sounding);
        // Both kinds of play are ignored while the source is disabled.
        source.Play();
        source.PlayOneShot(HalfSecond);
        Assert.False(source.isPlaying);
        Assert.False(device.Voices.Single().Sounding);

        // Enabling starts the clip again because playOnAwake is still on here; it is turned off
        // only afterwards.
        source.enabled = true;
        source.playOnAwake = false;
        source.Play();
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.False(device.Voices.Single().Sounding);
    }

    [Fact]
    public void Play_on_awake_starts_at_every_enabling_and_a_muted_source_plays_unheard()
    {
        var device = new RecordingAudioDevice();
        AudioOutput.Device = device;
        var source = NewSource();
        source.loop = true;
        // Off and on again after the clip was given, since only now does enabling have something
        // to play.
        source.enabled = false;
        source.enabled = true;
        Assert.True(source.isPlaying);

        source.mute = true;
        Assert.True(source.isPlaying);
        // Muting sends the voice volume 0 but leaves the source's time running; unmuting sends the
        // full volume again.
        Assert.Equal(0f, device.Voices.Single().Volume);
        source.mute = false;
        Assert.Equal(1f, device.Voices.Single().Volume);
    }

    [Fact]
    public void A_paused_clip_holds_its_place_and_goes_on_from_it()
    {
        var source = NewSource();
        source.Play();
        Host.StepFrames(10);
        source.Pause();
        Assert.False(source.isPlaying);
        // The 2 s pause is longer than the clip, so any time counted during it would end the clip.
        // 10 frames were used before, leaving 15 of the 25.
        Host.StepFrames(100);
        source.Play();
        Host.StepFrames(14);
        Assert.True(source.isPlaying);
        Host.Step();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Giving_another_clip_stops_the_playing_one()
    {
        var device = new RecordingAudioDevice();
        AudioOutput.Device = device;
        var source = NewSource();
        source.Play();
        source.clip = new AudioClip("other", 1000, new float[10]);
        Assert.False(source.isPlaying);
        // The log ends with Stop: the new clip is not started by being assigned.
        Assert.Equal(["Play half loop=False at=0.00", "Stop"], device.Voices.Single().Log);
    }

    [Fact]
    public void A_one_shot_counts_as_playing_for_its_length_and_stop_ends_it()
    {
        var source = NewSource();
        // The volume scale has no effect on the length: 0.5 s is 25 frames here too.
        source.PlayOneShot(HalfSecond, 0.5f);
        Host.StepFrames(24);
        Assert.True(source.isPlaying);
        Host.Step();
        Assert.False(source.isPlaying);

        source.PlayOneShot(HalfSecond);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_source_playing_when_the_device_changes_goes_on_at_its_place_on_the_new_one()
    {
        var source = NewSource();
        source.Play();
        Host.StepFrames(10);
        // A stopped source must not be started on the new device, nor be given a voice there;
        // Single() below would fail on a second one.
        var idle = NewSource();
        idle.Play();
        idle.Stop();

        var device = new RecordingAudioDevice();
        AudioOutput.Device = device;

        // 10 frames of 0.02 s had been played, so the new voice starts at 0.20 s instead of at the
        // beginning.
        Assert.Equal(["Play half loop=False at=0.20"], device.Voices.Single().Log);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Copies_of_a_playing_source_get_a_voice_of_their_own()
    {
        var device = new RecordingAudioDevice();
        AudioOutput.Device = device;
        var template = NewSource();
        template.Play();
        var copy = EngineObject.Instantiate(template.gameObject).GetComponent<AudioSource>()!;
        copy.Stop();
        Assert.Equal(2, device.Voices.Count);
        Assert.True(template.isPlaying);
        // Voices are listed in order of creation, so the first is the template's, and stopping the
        // copy must leave it sounding.
        Assert.True(device.Voices[0].Sounding);
    }

    [Fact]
    public void Destroying_a_source_releases_its_voice()
    {
        var device = new RecordingAudioDevice();
        AudioOutput.Device = device;
        var source = NewSource();
        source.Play();
        EngineObject.Destroy(source.gameObject);
        // The test steps once after Destroy, before it looks for the released voice.
        Host.Step();
        Assert.True(device.Voices.Single().Disposed);
    }
}
