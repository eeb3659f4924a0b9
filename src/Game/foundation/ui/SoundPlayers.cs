using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>Builds the sound objects: the facade with its music player and every clip, and the effect pool with its template player.</summary>
public static class SoundPlayers
{
    /// <summary>Makes "SoundControl" and "AudioSourcePool" under <paramref name="parent"/> (scene roots when null).</summary>
    public static SoundControl Build(Transform? parent = null)
    {
        var control = new GameObject("SoundControl", parent).AddComponent<SoundControl>();
        var music = new GameObject("BGM", control.transform).AddComponent<AudioSource>();
        // Unmuting leaves the music to the next music request, as the stage loop makes one at every spawn.
        music.playOnAwake = false;
        music.loop = true;
        music.volume = 1f;
        control.BGMAudio = music;

        // Every clip renders on a worker thread while start-up goes on; a sound asked for first waits for its own.
        control.AttackAudioClips = [.. GameSounds.Attacks().Select(AudioClip.InBackground)];
        control.BGMBasic = AudioClip.InBackground(GameSounds.StageMusic);
        control.BGMBoss = AudioClip.InBackground(GameSounds.BossMusic);
        control.itemGet = AudioClip.InBackground(GameSounds.ItemGet);
        control.berserk = AudioClip.InBackground(GameSounds.Berserk);
        control.coinSound = AudioClip.InBackground(GameSounds.CoinSound);
        control.sellBtn = AudioClip.InBackground(GameSounds.SellBtn);
        control.powerUp = AudioClip.InBackground(GameSounds.PowerUp);
        control.enemyDown = AudioClip.InBackground(GameSounds.EnemyDown);
        control.equipUp = AudioClip.InBackground(GameSounds.EquipUp);
        control.heal = AudioClip.InBackground(GameSounds.Heal);
        control.speedUp = AudioClip.InBackground(GameSounds.SpeedUp);
        control.fairyBless = AudioClip.InBackground(GameSounds.FairyBless);
        control.fairyBless1 = AudioClip.InBackground(GameSounds.FairyBless1);
        control.newEquip = AudioClip.InBackground(GameSounds.NewEquip);
        control.heroHit = AudioClip.InBackground(GameSounds.HeroHit);
        control.fariyStones = AudioClip.InBackground(GameSounds.FairyStones);
        control.explosion1 = AudioClip.InBackground(GameSounds.Explosion1);
        control.talk = AudioClip.InBackground(GameSounds.Talk);
        control.fairyGold = AudioClip.InBackground(GameSounds.FairyGold);
        control.fairyAttackDrop = AudioClip.InBackground(GameSounds.FairyAttackDrop);
        control.fairyAttackExplosion = AudioClip.InBackground(GameSounds.FairyAttackExplosion);
        control.dragonFire = AudioClip.InBackground(GameSounds.DragonFire);
        control.petSummon = AudioClip.InBackground(GameSounds.PetSummon);

        var pool = new GameObject("AudioSourcePool", parent).AddComponent<AudioSourcePool>();
        var template = GameObject.CreateTemplate("EffectPlayer");
        template.AddComponent<AudioSource>().playOnAwake = false;
        pool.audioObject = template;
        return control;
    }
}
