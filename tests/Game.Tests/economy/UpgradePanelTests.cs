/*
 * Tests the four-row upgrade panel against the levels, prices and gold it changes. Panel builds
 * the item data, puts an UpgradeControl under a new screen object and steps the host once; Row
 * then picks the cell of one kind. Tests add gold, press the cell's buttons and read the outcome
 * from the stored levels and ItemData. A ten-level offer is priced for display by SetUpgrade10Btn
 * and again at the press, and two tests buy single levels in between to tell these apart.
 */
using Brambleward.Engine;
using Kind = Brambleward.Game.Economy.PowerUpgradeCell.UpgradeType;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Tests.economy;

public class UpgradePanelTests : ItemDataFixture
{
    UpgradeControl Panel()
    {
        Build();
        var panel = UpgradePanel.Build(new GameObject("Screen").transform, new(720, 900));
        Host.Step();
        return panel;
    }

    /// <summary>
    /// Single throws when a kind is missing or present twice, so the panel must hold exactly one
    /// row of the kind asked for.
    /// </summary>
    static PowerUpgradeCell Row(UpgradeControl panel, Kind kind) => panel.cells.Single(c => c.upgradeType == kind);

    static int Level(Kind kind) => kind switch
    {
        Kind.power => GameData.HeroAttackLV,
        Kind.hp => GameData.HeroHpLv,
        Kind.bag => ItemData.Instance.currentBagLv(),
        _ => FairyAttackData.FairyAttackLv,
    };

