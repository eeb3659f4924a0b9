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

        control.AttackAudioClips = GameSounds.Attacks();
        control.BGMBasic = GameSounds.StageMusic();
        control.BGMBoss = GameSounds.BossMusic();
        control.itemGet = GameSounds.ItemGet();
        control.berserk = GameSounds.Berserk();
        control.coinSound = GameSounds.CoinSound();
        control.sellBtn = GameSounds.SellBtn();
        control.powerUp = GameSounds.PowerUp();
        control.enemyDown = GameSounds.EnemyDown();
        control.equipUp = GameSounds.EquipUp();
        control.heal = GameSounds.Heal();
        control.speedUp = GameSounds.SpeedUp();
        control.fairyBless = GameSounds.FairyBless();
        control.fairyBless1 = GameSounds.FairyBless1();
        control.newEquip = GameSounds.NewEquip();
        control.heroHit = GameSounds.HeroHit();
        control.fariyStones = GameSounds.FairyStones();
        control.explosion1 = GameSounds.Explosion1();
        control.talk = GameSounds.Talk();
        control.fairyGold = GameSounds.FairyGold();
        control.fairyAttackDrop = GameSounds.FairyAttackDrop();
        control.fairyAttackExplosion = GameSounds.FairyAttackExplosion();
        control.dragonFire = GameSounds.DragonFire();
        control.petSummon = GameSounds.PetSummon();

        var pool = new GameObject("AudioSourcePool", parent).AddComponent<AudioSourcePool>();
        var template = GameObject.CreateTemplate("EffectPlayer");
        template.AddComponent<AudioSource>().playOnAwake = false;
        pool.audioObject = template;
        return control;
    }
}
