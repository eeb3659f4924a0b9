using Brambleward.Engine;
using Brambleward.Game.Battle;

namespace Brambleward.Game.Economy;

/// <summary>Developer figures: what a run of levels costs and what a run of stages earns.</summary>
public class BalanceData : Behaviour
{
    /// <summary>The gold for every attack level from 1 up to <paramref name="lv"/>.</summary>
    public static long AttackGoldCalculate(int lv)
    {
        long gold = 0;
        for (var i = 1; i <= lv; i++) gold += UpgradeData.HeroAttackUpgradeCost(i);
        return gold;
    }

    /// <summary>
    /// The sale price of every material the enemies of stages 1 to <paramref name="stage"/> carry. Past stage 20
    /// each price is raised as a trading skill of the target stage would raise it, for every stage alike.
    /// Building the packs has their usual side effects.
    /// </summary>
    public static long GetGoldFromEnemy(int stage)
    {
        long gold = 0;
        for (var lv = 1; lv <= stage; lv++)
        {
            var items = EnemyData.Instance.getCurrentEnemyPack(lv).items;
            while (items.Count > 0)
            {
                long price = ItemData.Instance.getItemPrice(items.Dequeue().ToString());
                if (stage > 20) price = (long)(((float)(stage / 20) * UpgradeData.DealRate + 1f) * (float)price);
                gold += price;
            }
        }
        return gold;
    }
}