    /// <summary>
    /// The ten-level price is the sum of the next ten single ones: 100, 104, 113 and on to 484 make
    /// 2,200 for the bag, and 100, 100, 102 up to 240 make 1,400 for the other kinds.
    /// </summary>
    [Theory]
    [InlineData(Kind.power, 1400, "+5")]
    [InlineData(Kind.hp, 1400, "+11")]
    [InlineData(Kind.bag, 2200, "+100 kg")]
    [InlineData(Kind.fairyAttack, 1400, "+5")]
    public void A_fresh_save_prices_one_level_at_100_and_ten_levels_by_kind(Kind kind, long tenLevels, string gain)
    {
        var row = Row(Panel(), kind);
        Assert.Equal(100, row.UpgradeCost);
        Assert.Equal("100", row.AmountLabel!.text);
        Assert.EndsWith(gain, row.UpgradeBtnLabel!.text);

        row.SetUpgrade10Btn();
        Assert.Equal(tenLevels, row.UpgradeCost10);
        Assert.Equal(tenLevels.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), row.Amount10Label!.text);
    }

    [Theory]
    // Three single levels cost 302 (317 for the bag); ten more from level 4 are priced at the press.
    [InlineData(Kind.power, 302, 2160)]
    [InlineData(Kind.hp, 302, 2160)]
    [InlineData(Kind.bag, 317, 4155)]
    [InlineData(Kind.fairyAttack, 302, 2160)]
    public void A_ten_level_purchase_after_single_ones_charges_the_price_from_the_level_at_the_press(Kind kind, long singles, long tenLevels)
    {
        var row = Row(Panel(), kind);
        // Gold is the exact sum of both purchases, so a wrong price would leave a remainder or
        // stop the press. For power, the ten prices from level 4 run from 106 to 422 and make
        // 2,160.
        ItemData.AddGold(singles + tenLevels);
        // Set up while the level is still 1, so this offer is out of date after the three single
        // purchases.
        row.SetUpgrade10Btn();
        for (var i = 0; i < 3; i++) row.UpgradeBtn();
        Assert.Equal(4, Level(kind));
        Assert.Equal(tenLevels, ItemData.CurrentGold);

        row.UpgradeBtn10Clicked();
        Assert.Equal(14, Level(kind));
        Assert.Equal(0, ItemData.CurrentGold);
    }

    /// <summary>
    /// One level costs 100 and leaves 1,300. The fresh offer drops that 100 and gains the 290 of
    /// level 11: 1,400 − 100 + 290 = 1,590, more than is left.
    /// </summary>
    [Fact]
    public void A_ten_level_purchase_short_of_the_fresh_price_changes_nothing_and_shows_that_price()
    {
        var row = Row(Panel(), Kind.power);
        ItemData.AddGold(1400);
        row.SetUpgrade10Btn();
        row.UpgradeBtn();

        row.UpgradeBtn10Clicked();
        Assert.Equal(2, GameData.HeroAttackLV);
        Assert.Equal(1300, ItemData.CurrentGold);
        Assert.Equal("1,590", row.Amount10Label!.text);
    }

    /// <summary>
    /// The ten prices paid run from 100 to 484. The stored price stays at that last amount and
    /// takes no further square.
    /// </summary>
    [Fact]
    public void The_bag_ten_level_purchase_leaves_the_next_price_at_the_tenth_one_paid()
    {
        var row = Row(Panel(), Kind.bag);
        ItemData.AddGold(2200);
        row.UpgradeBtn10Clicked();
        Assert.Equal((11, 484L, 0L), (ItemData.Instance.currentBagLv(), ItemData.Instance.bagUpgradeCost(), ItemData.CurrentGold));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_five_level_bag_reward_steps_like_five_single_purchases_and_costs_nothing(bool tenLevelsSetUpFirst)
    {
        var row = Row(Panel(), Kind.bag);
        if (tenLevelsSetUpFirst) row.SetUpgrade10Btn();

        row.FiveLevelReward();
        // 100 → 104 → 113 → 129 → 154 → 190, whatever a ten-level set-up remembered.
        Assert.Equal((6, 190L, 0L), (ItemData.Instance.currentBagLv(), ItemData.Instance.bagUpgradeCost(), ItemData.CurrentGold));
        Assert.Equal("190", row.AmountLabel!.text);
    }

    /// <summary>
    /// 199 − 100 leaves 99, one short of the price at level 2, which is still 100.
    /// </summary>
    [Fact]
    public void One_level_with_exactly_the_price_goes_through_and_one_gold_less_does_nothing()
    {
        var row = Row(Panel(), Kind.hp);
        ItemData.AddGold(199);
        row.UpgradeBtn();
        Assert.Equal((2, 99L), (GameData.HeroHpLv, ItemData.CurrentGold));

        row.UpgradeBtn();
        Assert.Equal((2, 99L), (GameData.HeroHpLv, ItemData.CurrentGold));
    }

    /// <summary>
    /// The pressed row hides its own offer as well when it was already showing.
    /// </summary>
    [Fact]
    public void Setting_up_one_ten_level_offer_hides_those_of_the_other_rows()
    {
        var panel = Panel();
        foreach (var cell in panel.cells) cell.LvUp10BtnObejct!.SetActive(true);

        Row(panel, Kind.hp).SetUpgrade10Btn();
        Assert.Equal([false, false, false, false], panel.cells.Select(c => c.LvUp10BtnObejct!.activeSelf));
        Row(panel, Kind.bag).LvUp10BtnObejct!.SetActive(true);
        Row(panel, Kind.bag).SetUpgrade10Btn();
        Assert.False(Row(panel, Kind.bag).LvUp10BtnObejct!.activeSelf);
    }

    [Fact]
    public void The_largest_bag_button_shows_below_bag_level_10_and_the_reward_gives_level_99999()
    {
        var row = Row(Panel(), Kind.bag);
        Assert.True(row.AdShowBagMaxBtn!.activeSelf);
        ItemData.Instance.SetBagLv(10, false);
        // Called after SetBagLv so that the row catches up with the new level before its button is
        // read.
        row.setting();
        Assert.False(row.AdShowBagMaxBtn.activeSelf);

        ItemData.Instance.SetBagLv(9, false);
        row.setting();
        row.BagMaxReward();
        Assert.Equal(99999, ItemData.Instance.currentBagLv());
        Assert.False(row.AdShowBagMaxBtn.activeSelf);
    }

    [Fact]
    public void Opening_shows_the_rows_one_after_another_in_game_time()
    {
        var panel = Panel();
        panel.SetCell(false);
        Assert.All(panel.cellObjects, o => Assert.False(o.activeSelf));

        // With game time stopped, two steps show one row and no more, so the wait between rows
        // runs on scaled time. Once time runs again, 0.1 game seconds are enough for the rest.
        Time.timeScale = 0;
        panel.SetCell(true);
        Host.Step();
        Host.Step();
        Assert.Equal(1, panel.cellObjects.Count(o => o.activeSelf));

        Time.timeScale = 1;
        Host.StepGameSeconds(0.1);
        Assert.All(panel.cellObjects, o => Assert.True(o.activeSelf));
    }
}
