using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.economy;

/// <summary>
/// Photographs the hero-growth screens as the player meets them in the main scene, under their bottom tabs:
/// the gold upgrades, the sale of carried materials, the equipment page with its badge and a tier's reveal.
/// </summary>
public sealed class HeroGrowthScreenshotTests : GameShotFixture
{
    static readonly Color Parchment = Color.Hex("#FCEBC6");

    // Between the tab bar and the battle field.
    static readonly Rect MenuArea = new(0, 150, 720, 310);

    [SkippableTheory]
    // Where the list is scrolled: the attack row at the top, the bag and fairy-bomb rows at the bottom.
    [InlineData(1f, "growth-upgrade-top.png")]
    [InlineData(0f, "growth-upgrade-bottom.png")]
    public void The_hero_upgrade_page_shows_its_rows_affordable_under_the_upgrade_tab(float scroll, string file)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        MainScene();
        ItemData.AddGold(1_250);
        // The fairy-bomb row is there once a fairy has been caught.
        GameData.FairyCount = 1;
        Tab(BottomMenu.upgrade);
        SegmentControl.current!.GetComponentInChildren<ScrollRect>()!.verticalNormalizedPosition = scroll;
        host.Step();

        var shot = Photograph(file);

        Assert.True(shot.Count(MenuArea, Parchment, 30) > 40_000, "the rows are missing");
        Assert.True(shot.Count(new Rect(490, 515, 100, 30), Palette.Bone, 40) > 80, "the unlit equipment tab's caption is faint");
    }

    [SkippableFact]
    public void The_sell_page_shows_the_carried_materials_under_the_inventory_tab()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        MainScene();
        ItemData.Instance.addItem(18, ItemData.ItemSort.Wood);
        ItemData.Instance.addItem(7, ItemData.ItemSort.Stone);
        ItemData.Instance.addItem(2, ItemData.ItemSort.Metal);
        Tab(BottomMenu.inventory);

        var shot = Photograph("growth-sell-panel.png");

        Assert.True(shot.Count(MenuArea, Parchment, 30) > 20_000, "the rows are missing");
    }

    [SkippableFact]
    public void The_equipment_page_shows_its_rows_and_the_ready_badge_once_the_next_tier_is_affordable()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        MainScene();
        GiveNextTier();
        Tab(BottomMenu.upgrade);
        SegmentControl.current!.items[1].toggle!.isOn = true;
        host.StepGameSeconds(0.5);

        var shot = Photograph("growth-equip-panel.png");

        Assert.True(SegmentControl.current.newDealEnable!.activeSelf, "the badge is off");
        Assert.True(shot.Count(MenuArea, Parchment, 30) > 40_000, "the rows are missing");
    }

    [SkippableFact]
    public void The_reveal_of_a_new_tier_covers_the_page_half_way_through_its_eight_seconds()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        MainScene();
        GiveNextTier();
        Tab(BottomMenu.upgrade);
        var bar = SegmentControl.current!;
        bar.items[1].toggle!.isOn = true;
        host.StepGameSeconds(0.5);
        bar.equipCell!.UpgradeBtnClicked();
        host.StepGameSeconds(4.5);

        var shot = Photograph("growth-equip-reveal.png");

        Assert.True(bar.equipCell.nowUpgrade, "the make ended before the photograph");
        Assert.True(shot.Count(MenuArea, Parchment, 30) < 20_000, "the page is not covered");
    }

    void MainScene() => StartPlaying(1);

    void Tab(BottomMenu menu)
    {
        BottomToggleController.current!.ToggleOn(menu);
        host.StepGameSeconds(0.5);
    }

    // The materials of the next tier, as its row asks for them.
    static void GiveNextTier()
    {
        var row = CSVParser.EquipUpgradeData[(int)EquipData.Instance.getCurrentEquip()];
        foreach (var need in row.Children)
            ItemData.Instance.addItem(need["value"].AsInt, EnumParser.ParseEnum<ItemData.ItemSort>(need["key"].Value));
    }

    Screenshot Photograph(string file) => Photograph(file, new RunLimits(null, 2));
}
