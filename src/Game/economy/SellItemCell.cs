/*
 * Keeps one material's stock, unit price and held-back units in step with what the row shows and
 * sells. The units for sale, tempCount, are the owned units less sell_count; the buttons move
 * sell_count, and ItemAdded events refresh the owned count while the row is enabled. A manual sale
 * caps tempCount to the present stock, pays through SellItemControl and then lets itemSelling
 * remove the units and reset the row. AutoSell takes its own path: it reads the stock afresh, adds
 * the gold directly and keeps the held-back units.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>One row of the sell screen: the units of one material kind to sell, the units held back, and the kind's lock.</summary>
public class SellItemCell : Behaviour
{
    public Label? ItemCount;
    public Label? ItemPrice;
    public ItemData.ItemSort itemSort;
    public Image? ItemImage;
    public int item_count;
    public long item_price;

    /// <summary>Units held back from sale; back to 0 after every sale of the row.</summary>
    public int sell_count;

    /// <summary>Units the row sells.</summary>
    public int tempCount;

    public string item_name = "";
    public SellItemControl? sellItemControl;
    public float unLockedVal = 19.4f;
    public RectTransform? LockedUp;
    public Image? BtnImage;
    public Image? RockUp;
    public Image? RockDown;
    public Color RockedColor = Color.gray;
    public Color UnrockedColor = Color.white;
    public Animator? RockAnim;
    public bool eventAdded;

    bool _Rocked;

    public bool Rocked
    {
        get => _Rocked;
        // An active row plays the lock animation; otherwise the marker is placed directly, at 0
        // when locked and at unLockedVal when not. The setter changes only this row's state and
        // look, and saving is left to RockBtnClicked.
        set
        {
            _Rocked = value;
            if (gameObject.activeInHierarchy && RockAnim != null) RockAnim.SetTrigger(value ? "Rock" : "Unrock");
            else if (LockedUp != null)
            {
                var marker = LockedUp.transform;
                marker.localPosition = marker.localPosition with { X = value ? 0 : unLockedVal };
            }
            BtnImage?.color = value ? UnrockedColor : RockedColor;
            RockUp?.color = value ? RockedColor : UnrockedColor;
            RockDown?.color = value ? RockedColor : UnrockedColor;
        }
    }

    protected override void OnEnable()
    {
        // Passing the row's own kind gets through the name check and catches up on changes missed
        // while disabled.
        UpdateItemCount(itemSort.ToString());
        if (eventAdded) return;
        eventAdded = true;
        ItemData.ItemAdded += UpdateItemCount;
    }

    protected override void OnDisable()
    {
        if (!eventAdded) return;
        eventAdded = false;
        ItemData.ItemAdded -= UpdateItemCount;
    }

    public void Setting(ItemData.ItemSort sort, Sprite? image)
    {
        ItemImage?.sprite = image;
        itemSort = sort;
        item_name = sort.ToString();
        // Needs item_name from the line above, since locks are looked up by that name.
        Rocked = ItemData.Rocked(item_name);
        SettingItemValue();
    }

    public void SettingItemValue()
    {
        item_name = itemSort.ToString();
        var items = ItemData.Instance;
        item_count = items.getOwnedItemCount(itemSort);
        item_price = UnitPrice(items.getItemPrice(item_name));
        // Counts every owned unit as for sale, ignoring sell_count. So itemSelling zeroes
        // sell_count beforehand, and AutoSell subtracts it again afterwards.
        tempCount = item_count;
        ShowCounts();
    }

    /// <summary>
    /// The table price through the trading skill, the Pig pet and the accessories' bonus, each a
    /// single-precision product cut toward zero. Without an accessory manager a flat 1 % still applies.
    /// </summary>
    public static long UnitPrice(long price)
    {
        var p = price;
        // Each stage cuts its fraction before the next begins, so the order matters. A price of
        // 101 at a DealRate of 1.5 gives 151, and the flat 1 % then makes 152.51, paid as 152.
        if (GameData.currentDealLv >= 2) p = BattleMath.ToLong(GameData.DealRate * (float)p);
        if (PetData.CheckEquipedPet(PetData.PetSort.Pig))
            p = BattleMath.ToLong(PetData.AcualPetEffectPercent(PetData.PetSort.Pig) * (float)p);
        var accessories = AccessoryManager.current;
        // The accessory effect is a percentage: 50 gives a factor of 1.5.
        var factor = accessories != null
            ? (float)accessories.AccessoryEffect(AccessoryData.Ability.itemCostIncrease) * 0.01f + 1f
            : 1.01f;
        return BattleMath.ToLong(factor * (float)p);
    }

    public void RockBtnClicked()
    {
        Rocked = !Rocked;
        ItemData.SetRocked(item_name, Rocked);
    }

    public void UpBtn()
    {
        // Holds back one more unit, up to all those owned. A press at the limit is undone and
        // leaves currentSellAmount alone, so the sum moves only when the count does.
        sell_count += 1;
        if (sell_count > item_count) sell_count = item_count;
        else sellItemControl?.currentSellAmount += item_price;
        CountChanged();
    }

    public void DownBtn()
    {
        sell_count -= 1;
        if (sell_count < 0) sell_count = 0;
        else sellItemControl?.currentSellAmount -= item_price;
        CountChanged();
    }

    /// <summary>
    /// Repeats begin after 0.3 seconds and then come every 0.05, about 20 a second, until UpBtnUp
    /// cancels them.
    /// </summary>
    public void UpBtnHold() => InvokeRepeating(nameof(UpBtn), 0.3f, 0.05f);

    public void DownBtnHold() => InvokeRepeating(nameof(DownBtn), 0.3f, 0.05f);

    public void UpBtnUp() => CancelInvoke(nameof(UpBtn));

    public void DownBtnUp()
    {
        CancelInvoke(nameof(DownBtn));
        Debug.Log("Down Btn Up");
    }

    public void SellBtnClicked()
    {
        // CapToOwned has to run before the payment, because it lowers the tempCount that the
        // payment and the removal both use.
        if (CapToOwned() > 0 && !Rocked)
        {
            // Paid before itemSelling, which ends by resetting tempCount to the remaining stock.
            sellItemControl?.SellOnceItem(BattleMath.SaturatingMultiply(tempCount, item_price));
            itemSelling();
        }
        ItemData.CheckBagCapacity();
    }

    public void SellAction(bool fiveTimes)
    {
        if (CapToOwned() <= 0 || Rocked) return;
        var amount = BattleMath.SaturatingMultiply(tempCount, item_price);
        // Only the payment is multiplied: 10 units at 30 pay 1500 instead of 300, while 10 units
        // leave the stock.
        if (fiveTimes) amount = BattleMath.SaturatingMultiply(amount, 5);
        sellItemControl?.SellOnceItem(amount);
        itemSelling();
    }

    /// <summary>Sells up to <paramref name="most"/> of the kind's units not held back, unless it is locked; answers the units sold.</summary>
    public int AutoSell(int most)
    {
        // Asks the saved lock rather than this row's Rocked.
        if (ItemData.Rocked(item_name)) return 0;
        var items = ItemData.Instance;
        // With 12 owned, 4 held back and a limit of 10, this sells 8.
        var units = Math.Min(most, items.getOwnedItemCount(itemSort) - sell_count);
        if (units <= 0) return 0;
        ItemData.AddGold(BattleMath.SaturatingMultiply(units, UnitPrice(items.getItemPrice(item_name))));
        items.addItem(-units, itemSort);
        SettingItemValue();
        tempCount = item_count - sell_count;
        ShowCounts();
        return units;
    }

    public void itemSelling()
    {
        sell_count = 0;
        ItemData.Instance.addItem(-tempCount, itemSort);
        SettingItemValue();
    }

    public void UpdateItemCount(string name)
    {
        // The event names the kind that changed, so rows of other kinds ignore it. The unit price
        // is not read again here.
        if (name != itemSort.ToString()) return;
        item_count = ItemData.Instance.getOwnedItemCount(itemSort);
        tempCount = item_count - sell_count;
        ShowCounts();
    }

    public void UpdateSellItemPrice(long amount) => sellItemControl?.currentSellAmount += amount;

    // A sale pays for the units owned now: the count on show may be older than a removal made elsewhere.
    int CapToOwned()
    {
        var owned = ItemData.Instance.getOwnedItemCount(itemSort);
        // Only ever lowers the count: 8 on show with 5 owned becomes 5, but 3 stays 3, keeping
        // held-back units out of the sale.
        if (tempCount > owned) tempCount = owned;
        return tempCount;
    }

    void CountChanged()
    {
        tempCount = item_count - sell_count;
        ShowCounts();
    }

    void ShowCounts()
    {
        ItemCount?.text = "X " + tempCount.ToString("#,##0", CultureInfo.InvariantCulture);
        // The product saturates, so a huge stock shows the largest value instead of wrapping to a
        // negative one.
        ItemPrice?.text = BattleMath.SaturatingMultiply(item_price, tempCount).ToString("#,##0", CultureInfo.InvariantCulture);
    }
}
