using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

// Material counts, the bag load, the bag level and its prices.
public partial class ItemData
{
    const int RecountEvery = 10;

    /// <summary>Accepted bag inputs since the last recount; a new run starts a new count.</summary>
    int addSum;

    /// <summary>The tenth cost of the last ten-level computation, stored as the next price by a ten-level purchase.</summary>
    long newUpgradeVal;

    /// <summary>The owned count of a kind; for <see cref="ItemSort.TimeStone"/> the time-stone balance.</summary>
    public int getOwnedItemCount(ItemSort sort) => sort == ItemSort.TimeStone ? TimeStoneAmount : SecureItems[(int)sort].val;

    /// <summary>Changes a material count (never below 0) and puts the change into the bag. Time stones take no room in the bag.</summary>
    public void addItem(int amount, ItemSort sort)
    {
        if (sort == ItemSort.TimeStone)
        {
            AddTimeStone(amount);
            return;
        }
        ref var item = ref SecureItems[(int)sort];
        var count = unchecked(item.val + amount);
        item.val = count <= 0 ? 0 : count;
        InputBag(amount, sort.ToString());
    }

    /// <summary>
    /// Moves the bag load by a change already made to a count. An addition that would pass the capacity is
    /// refused and the count keeps its change; a removal always lowers the load, so a bag above its
    /// capacity can still be emptied. Every tenth accepted input recounts the load from the counts.
    /// </summary>
    public void InputBag(int amount, string itemName)
    {
        var load = unchecked(BagCurrentCapacity + amount);
        if (amount > 0 && BagMaxCapacity < load)
        {
            Debug.LogWarning("Can't Input Item in the bag");
            return;
        }
        BagControl.BagIsFull = false;
        if (load < 0)
        {
            Debug.LogWarning("Bag's capacity can't be minus");
            load = 0;
        }
        ItemAdded?.Invoke(itemName);
        addSum++;
        BagCurrentCapacity = load;
        if (addSum >= RecountEvery)
        {
            addSum = 0;
            CheckBagCapacity();
        }
        bagControl?.InputBag(amount);
    }

    /// <summary>Sets the load to the sum of the material counts; time stones are not in the bag.</summary>
    public static void CheckBagCapacity()
    {
        var items = Instance;
        var load = 0;
        for (var kind = 1; kind < KindCount; kind++) load = unchecked(load + items.getOwnedItemCount((ItemSort)kind));
        BagCurrentCapacity = load;
    }

    /// <summary>The material units the bag holds.</summary>
    public static int BagCurrentCapacity
    {
        get => BagLoadValue.val;
        set
        {
            BagLoadValue.val = value;
            bagUpgrade?.Invoke();
        }
    }

    /// <summary>The capacity with the Mini Manager's factor while that pet is out.</summary>
    public static int BagMaxCapacity
    {
        get
        {
            var capacity = BagOriginMaxCapacity;
            if (PetData.CheckEquipedPet(PetData.PetSort.MiniManager))
            {
                var scaled = PetData.AcualPetEffectPercent(PetData.PetSort.MiniManager) * (float)capacity;
                capacity = (int)scaled;
            }
            return capacity;
        }
    }

    public static int BagOriginMaxCapacity => unchecked(Instance.currentBagLv() * UpgradeData.BagBaseCapacity);

    /// <summary>The bag level; a new game reads 0, which is stored as 1.</summary>
    public int currentBagLv()
    {
        if (BagLvValue.val == 0) BagLvValue.val = 1;
        return BagLvValue.val;
    }

    /// <summary>Price of the next bag level; the basic cost until a level is bought.</summary>
    public long bagUpgradeCost()
    {
        var stored = SaveData.data[itemDataFileName][bagUpgradeCost_key];
        return stored == null ? UpgradeData.BagBasicCost : stored.AsLong;
    }

    /// <summary>The next ten bag prices summed; the tenth is kept for <see cref="SetBagLv"/> with the ten-level flag.</summary>
    public long bagUpgradeCost10(int currentLv)
    {
        var cost = bagUpgradeCost();
        var sum = cost;
        for (var i = 1; i <= 9; i++)
        {
            cost = UpgradeData.BagUpgradeCostRate(cost, currentLv + i);
            sum += cost;
        }
        newUpgradeVal = cost;
        return sum;
    }

    /// <summary>
    /// Stores a bag level and the price of the next one. After ten levels at once the next price is the
    /// tenth one already paid, not one step further.
    /// </summary>
    public void SetBagLv(int lv, bool lvUp10)
    {
        BagLvValue.val = lv;
        long next;
        if (lv == 1) next = UpgradeData.BagBasicCost;
        else if (lvUp10) next = newUpgradeVal;
        else next = UpgradeData.BagUpgradeCostRate(bagUpgradeCost(), lv);
        SaveData.setLong(itemDataFileName, bagUpgradeCost_key, next);
        bagUpgrade?.Invoke();
        SaveData.save();
    }
}
