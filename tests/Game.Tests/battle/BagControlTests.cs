/*
 * Checks that the bag gauge, its labels, the full icon, the full flag and the full event agree
 * with the bag's load. Launch does the set-up for each test: it writes a save, builds a scene with
 * a bare gauge, makes the item data and steps one frame. The tests then change the load through
 * the bag or the item model and read the result off the same objects.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Tests.battle;

public class BagControlTests : GameFixture
{
    /// <summary>
    /// Given to the second gauge at launch and expected back unchanged, as only the width follows
    /// the load.
    /// </summary>
    const float GaugeHeight = 24f;

    /// <summary>
    /// xUnit makes a new instance for each test, so the count starts at 0.
    /// </summary>
    int fullEvents;

    BagControl Bag => BagControl.current!;

    /// <summary>A save with the given bag load at bag level 1 (capacity 100), and a scene with the bag gauge.</summary>
    void Launch(int load)
    {
        WriteSaveFile(new SaveBuilder().Set("itemData", "chkGoldFix", true).Set("itemData", "BagLevel", 1).Amount("BagCurrentCapacity", load));
        LoadStore(() =>
        {
            var bag = new GameObject("Bag").AddComponent<BagControl>();
            bag.BagGrothBar = new GameObject("Gauge", bag.transform).AddComponent<Image>();
            bag.BagGrothBar2 = new GameObject("Gauge2", bag.transform).AddComponent<Image>();
            bag.BagGrothBar2.rectTransform.sizeDelta = new Vector2(10f, GaugeHeight);
            bag.BagCapacityLabel2 = new GameObject("Label", bag.transform).AddComponent<Label>();
            bag.BagCapacityShadow2 = new GameObject("Shadow", bag.transform).AddComponent<Label>();
            bag.FullIcon = new GameObject("Full", bag.transform);
        });
        ItemData.MakeData();
        // Subscribed before the step, so the event raised by the first drawing of a full bag is
        // counted.
        BagControl.bagIsFullEvent += () => fullEvents++;
        Host.Step();
    }

    /// <summary>
    /// With share = load / 100, the rows follow fill = min(1, share), width = 231 × fill, red =
    /// min(1, 2 × share) and green = min(1, 2 - 2 × share). A load of 20 gives width 46.2 and red
    /// 0.4; a load of 120 gives green 2 - 2.4 = -0.4.
    /// </summary>
    [Theory]
    [InlineData(50, "50/100", 0.5f, 115.5f, 1f, 1f, false)]
    [InlineData(100, "100/100", 1f, 231f, 1f, 0f, true)]
    [InlineData(20, "20/100", 0.2f, 46.2f, 0.4f, 1f, false)]
    // Above the capacity (after a capacity loss) the gauge stays full size while the green goes below 0.
    [InlineData(120, "120/100", 1f, 231f, 1f, -0.4f, true)]
    [InlineData(0, "0/100", 0f, 0f, 0f, 1f, false)]
    public void The_gauge_follows_the_load_from_green_through_yellow_to_red(
        int load, string text, float fill, float width, float red, float green, bool full)
    {
        Launch(load);

        Assert.Equal(100, Bag.bagCapacity);
        Assert.Equal(text, Bag.BagCapacityLabel2!.text);
        Assert.Equal(text, Bag.BagCapacityShadow2!.text);
        Assert.Equal(fill, Bag.BagGrothBar!.fillAmount, 5);
        Assert.Equal(new Vector2(width, GaugeHeight), Bag.BagGrothBar2!.rectTransform.sizeDelta);
        foreach (var colour in new[] { Bag.BagGrothBar.color, Bag.BagGrothBar2.color })
        {
            Assert.Equal(red, colour.r, 5);
            Assert.Equal(green, colour.g, 5);
            Assert.Equal((0f, 1f), (colour.b, colour.a));
        }
        Assert.Equal(full, BagControl.BagIsFull);
        Assert.Equal(full, Bag.FullIcon!.activeSelf);
        Assert.Equal(full ? 1 : 0, fullEvents);
        Assert.Equal(full ? 1 : 0, Preferences.GetInt(BagControl.bagIsFull_key));
    }

    [Fact]
    public void Every_redraw_at_a_full_bag_raises_the_event_again_and_room_clears_the_flag()
    {
        Launch(100);

        // Neither call changes the load, yet each redraws: one event from Launch and two from here
        // make 3.
        Bag.changeBagVal(1f);
        Bag.InputBag(0);
        Assert.Equal(3, fullEvents);

        // Down to 99 of 100, this redraw lowers the flag and raises no event, so the count stays
        // at 3.
        Bag.InputBag(-1);
        Assert.False(BagControl.BagIsFull);
        Assert.False(Bag.FullIcon!.activeSelf);
        Assert.Equal("99/100", Bag.BagCapacityLabel2!.text);
        Assert.Equal(3, fullEvents);
    }

    [Fact]
    public void Removing_more_than_the_content_leaves_an_empty_bag()
    {
        Launch(30);

        // 30 - 50 would be -20; the content has to stop at 0, and label and gauge with it.
        Bag.InputBag(-50);

        Assert.Equal(0, Bag.currentCapacity);
        Assert.Equal("0/100", Bag.BagCapacityLabel2!.text);
        Assert.Equal(0f, Bag.BagGrothBar!.fillAmount);
    }

    [Fact]
    public void A_bag_upgrade_redraws_once_however_often_the_bag_was_enabled()
    {
        Launch(50);
        // The bag goes off and on twice, once through its object and once through the component. A
        // handler left subscribed by either round would redraw again and raise the full event more
        // than once below. Bag is also read while switched off, so current must outlast that.
        Bag.gameObject.SetActive(false);
        Bag.gameObject.SetActive(true);
        Bag.enabled = false;
        Bag.enabled = true;

        // The item model announces every stored load on its bag-upgrade event.
        ItemData.BagCurrentCapacity = 100;

        // A load of 50 raised nothing at launch, so this one event comes from the store of 100.
        Assert.Equal(1, fullEvents);
        Assert.Equal(1f, Bag.BagGrothBar!.fillAmount);
        Assert.Equal("100/100", Bag.BagCapacityLabel2!.text);
    }
}
