using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Companions;

namespace Brambleward.Game.Battle;

// The summoned figure hovering over the field, and the moon that falls on the enemy.
public static partial class BattleField
{
    const int SummonerOrder = 26, MoonOrder = 46;
    static readonly Vector3 SummonerPlace = new(-0.2f, 1.3f, 0), MoonStart = new(-2.5f, 5f, 0);

    static void SummonerFigures(Transform field, SummonerControl summoners, EnemyControl enemy)
    {
        var figure = new GameObject("SummonerObject", field);
        figure.transform.localPosition = SummonerPlace;
        var look = figure.AddComponent<SpriteRenderer>();
        look.sortingOrder = SummonerOrder;
        look.color = Color.white.WithAlpha(0f);
        var summoned = figure.AddComponent<SummonerObject>();
        summoned.summonerImage = look;
        summoners.summonObject = summoned;
        summoners.SummonerSprites = SummonerArt.Icons;

        var moon = new GameObject("SummonSuperMoon", field);
        var strike = moon.AddComponent<SummonSuperMoon>();
        strike.StartTransform = Point("MoonStart", field, MoonStart);
        strike.TargetTransform = Point("MoonTarget", enemy.transform, new Vector3(0, 0.5f, 0));
        strike.Moon = FireLook(moon.transform, "Moon", SummonerArt.Icons[(int)Summoner.superMoon], 2f);
        strike.Burst = FireLook(moon.transform, "explosive", PetArt.Blast, 3f);
        foreach (var renderer in moon.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) renderer.sortingOrder = MoonOrder;
        if (Camera.main is { } camera)
        {
            strike._mainCam = camera.transform;
            strike.camPos = camera.transform.position;
        }
        moon.SetActive(false);
    }
}
