using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>
/// Automatic selling: a level bought with fairy stones and a switch. While the switch is on, the frame after
/// the bag fills the sell screen sells up to the level's amount of the unlocked kinds in play.
/// </summary>
public class AutoSellData : Behaviour
{
    public const string category = "autoSellData";

    public static AutoSellData? current;

    public QFInt sellLv;
    public QFBool nowAutoSell;

    /// <summary>Stored and kept, read by nothing.</summary>
    public QFInt sellTime;

    public readonly int[] lvPrices = [300, 500, 1000, 2000, 5000];
    public readonly int[] sellAmountPerlv = [100, 300, 500, 1000, 2000];

    // A fill is answered once: the bag must drop below full before another sale is due.
    bool fillSeen;
    long dueFrame = -1;

    protected override void Awake() => current = this;

    protected override void Start() => Invoke(nameof(MakeData), 0.3f);

    public void MakeData()
    {
        sellLv = new QFInt(category, "sellLv");
        nowAutoSell = new QFBool(category, "nowAuto");
        sellTime = new QFInt(category, "sellTime");
    }

    public int SellLv
    {
        get => sellLv.IsBound ? sellLv.val : 0;
        set => sellLv.val = value;
    }

    public bool NowAutoSell
    {
        get => nowAutoSell.IsBound && nowAutoSell.val;
        set => nowAutoSell.val = value;
    }

    public int SellTime
    {
        get => sellTime.IsBound ? sellTime.val : 0;
        set => sellTime.val = value;
    }

    public bool isMaxLv(int lv) => lv > 4;

    public int GetCost(int lv) => lvPrices[lv];

    public int SellAmount(int lv) => lv <= 0 ? 0 : sellAmountPerlv[lv - 1];

    /// <summary>Buys the next level when the balance, read now, covers it. Short or at the top: nothing is spent.</summary>
    public bool BuyNextLevel()
    {
        var level = SellLv;
        if (isMaxLv(level)) return false;
        var cost = GetCost(level);
        if (!ItemData.fairystoneCheck(cost)) return false;
        ItemData.ReduceFairyStone(cost);
        SellLv = level + 1;
        return true;
    }

    /// <summary>Flips the switch; without a bought level it stays off.</summary>
    public void Switch()
    {
        if (SellLv > 0) NowAutoSell = !NowAutoSell;
    }

    protected override void Update()
    {
        if (dueFrame >= 0 && Time.frameCount > dueFrame)
        {
            dueFrame = -1;
            SellItemControl.current?.AutoSellItems(SellAmount(SellLv));
        }
        var full = ItemData.BagCurrentCapacity >= ItemData.BagMaxCapacity;
        if (!full) fillSeen = false;
        else if (!fillSeen)
        {
            fillSeen = true;
            if (NowAutoSell && SellLv > 0) dueFrame = Time.frameCount;
        }
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
