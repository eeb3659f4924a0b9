using Brambleward.Engine;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Economy;

// The fairy upgrades, the store bundles and the gold bought with fairy stones.
public static partial class UpgradeData
{
    public static int FairyStonChargeAmount1 => PurchaseEvent.fairystoneDoubleEventGo ? 160 : 300;
    public static int FairyStonChargeAmount2 => PurchaseEvent.fairystoneDoubleEventGo ? 1000 : 600;
    public static int FairyStonChargeAmount3 => PurchaseEvent.fairystoneDoubleEventGo ? 2400 : 1200;
    public static int FairyStonChargeAmount4 => PurchaseEvent.fairystoneDoubleEventGo ? 6400 : 3200;
    public static int FairyStonChargeAmount5 => PurchaseEvent.fairystoneDoubleEventGo ? 30000 : 15000;

    public static int bossTicketCharge2 => 300;
    public static int bossTicketCharge3 => 720;
    public static int bossTicketCharge4 => 1920;
    public static int bossTicketCharge5 => 9000;

    /// <summary>Seconds between automatic fairy bombs; from level 11 on it is 0 or less.</summary>
    public static float FairyBombingAutoFireRate(int lv) => (float)unchecked(33 - 3 * lv) * 0.1f;

    /// <summary>Fairy-stone price of the next auto-bombing level; 1000 past the table.</summary>
    public static int FairyBombingAutoFireUpgradeAmount(int lv)
    {
        Debug.Log("FairyBombingAutoFireLv : " + lv);
        return lv >= FairyBombingAutoFireMaxLv ? 1000 : FairyAutoBombingCost[lv];
    }

    public static int ExtremeModeReviveFairystoneAmount(int count) => unchecked(100 * count + 100);

    /// <summary>Seconds a fired fairy needs to come back.</summary>
    public static float FairyChargeSpeed(int lv)
    {
        Debug.Log("FairyChargeSpeed : " + lv);
        return (float)unchecked(10 - 2 * lv) * 0.1f;
    }

    public static int FariyChargeUpgradeAmount(int lv) => fairyChargeUpCost[lv];

    /// <summary>Gold bought with fairy stones: grows with the triangle number of the deal level, in 32 bits.</summary>
    public static int PurchaseGold
    {
        get
        {
            var dealLv = GameData.currentDealLv;
            var gold = ExchangeGoldAmount;
            for (var i = 1; i <= dealLv; i++) gold = unchecked(gold + ExchangeGoldAmount * i);
            return unchecked(10 * gold);
        }
    }
}
