/*
 * Checks the game's sound: effects played through a pool of audio players, and two music tracks
 * that share one looping player. The constructor wires a SoundControl, its music player and the
 * pool by hand, with silent clips whose names tell which was played. The tests then call
 * SoundControl's static requests and read the players. The fade moves frame by frame, so its tests
 * count frames, while effects end in real time. The last test uses the objects from
 * SoundPlayers.Build instead, to judge the real clips.
 */
using System.Reflection;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui;

public class SoundControlTests : GameFixture
{
    readonly SoundControl sound;
    readonly AudioSourcePool pool;
    readonly AudioSource music;

    public SoundControlTests()
    {
        sound = new GameObject("SoundControl").AddComponent<SoundControl>();
        music = new GameObject("BGM", sound.transform).AddComponent<AudioSource>();
        // The player must stay silent until music is asked for, otherwise the checks on playing
        // would pass without a request.
        music.playOnAwake = false;
        music.loop = true;
        sound.BGMAudio = music;
        sound.BGMBasic = Clip("stage", 10);
        sound.BGMBoss = Clip("boss", 10);
        sound.fairyBless = Clip("fairyBless");
        sound.fairyBless1 = Clip("fairyBless1");
        sound.itemGet = Clip("itemGet");

        pool = new GameObject("AudioSourcePool").AddComponent<AudioSourcePool>();
        // The pool copies its players from this template, so turning off play on awake here keeps
        // every copy quiet.
        var template = GameObject.CreateTemplate("EffectPlayer");
        template.AddComponent<AudioSource>().playOnAwake = false;
        pool.audioObject = template;
        // One frame lets the components start up; after it the pool holds its 15 players.
        Host.Step();
    }

    /// <summary>
    /// Silent samples at 1000 per second, so one second is 1000 samples. A length of 0 gives a clip
    /// without samples, which leaves its player free at once.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 1f) => new(name, 1000, new float[(int)(1000 * seconds)]);

