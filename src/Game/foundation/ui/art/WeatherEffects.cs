using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// One particle emitter of a weather effect. Offsets and areas are in world units from the
/// weather's parent at the middle of the battle field's ground line.
/// </summary>
public sealed record WeatherEmitter(
    Sprite Sprite, Vector2 Offset, Vector2 Area, Color StartColor, Color EndColor, float StartSize, float EndSize,
    float Lifetime, float EmissionRate, float SpeedMin, float SpeedMax, float Direction, float Spread, float Gravity, int MaxParticles)
{
    public void ApplyTo(ParticleEmitter emitter)
    {
        emitter.sprite = Sprite;
        emitter.transform.localPosition = new Vector3(Offset, 0);
        emitter.area = Area;
        emitter.startColor = StartColor;
        emitter.endColor = EndColor;
        emitter.startSize = StartSize;
        emitter.endSize = EndSize;
        emitter.lifetime = Lifetime;
        emitter.emissionRate = EmissionRate;
        emitter.startSpeedMin = SpeedMin;
        emitter.startSpeedMax = SpeedMax;
        emitter.direction = Direction;
        emitter.spread = Spread;
        emitter.gravity = Gravity;
        emitter.maxParticles = MaxParticles;
    }
}

/// <summary>The emitters each weather kind is made of; the screen is about 5.6 units wide.</summary>
public static class WeatherEffects
{
    // Wider than the screen so nothing starts visibly at an edge; high enough to fall in from the top.
    static readonly Vector2 Above = new(0, 4.8f), Wide = new(7, 0.2f);

    static WeatherEmitter Rain(float rate) => new(Art.RainDrop, Above, Wide, Color.white.WithAlpha(0.65f), Color.white.WithAlpha(0.45f),
        0.3f, 0.3f, 0.55f, rate, 10, 12, 256, 2, 0, 80);

    static readonly IReadOnlyList<WeatherEmitter>[] Kinds =
    [
        [],
        [Rain(70)],
        [new(Art.SnowFlake, Above, Wide, Color.white, Color.white.WithAlpha(0.7f), 0.13f, 0.09f, 5.5f, 14, 0.7f, 1.1f, 262, 30, 0.04f, 90)],
        [Rain(100), new(Art.Lightning, new Vector2(0, 3.4f), new Vector2(4, 0), Color.white, Color.white.WithAlpha(0), 3.2f, 3.2f, 0.3f, 0.22f, 0, 0, 270, 0, 0, 1)],
        [new(Art.ShineSparkle, new Vector2(0, 1.8f), new Vector2(6, 3.4f), Palette.Gold.Lighter(0.5f), Color.white.WithAlpha(0), 0.2f, 0.04f, 1.8f, 7, 0.05f, 0.25f, 90, 360, -0.05f, 20)],
        [new(Art.Ember, new Vector2(0, -0.3f), Wide, new Color(1, 0.8f, 0.35f), new Color(1, 0.3f, 0.1f, 0), 0.13f, 0.04f, 2.6f, 12, 0.5f, 1.3f, 90, 40, -0.12f, 40)],
    ];

    /// <summary>The emitters of a weather kind; none for <see cref="BackgroundWeather.none"/>.</summary>
    public static IReadOnlyList<WeatherEmitter> For(BackgroundWeather weather) =>
        (uint)weather < (uint)Kinds.Length ? Kinds[(int)weather] : throw new ArgumentOutOfRangeException(nameof(weather));
}
