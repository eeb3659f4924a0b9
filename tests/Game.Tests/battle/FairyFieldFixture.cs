using Brambleward.Engine;
using Brambleward.Game.Tests.foundation.startup;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.battle;

/// <summary>The main scene started at a stage by a player who reads nothing, with the fairies, potions and travel it builds.</summary>
public abstract class FairyFieldFixture : MainSceneFixture
{
    protected static EnemyControl Enemy => EnemyControl.current!;
    protected static HeroControl Hero => HeroControl.current!;
    protected static FairyAttackControl Bombs => FairyAttackControl.current!;
    protected static FairyAttackObjectPool BombPool => FairyAttackObjectPool.current!;
    protected static TimeTravel Travel => TimeTravel.current!;
    protected static FariyRewardControl Gold => EngineObject.FindObjectOfType<FariyRewardControl>()!;

    /// <summary>
    /// Loads the main scene, lets <paramref name="beforeStart"/> write the save before anything starts, and
    /// presses start at the stage. A sturdy hero with a weak sword keeps the fight going.
    /// </summary>
    protected void StartAt(int stage, int attackLevel = 1, int hpLevel = 200, Action? beforeStart = null)
    {
        Preferences.SetInt(GameStartControl._policyKey, 1);
        LoadMainScene();
        GameData.HeroHpLv = hpLevel;
        GameData.HeroAttackLV = attackLevel;
        beforeStart?.Invoke();
        Host.Step();
        TutorialChat.FirstTimeLoaded = false;
        GameData.CurrentStage = stage;
        AutoPlayer.Attach();
        Title.StartBtnClicked();
    }

    /// <summary>Plays until the enemy is in its fight.</summary>
    protected void UntilFighting()
    {
        for (var s = 0; s < 600 && !Enemy.NowAttack; s++) Host.StepGameSeconds(0.1);
        Assert.True(Enemy.NowAttack, "the enemy never started its fight");
    }

    protected static BerserkBtn Potion(BerserkBtn.PotionType type) =>
        EngineObject.FindObjectsOfType<BerserkBtn>().Single(b => b.potionType == type);

    protected static int BombsInFlight => BombPool.PooledItems.Count(b => b.gameObject.activeSelf && b.Fire);
}
