/*
 * Checks how an equipment upgrade is priced and paid, and what an empty need list or an empty
 * equipment list does. The payment test sets the owned wood and stone, asks the segment bar
 * whether the list can be paid, then lets the upgrade cell pay, so both answers are judged against
 * the same stock.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Tests.economy;

public class EquipMaterialTests : ItemDataFixture
{
    /// <summary>
    /// 10 less 5 percent is 9.5, cut to 9, and 1 less 5 percent is 0.95, cut to 0.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 90)]
    [InlineData(250, 10, 225)]
    [InlineData(10, 5, 9)]
    [InlineData(1, 5, 0)]
    [InlineData(37, 0, 37)]
    // A reduction past the whole amount costs nothing rather than paying out.
    [InlineData(40, 150, 0)]
    public void A_reduction_is_taken_in_single_precision_and_cut_toward_zero(int amount, int percent, int expected) =>
        Assert.Equal(expected, EquipUpgradeCell.ReducedAmount(amount, percent));

    [Theory]
    // Owned wood and stone, then whether the list of 30 wood, 30 wood and 5 stone can be paid.
    [InlineData(59, 5, false)]
    [InlineData(60, 4, false)]
    [InlineData(60, 5, true)]
    [InlineData(75, 9, true)]
    public void Needs_of_one_kind_are_summed_and_paid_all_or_nothing(int wood, int stone, bool paid)
    {
        Build(Fixed().Set("itemData", "BagLevel", 100).Amount("Wood", wood).Amount("Stone", stone));
        new GameObject("Bar").AddComponent<SegmentControl>();
        List<UpgradeNeedItem> needs = [new(ItemData.ItemSort.Wood, 30), new(ItemData.ItemSort.Wood, 30), new(ItemData.ItemSort.Stone, 5)];

        // Asked before the payment, because a successful payment lowers the very stock this check
        // reads.
        var promised = SegmentControl.current!.CheckItemAmount(needs);
        var owner = ItemData.Instance;
        Assert.Equal(paid, EquipUpgradeCell.Pay(needs));
        Assert.Equal(paid, promised);
        // 75 wood and 9 stone leave 15 and 4. With 60 wood and 4 stone the wood would suffice, yet
        // neither count may change.
        Assert.Equal(paid ? (wood - 60, stone - 5) : (wood, stone),
            (owner.getOwnedItemCount(ItemData.ItemSort.Wood), owner.getOwnedItemCount(ItemData.ItemSort.Stone)));
    }

    [Fact]
    public void An_empty_list_is_never_affordable() => Assert.False(EquipUpgradeCell.Affordable([]));

    [Fact]
    public void An_empty_list_glides_nowhere()
    {
        LoadStore();
        var view = new GameObject("List").AddComponent<EquipScrollView>();
        view.thisTransform = new GameObject("Content", view.transform).AddComponent<Brambleward.Engine.UI.RectTransform>();
        view.thisTransform.anchoredPosition = new(-40, 0);
        // No cells were added, so index 3 points at nothing, and the content has to keep its
        // place.
        view.currentEquip = 3;

        view.ScrollToCell();
        Host.StepGameSeconds(1);

        Assert.Equal(new System.Numerics.Vector2(-40, 0), view.thisTransform.anchoredPosition);
    }
}
