/*
 * Checks what happens when the player makes new equipment: payment and the new tier are stored at
 * the press, while the announcement waits for the end of an 8 second reveal. The fixture's
 * BuildMake sets up materials, models, a row and usually a reveal, and counts the two events.
 * Tests press the row's button, step time and compare the stored tier, the materials left and the
 * event counts.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.economy;

public class EquipMakeTests : EquipMakeFixture
{
    // The first make takes 21 wood and 6 stone.
    static readonly (string, int)[] FirstMake = [("Wood", 21), ("Stone", 6)];

    /// <summary>
    /// The reveal lasts 8 game seconds, so at speed 2 it is over after 4 real ones.
    /// </summary>
    [Theory]
    // Game speed, real seconds to the reveal's end.
    [InlineData(1f, 8.0)]
    [InlineData(2f, 4.0)]
    public void A_make_pays_and_stores_at_the_press_and_is_announced_once_at_the_reveals_end(float speed, double realSeconds)
    {
        BuildMake(FirstMake);
        Time.timeScale = speed;
        Row.UpgradeBtnClicked();

        Assert.Equal((0, 0), (Owned(ItemData.ItemSort.Wood), Owned(ItemData.ItemSort.Stone)));
        Assert.Equal("1", StoredTier);
        Assert.Equal(EquipData.EquipType.knight, HeroClosetData.current!.EnableBuyEquip);
        Assert.True(RevealOf!.newEquipObject!.activeSelf);

        Host.StepRealSeconds(realSeconds - 0.1);
        // Still 0.1 seconds before the end; the next step of 0.2 crosses it.
        Assert.Equal((0, 0), (UpgradeEvents, MakeEvents));
        Host.StepRealSeconds(0.2);
        Assert.Equal((1, 1), (UpgradeEvents, MakeEvents));
        Assert.False(RevealOf.newEquipObject.activeSelf);
        Assert.False(Row.nowUpgrade);
        Assert.Null(EquipData.MakingEquip);

        // The row's own end and the reveal's end could both complete the make, so a longer wait
        // checks that no second announcement follows.
        Host.StepRealSeconds(10);
        Assert.Equal((1, 1), (UpgradeEvents, MakeEvents));
    }

    [Fact]
    public void A_paused_game_holds_the_announcement_and_keeps_the_stored_tier()
    {
        BuildMake(FirstMake);
        Row.UpgradeBtnClicked();
        Host.StepGameSeconds(3);
        Time.timeScale = 0;
        // At time scale 0 these 30 real seconds add no game time. The 3 seconds before and 5.1
        // after make 8.1, just past the end.
        Host.StepRealSeconds(30);

        Assert.Equal("1", StoredTier);
        Assert.Equal((0, 0), (UpgradeEvents, MakeEvents));
        Time.timeScale = 1;
        Host.StepGameSeconds(5.1);
        Assert.Equal((1, 1), (UpgradeEvents, MakeEvents));
    }

    [Fact]
    public void Without_a_reveal_the_rows_own_end_completes_the_make()
    {
        BuildMake(FirstMake, withReveal: false);
        Row.UpgradeBtnClicked();
        Assert.Equal("1", StoredTier);

        Host.StepGameSeconds(8.1);
        // Only the reveal raises newEquipMake, so its count stays 0 while the upgrade event still
        // comes once from the row.
        Assert.Equal((1, 0), (UpgradeEvents, MakeEvents));
        Assert.Null(EquipData.MakingEquip);
        Assert.False(Row.nowUpgrade);
    }

    [Fact]
    public void Every_press_while_a_make_is_under_way_pays_nothing()
    {
        // Enough for the first two makes (21+23 wood, 6+15 stone) and more.
        BuildMake([("Wood", 100), ("Stone", 100)]);
        Row.UpgradeBtnClicked();
        Host.StepGameSeconds(2);
        Row.UpgradeBtnClicked();
        // Only the first press was paid: 100 - 21 = 79 wood and 100 - 6 = 94 stone.
        Assert.Equal((79, 94), (Owned(ItemData.ItemSort.Wood), Owned(ItemData.ItemSort.Stone)));

        // The row's own end has passed but the reveal still runs.
        Row.UpgradeEnd();
        Row.UpgradeBtnClicked();
        Assert.Equal((79, 94), (Owned(ItemData.ItemSort.Wood), Owned(ItemData.ItemSort.Stone)));
        Assert.Equal((0, 0), (UpgradeEvents, MakeEvents));

        // 2 + 6.1 seconds pass the end of the reveal, after which a press is accepted again.
        Host.StepGameSeconds(6.1);
        Assert.Equal((1, 1), (UpgradeEvents, MakeEvents));
        Row.UpgradeBtnClicked();
        // The second make costs 23 wood and 15 stone: 79 - 23 = 56 and 94 - 15 = 79.
        Assert.Equal((56, 79), (Owned(ItemData.ItemSort.Wood), Owned(ItemData.ItemSort.Stone)));
        Assert.Equal("2", StoredTier);
    }

    [Fact]
    public void A_kill_in_the_middle_of_the_reveal_keeps_the_tier_the_materials_paid_for()
    {
        BuildMake(FirstMake);
        Row.UpgradeBtnClicked();
        Host.StepGameSeconds(4);
        // The autosave runs, then the game is killed before the reveal ends.
        SaveData.SaveActucal();
        Restart();
        LoadStore();

        // Tier, closet entry and spent wood must all have been saved together, or a kill could
        // lose materials without giving the equipment.
        Assert.Equal("1", StoredTier);
        Assert.Equal("knight", SaveData.data[HeroClosetData.category][HeroClosetData.EnableBuyEquipKey].Value);
        Assert.Equal("0", SaveData.data[ItemData.itemDataFileName]["Wood"][ItemData.amount_key].Value);
    }

    [Fact]
    public void A_time_travel_during_a_make_drops_it_so_the_reveal_cannot_restore_the_tier()
    {
        BuildMake(FirstMake);
        Row.UpgradeBtnClicked();
        Host.StepGameSeconds(5);
        EquipData.EquipDataReset();
        // 5 + 4 = 9 seconds go past the moment when the reveal would have ended, so a late
        // completion would show up here.
        Host.StepGameSeconds(4);

        // The reset tier stays at 0 and nothing is announced, because the reset also dropped the
        // make under way.
        Assert.Equal("0", StoredTier);
        Assert.Equal((0, 0), (UpgradeEvents, MakeEvents));
        Assert.False(Row.nowUpgrade);
    }
}
