using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Missions;

/// <summary>The payment of a timed or contract mission: stones always, materials only into a bag with room.</summary>
static class MissionPay
{
    public const string fairystone = "fairystone";
    public const string timestone = "timestone";

    /// <summary>False, with nothing paid, when the reward is a material and the bag is full.</summary>
    public static bool Pay(string rewardItem, int rewardCount)
    {
        switch (rewardItem)
        {
            case fairystone:
                ItemData.AddFairyStone(rewardCount);
                return true;
            case timestone:
                ItemData.AddTimeStone(rewardCount);
                return true;
        }
        if (BagControl.BagIsFull) return false;
        // A name that is no item kind pays nothing, yet the mission counts as taken.
        var kind = EnumParser.TryParse<ItemData.ItemSort>(rewardItem, out var known);
        if (known) ItemData.Instance.addItem(rewardCount, kind);
        return true;
    }
}
