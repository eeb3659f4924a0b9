using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The sound facade: one static call per effect, the stage and boss music with a fade between them, and
/// the two mute switches of the settings view, kept in the stored preferences (1 while muted).
/// </summary>
public class SoundControl : Behaviour
{
    /// <summary>Preference key: 1 while the music is muted.</summary>
    public const string BGMOn = "BGMOn";

    /// <summary>Preference key: 1 while the effects are muted.</summary>
    public const string EffectOn = "EffectOn";

    public AudioSource? BGMAudio;

    public static SoundControl? current;

    public AudioClip[] AttackAudioClips = [];
    public AudioClip? BGMBasic;
    public AudioClip? BGMBoss;
    public AudioClip? itemGet;
    public AudioClip? berserk;
    public AudioClip? coinSound;
    public AudioClip? sellBtn;
    public AudioClip? powerUp;
    public AudioClip? enemyDown;
    public AudioClip? equipUp;
    public AudioClip? heal;
    public AudioClip? speedUp;
    public AudioClip? fairyBless;
    public AudioClip? fairyBless1;
    public AudioClip? newEquip;
    public AudioClip? heroHit;
    public AudioClip? fariyStones;
    public AudioClip? explosion1;
    public AudioClip? talk;
    public AudioClip? fairyGold;
    public AudioClip? fairyAttackDrop;
    public AudioClip? fairyAttackExplosion;
    public AudioClip? dragonFire;
    public AudioClip? petSummon;

    bool bgmChange;
    bool fadeOut;
    bool nowBoss;

    /// <summary>The settings view's mute toggles; on means muted.</summary>
    public Toggle? BgmOnBtn;
    public Toggle? EffectOnBtn;

    protected override void Awake() => current = this;

    /// <summary>The music is muted: the preference holds 1.</summary>
    public static bool bgm_off
    {
        get => Preferences.GetInt(BGMOn) == 1;
        set => Preferences.SetInt(BGMOn, value ? 1 : 0);
    }

    /// <summary>The effects are muted: the preference holds 1.</summary>
    public static bool effect_off
    {
        get => Preferences.GetInt(EffectOn) == 1;
        set => Preferences.SetInt(EffectOn, value ? 1 : 0);
    }

    public static void Attack()
    {
        var clips = current?.AttackAudioClips;
        if (clips is { Length: > 0 }) PlayAudioEffect(clips[GameRandom.Range(0, clips.Length)]);
    }

    public static void ItemGet() => PlayAudioEffect(current?.itemGet);
    public static void Berserk() => PlayAudioEffect(current?.berserk);
    public static void CoinSound() => PlayAudioEffect(current?.coinSound);
    public static void EnemyDown() => PlayAudioEffect(current?.enemyDown);
    public static void Heal() => PlayAudioEffect(current?.heal);
    public static void SellBtn() => PlayAudioEffect(current?.sellBtn);
    public static void PowerUp() => PlayAudioEffect(current?.powerUp);
    public static void SpeedUp() => PlayAudioEffect(current?.speedUp);
    public static void EquipUp() => PlayAudioEffect(current?.equipUp);

    public static void FariyBless()
    {
        PlayAudioEffect(current?.fairyBless1);
        PlayAudioEffect(current?.fairyBless);
    }

    public static void NewEquip() => PlayAudioEffect(current?.newEquip);
    public static void HeroHit() => PlayAudioEffect(current?.heroHit);
    public static void FairyStones() => PlayAudioEffect(current?.fariyStones);
    public static void Explosion1() => PlayAudioEffect(current?.explosion1);
    public static void Talk() => PlayAudioEffect(current?.talk);
    public static void GetFairyCoin() => PlayAudioEffect(current?.fairyGold);
    public static void FairyAttackDrop() => PlayAudioEffect(current?.fairyAttackDrop);
    public static void FairyAttackExplosion() => PlayAudioEffect(current?.fairyAttackExplosion);
    public static void DragonFire() => PlayAudioEffect(current?.dragonFire);
    public static void PetSummon() => PlayAudioEffect(current?.petSummon);

    /// <summary>Plays an effect clip unless the effects are muted (read from the preference at every call).</summary>
    public static void PlayAudioEffect(AudioClip? clip)
    {
        if (clip == null || effect_off) return;
        AudioSourcePool.PlayAudioClip(clip);
    }

    /// <summary>Asks for the stage music; coming from the boss music it fades across.</summary>
    public static void BasicBGM() => current?.RequestMusic(boss: false);

    /// <summary>Asks for the boss music; coming from the stage music it fades across.</summary>
    public static void BossBGM() => current?.RequestMusic(boss: true);

    public static void StopBGM()
    {
        var player = current?.BGMAudio;
        if (player != null && player.isPlaying) player.Stop();
    }

    void RequestMusic(bool boss)
    {
        CheckBgm();
        if (nowBoss != boss) bgmChange = true;
        nowBoss = boss;
        if (BGMAudio == null) return;
        BGMAudio.clip ??= boss ? BGMBoss : BGMBasic;
        if (!BGMAudio.isPlaying) BGMAudio.Play();
    }

    AudioClip? WantedTrack => nowBoss ? BGMBoss : BGMBasic;

    // Game time on purpose: the fade runs faster at speed 2 and waits while the game is paused.
    protected override void Update()
    {
        if (!bgmChange || BGMAudio == null) return;
        var step = Time.deltaTime;
        if (!fadeOut)
        {
            BGMAudio.volume -= step;
            if (BGMAudio.volume >= 0.1f) return;
            fadeOut = true;
            BGMAudio.clip = WantedTrack;
            if (!BGMAudio.isPlaying) BGMAudio.Play();
        }
        else if (BGMAudio.clip != WantedTrack)
        {
            // The other track was asked for while this one faded in: fade down again to swap.
            fadeOut = false;
        }
        else
        {
            BGMAudio.volume += step;
            if (BGMAudio.volume < 1f) return;
            bgmChange = false;
            fadeOut = false;
        }
    }

    /// <summary>The music player is on exactly while the music is not muted.</summary>
    public void CheckBgm()
    {
        if (BGMAudio != null) BGMAudio.enabled = !bgm_off;
    }

    /// <summary>The music toggle: on mutes.</summary>
    public void BGM_on(bool on)
    {
        bgm_off = on;
        CheckBgm();
    }

    /// <summary>The effects toggle: on mutes.</summary>
    public void EFFECT_on(bool on) => effect_off = on;

    /// <summary>Sets the settings view's two toggles from the stored values.</summary>
    public static void SetSoundOnOffBtn()
    {
        current?.BgmOnBtn?.SetIsOnWithoutNotify(bgm_off);
        current?.EffectOnBtn?.SetIsOnWithoutNotify(effect_off);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
