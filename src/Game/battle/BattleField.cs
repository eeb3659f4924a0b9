using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>
/// Lays the battle out on the 720x1280 portrait screen: the field fills the upper part, where the manager,
/// the hero and the enemy stand on the path from left to right and the materials land on the floor in front
/// of them; the menus fill the lower part. Every scene reference of the stage loop, the fighters, the bag
/// and the pools is wired here.
/// </summary>
public static partial class BattleField
{
    // The battle camera shows 10 units top to bottom on 1280 screen pixels.
    const float PixelsPerUnit = 128;

    // The field stands this far above the camera's origin, so the menus below it get room for their rows.
    const float FieldLift = 0.8f;

    // World places on the field, the camera looking at the origin. The hero stops one unit short of the
    // enemy, where his swing reaches it; the manager waits behind him.
    const float Feet = -0.28f;
    const float ManagerX = -1.9f, HeroX = -0.95f, TargetX = 0.3f, EnemyX = 1.3f;

    // Materials land on the floor in front of the path, all within the manager's reach of his place.
    static readonly Vector3 LandingStart = new(-1.0f, -0.32f, 0), LandingEnd = new(1.7f, -0.95f, 0);

    // Drawing order on the field: characters over the path, materials over them, numbers over everything but the weather.
    const int PieceOrder = 30, NumberOrder = 40;

    /// <summary>
    /// Builds the field under a new root at the camera's origin and its screen under <paramref name="canvas"/>,
    /// and hands the stage loop, the item model and the enemy tables their scene references. The extra menu is
    /// returned, so the caller can lift it over the buttons it adds to the field. The extreme-mode exit joins
    /// <paramref name="gameControls"/>, normal play's small buttons under the gauges.
    /// </summary>
    public static ExtraMenuControl Build(Transform canvas, Transform gameControls, StageControl stage, ItemData items, EnemyData enemies)
    {
        var field = new GameObject("BattleField").transform;
        field.localPosition = new Vector3(0, FieldLift, 0);
        var background = BackgroundScrollControl.Build(field);
        stage.backgroundControl = background;
        stage.StageChangeBackground = background.StageImageChangeData;
        stage.EnemySpawnPoint = Point("EnemySpawnPoint", field, new Vector3(EnemyX, Feet, 0));
        MaterialPictures(items);
        EnemyLooks(enemies);

        // Made before the fairy's balloon and the stage banner, which lie over it while they show.
        var summonerBar = SummonerBar.Build(canvas, SummonerBarPlace);
        var fighters = Fighters(field, canvas, stage);
        ItemPool(field);
        DamageNumbers(field);

        var gold = GoldCounter(canvas, items);
        var travel = TimeTravelPanel.Build(canvas);
        var (bar, upgrade, summoners, pets) = Menus(canvas, items, travel);
        summonerBar.Attach(summoners);
        var upgradeList = upgrade.GetComponentInChildren<ScrollRect>(includeInactive: true);
        Bag(canvas, items, upgradeList);
        var extraMenu = ExtraMenuPanel.Build(canvas, ExtraMenuButtonPlace, bar.toggles, summoners.gameObject);
        AccessoryScreen.Button(canvas, AccessoryButtonPlace);
        StageShows(canvas, field, stage);
        Fairies(field, canvas, stage.EnemyObject!, UpgradePanel.FairyAttackRow(upgrade));
        Potions(canvas, fighters.hero);
        PetFigures(field, pets, fighters.hero, stage.EnemyObject!);
        travel.summonControl = ExtremeExit(gameControls);
        SummonerFigures(field, travel.summonControl, stage.EnemyObject!);
        travel.upgradeControl = upgrade.GetComponentInChildren<UpgradeControl>(includeInactive: true);
        // The travel's panel and cover lie over everything built so far.
        travel.transform.SetAsLastSibling();
        Rewards(canvas, gold);
        CommunicationPanels.Build(canvas, fighters.hero.transform, fighters.manager.transform);
        return extraMenu;
    }

    static Transform Point(string name, Transform parent, Vector3 position, string? tag = null)
    {
        var point = new GameObject(name, parent) { tag = tag ?? "Untagged" };
        point.transform.localPosition = position;
        return point.transform;
    }

    static void EnemyLooks(EnemyData enemies)
    {
        enemies.EnemySpriteContainer = BattleArt.EnemySets;
        enemies.bossSprites = BattleArt.Bosses;
        enemies.bossSprites2 = BattleArt.LateBosses;
        enemies.bossAlienSprites = BattleArt.AlienBosses;
    }
}
