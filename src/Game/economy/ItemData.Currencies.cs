using System.Globalization;
using Brambleward.Game.Foundation;
using Brambleward.Game.Missions;

namespace Brambleward.Game.Economy;

// Gold, fairy stones and time stones.
public partial class ItemData
{
    public static long CurrentGold => Instance.getGold();

    public long getGold() => GoldValue.val;

    public static void AddGold(long value) => Instance.ChangeGold(value);

    /// <summary>Spends gold; more than the balance leaves 0. Callers check <see cref="CurrentGold"/> where a purchase must be refused.</summary>
    public static void ReduceGold(long value) => Instance.ChangeGold(-value);

    /// <summary>Shows the amount in both gold labels; without the first label neither changes.</summary>
    public void changeGoldValue(long currentAmount)
    {
        if (GoldAmountLabel is null) return;
        var text = currentAmount.ToString("#,##0", CultureInfo.InvariantCulture);
        GoldAmountLabel.text = text;
        GoldAmountLabel2?.text = text;
    }

    void ChangeGold(long val)
    {
        var gold = BattleMath.SaturatingAdd(getGold(), val);
        if (gold <= 0) gold = 0;
        GoldAddAnim?.SetTrigger("CoinUp");
        // Only gains count for the gold mission.
        if (val >= 1) MissionData.current?.SetMissionValue(Mission.goldGet, val);
        GoldValue.val = gold;
        changeGoldValue(gold);
        goldAdded?.Invoke("");
    }

    public static int CurrentFairyStone => Instance.getFairyStone();

    public int getFairyStone() => FairyStoneValue.val;

    public static bool fairystoneCheck(int amount) => CurrentFairyStone >= amount;

    public static void AddFairyStone(int amount)
    {
        Instance.ChangeFairyStone(amount);
        stoneChangeEvent?.Invoke();
    }

    /// <summary>Spends fairy stones without checking; an overdraft leaves 0. Callers check with <see cref="fairystoneCheck"/> first.</summary>
    public static void ReduceFairyStone(int amount)
    {
        Instance.ChangeFairyStone(-amount);
        reduceStoneEvent?.Invoke();
        stoneChangeEvent?.Invoke();
    }

    void ChangeFairyStone(int val)
    {
        var stones = BattleMath.SaturatingAdd(getFairyStone(), val);
        if (stones <= 0) stones = 0;
        FairyStoneValue.val = stones;
        FairyStoneAdded?.Invoke();
    }

    /// <summary>The time-stone balance, which is also the count of kind <see cref="ItemSort.TimeStone"/>.</summary>
    public static int TimeStoneAmount => TimeStoneValue.val;

    /// <summary>Adds time stones with no floor.</summary>
    public static void AddTimeStone(int amount)
    {
        var stones = unchecked(TimeStoneAmount + amount);
        TimeStoneValue.val = stones;
        TimestoneChangeEvent?.Invoke(stones);
        timeStoneAddedEvent?.Invoke();
        stoneChangeEvent?.Invoke();
    }

    /// <summary>Spends time stones; a spend larger than the balance changes nothing and raises nothing.</summary>
    public static void ReduceTimeStone(int amount)
    {
        var stones = unchecked(TimeStoneAmount - amount);
        if (stones < 0) return;
        TimeStoneValue.val = stones;
        reduceStoneEvent?.Invoke();
        stoneChangeEvent?.Invoke();
        TimestoneChangeEvent?.Invoke(stones);
    }
}
