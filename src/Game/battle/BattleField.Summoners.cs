/*
 * Builds the summoned figure and the falling moon and hands both to the summoner control; nothing
 * is played here. Build calls SummonerFigures once the fighters and the extreme-mode exit exist,
 * because the moon's target hangs on the enemy and the exit supplies the control. Emitter turns
 * the two static looks into the moon's particle sources.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// The summoned figure hovering over the field, and the moon that falls on the enemy.
public static partial class BattleField
{
    /// <summary>
    /// The figure at 26 lies under the materials at 30, while the moon at 46 covers the damage
    /// numbers at 40.
    /// </summary>
    const int SummonerOrder = 26, MoonOrder = 46;
    /// <summary>
    /// Both places are relative to the field, which is lifted by 0.8, so the moon starts at height
    /// 5.8, above the camera's upper edge at 5.
    /// </summary>
    static readonly Vector3 SummonerPlace = new(-0.2f, 1.3f, 0), MoonStart = new(-2.5f, 5f, 0);

    static readonly WeatherEmitter MoonTrail = new(Art.SoftParticle, Vector2.Zero, new(0.4f, 0.4f), SummonerArt.MoonGlow.WithAlpha(0.8f),
        SummonerArt.Flame.WithAlpha(0f), 1.0f, 0.2f, 0.6f, 60, 0.1f, 0.5f, 90, 360, 0, 48);
    static readonly WeatherEmitter MoonDebris = new(Art.Ember, Vector2.Zero, new(0.3f, 0.3f), SummonerArt.MoonGlow,
        SummonerArt.Flame.WithAlpha(0f), 0.35f, 0.08f, 0.8f, 0, 2.5f, 5.5f, 90, 300, 7, 48);

    static void SummonerFigures(Transform field, SummonerControl summoners, EnemyControl enemy)
    {
        var figure = new GameObject("SummonerObject", field);
        figure.transform.localPosition = SummonerPlace;
        var look = figure.AddComponent<SpriteRenderer>();
        look.sortingOrder = SummonerOrder;
        // Fully transparent, so the figure can stay active without being seen.
        look.color = Color.white.WithAlpha(0f);
        var summoned = figure.AddComponent<SummonerObject>();
        summoned.summonerImage = look;
        summoners.summonObject = summoned;
        summoners.SummonerSprites = SummonerArt.Icons;

        var moon = new GameObject("SummonSuperMoon", field);
        var strike = moon.AddComponent<SummonSuperMoon>();
        summoners.superMoon = strike;
        strike.StartTransform = Point("MoonStart", field, MoonStart);
        // Parented to the enemy, so the target stays 0.5 above its origin wherever it stands.
        strike.TargetTransform = Point("MoonTarget", enemy.transform, new Vector3(0, 0.5f, 0));
        // The enum's value is the index, so Icons must keep the order of Summoner.
        strike.Moon = FireLook(moon.transform, "Moon", SummonerArt.Icons[(int)Summoner.superMoon], 2f);
        strike.Burst = FireLook(moon.transform, "explosive", SummonerArt.MoonBurst[0], 3f);
        foreach (var renderer in moon.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) renderer.sortingOrder = MoonOrder;
        strike.spriteAnim = strike.Burst.AddComponent<SpriteAnimator>();
        strike.spriteAnim.spriteRenderer = strike.Burst.GetComponent<SpriteRenderer>();
        strike.spriteAnim.anims = [new SpriteAnimator.QFAnimation { key = "explosive", sprites = SummonerArt.MoonBurst, frameRate = 0.1f }];
        // Dust streams behind the falling moon and stays where it was shed; rocks fly off where it lands.
        Emitter("Trail", strike.Moon.transform, MoonTrail, MoonOrder - 1).simulateInWorldSpace = true;
        strike.Debris = Emitter("Debris", moon.transform, MoonDebris, MoonOrder + 1);
        strike.Debris.playOnAwake = false;
        strike.Debris.loop = false;
        moon.SetActive(false);
    }

    static ParticleEmitter Emitter(string name, Transform parent, WeatherEmitter look, int order)
    {
        var emitter = new GameObject(name, parent).AddComponent<ParticleEmitter>();
        look.ApplyTo(emitter);
        // Set after the look is applied, so the caller's order is the one that stands.
        emitter.sortingOrder = order;
        return emitter;
    }
}