    /// <summary>
    /// Names come in the order of the pool, so the order in which effects took their players can be
    /// compared.
    /// </summary>
    string[] Playing() => pool.PooledItems.Where(p => p.isPlaying).Select(p => p.clip!.name).ToArray();

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Only_a_stored_1_mutes_the_effects_and_the_music_plays_regardless(int? stored, bool heard)
    {
        // With null nothing is written, which stands for a player who has not touched the setting.
        if (stored is int value) Preferences.SetInt("EffectOn", value);

        SoundControl.FariyBless();
        SoundControl.BasicBGM();

        // One request plays two clips together, and fairyBless1 takes the first free player.
        Assert.Equal(heard ? ["fairyBless1", "fairyBless"] : [], Playing());
        Assert.Equal(!heard, SoundControl.effect_off);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void The_music_mute_turns_the_player_off_and_the_next_request_after_unmuting_plays_again()
    {
        var musicToggle = new GameObject("BgmToggle").AddComponent<Toggle>();
        var effectToggle = new GameObject("EffectToggle").AddComponent<Toggle>();
        sound.BgmOnBtn = musicToggle;
        sound.EffectOnBtn = effectToggle;
        SoundControl.BasicBGM();

        // True means muted here: a 1 is stored and the player is switched off, so the request for
        // music below stays silent.
        sound.BGM_on(true);
        sound.EFFECT_on(true);
        SoundControl.BasicBGM();
        // Brings both boxes in line with the stored mutes.
        SoundControl.SetSoundOnOffBtn();

        Assert.Equal((1, 1), (Preferences.GetInt("BGMOn"), Preferences.GetInt("EffectOn")));
        Assert.Equal((false, false), (music.enabled, music.isPlaying));
        Assert.Equal((true, true), (musicToggle.isOn, effectToggle.isOn));

        // Unmuting enables the player again but does not start it; music returns with the next
        // request.
        sound.BGM_on(false);
        Assert.Equal((0, true, false), (Preferences.GetInt("BGMOn"), music.enabled, music.isPlaying));
        SoundControl.BossBGM();
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void The_boss_music_fades_the_stage_music_out_swaps_on_the_same_player_and_fades_back_in()
    {
        SoundControl.BasicBGM();
        Assert.Equal(("stage", 1f), (music.clip!.name, music.volume));

        SoundControl.BossBGM();
        var volumes = new List<(string clip, float volume)>();
        for (var i = 0; i < 120; i++)
        {
            Host.Step();
            // Clip and volume are noted after every frame, so the moment of the swap can be found
            // afterwards.
            volumes.Add((music.clip!.name, music.volume));
        }

        var swap = volumes.FindIndex(v => v.clip == "boss");
        // The volume falls by 0.02 a frame: after 46 frames, at index 45, it is 1 - 0.92 = 0.08,
        // below 0.1. The way back up to 1 takes about as many frames.
        Assert.InRange(swap, 44, 46);
        Assert.True(volumes[swap].volume < 0.1f);
        Assert.All(volumes.Take(swap), v => Assert.Equal("stage", v.clip));
        Assert.Equal(1f - 0.02f * 10, volumes[9].volume, 3);
        var end = volumes.FindIndex(swap, v => v.volume >= 1f);
        Assert.InRange(end - swap, 44, 47);
        Assert.True(music.isPlaying);

        // Asking for the track that is already playing must not start another fade, so clip and
        // volume are unchanged ten frames later.
        SoundControl.BossBGM();
        Host.StepFrames(10);
        Assert.Equal(("boss", 1f), (music.clip.name, music.volume));
    }

    [Fact]
    public void The_fade_waits_while_the_game_is_paused()
    {
        SoundControl.BasicBGM();
        SoundControl.BossBGM();
        Host.StepFrames(10);
        var volume = music.volume;

        Time.timeScale = 0f;
        // Fifty frames would be enough to reach the swap if the fade ran on while paused, as ten
        // frames have gone already.
        Host.StepFrames(50);

        Assert.Equal(volume, music.volume);
        Assert.Equal("stage", music.clip!.name);
    }

    [Fact]
    public void The_other_track_asked_for_while_fading_in_still_ends_up_playing()
    {
        SoundControl.BasicBGM();
        SoundControl.BossBGM();
        // About ten frames past the swap, so the boss track is still quiet and rising when the
        // other one is asked for.
        Host.StepFrames(55);
        Assert.Equal("boss", music.clip!.name);

        SoundControl.BasicBGM();
        // Leaves room for the rest of this rise, a full fade-out and a new rise, at about 46
        // frames for each full fade.
        Host.StepFrames(200);

        Assert.Equal(("stage", 1f), (music.clip.name, music.volume));
    }

    [Theory]
    [InlineData(true, 16)]
    [InlineData(false, 15)]
    public void A_sixteenth_effect_in_one_frame_adds_a_player_that_is_kept_unless_the_pool_may_not_grow(bool grow, int players)
    {
        pool.WillGrow = grow;
        Assert.Equal(15, pool.PooledItems.Count);

        // All 16 requests fall in one frame, so no player can finish in between. The last one
        // finds 15 busy players and either adds one or goes unheard.
        for (var i = 0; i < 16; i++) SoundControl.ItemGet();

        Assert.Equal(players, pool.PooledItems.Count);
        Assert.Equal(players, Playing().Length);
        var last = pool.PooledItems[^1];
        // An added player must match the others: placed under the pool, without offset, at half
        // volume.
        Assert.Equal((pool.transform, System.Numerics.Vector3.Zero, 0.5f), (last.transform.parent, last.transform.localPosition, last.volume));
        // The clip lasts 1 s, so after 1.1 s all players are free and the next request must not
        // grow the pool.
        Host.StepRealSeconds(1.1);
        SoundControl.ItemGet();
        Assert.Equal(players, pool.PooledItems.Count);
    }

    [Fact]
    public void Attack_draws_each_of_its_clips_with_equal_chance()
    {
        // The clips are empty, so the first player is free again for each attack and can be read
        // for the clip drawn last.
        sound.AttackAudioClips = [Clip("hit0", 0), Clip("hit1", 0), Clip("hit2", 0)];
        var counts = new Dictionary<string, int>();

        for (var i = 0; i < 3000; i++)
        {
            SoundControl.Attack();
            var name = pool.PooledItems[0].clip!.name;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }

        Assert.Equal(3, counts.Count);
        // 3000 draws over three clips give 1000 each on average, with a standard deviation of
        // about 26. The margin of 150 is over five times that, so chance alone will hardly fail
        // the test.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
        Assert.Equal(15, pool.PooledItems.Count);
    }

    [Fact]
    public void The_built_sound_objects_give_every_effect_its_own_sound_and_both_tracks_their_own_loops()
    {
        var built = SoundPlayers.Build();
        Host.Step();

        // Finds the clips by field type, so a newly added effect is included by itself and the
        // count below has to be raised with it.
        var clips = typeof(SoundControl).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip))
            .Select(f => (f.Name, clip: (AudioClip?)f.GetValue(built)))
            .ToList();
        Assert.Equal(23, clips.Count);
        Assert.All(clips, c => Assert.True(c.clip is { samples: > 0 }, c.Name));
        var all = clips.Select(c => c.clip!).Concat(built.AttackAudioClips).ToList();
        // The 23 fields and the attack clips must give 26 different sounds, so a clip used twice
        // lowers the count and fails.
        Assert.Equal(26, all.Select(Fingerprint).Distinct().Count());
        Assert.True(built.BGMAudio!.loop);
        Assert.All(new[] { built.BGMBasic!, built.BGMBoss! }, c => Assert.InRange(c.length, 8f, 30f));
        Assert.Equal(15, AudioSourcePool.current!.PooledItems.Count);
    }

    /// <summary>
    /// Sums every seventh sample with a weight from 1 to 13 that depends on its position: index 0
    /// weighs 1, index 7 weighs 8, index 14 weighs 2. Sounds with the same samples in another order
    /// thus tend to differ, and the length is part of the result.
    /// </summary>
    static string Fingerprint(AudioClip clip)
    {
        var data = clip.Data;
        var sum = 0.0;
        for (var i = 0; i < data.Length; i += 7) sum += data[i] * (i % 13 + 1);
        return $"{data.Length}:{sum:F4}";
    }
}
