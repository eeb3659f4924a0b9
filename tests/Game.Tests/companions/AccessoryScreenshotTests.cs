/*
 * Opens the accessory screen in a real window, brings it into the states a player sees and saves a
 * picture of each, with a few checks on the objects behind it. A test starts play, opens the
 * screen through its battle button, buys boxes where it needs accessories, switches tab or panel
 * and then calls Photograph, which renders the host and reads the file back. Settle runs between
 * these steps because panels need frames to reach their places. Without a display the tests skip
 * themselves.
 */
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.companions;

/// <summary>
/// Photographs the accessory screen as the player meets it: opened from its button on the battle screen,
/// with a few boxes bought, each tab, the detail, repair and box panels, and set C's buy button.
/// </summary>
public sealed class AccessoryScreenshotTests : GameShotFixture
{
    /// <summary>
    /// The shade looked for in the picture to tell that the screen covers what lies behind it. It
    /// has to match the backdrop the screen draws, within the tolerance given to Count.
    /// </summary>
    static readonly Color Backdrop = Palette.Night.Darker(0.35f);

    [SkippableFact]
    public void The_battle_screen_shows_its_accessory_button_under_the_gauges()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        StartPlaying(1);

        Photograph("accessory-button.png");

        var button = GameObject.Find("AccessoryBtn");
        Assert.NotNull(button);
        Assert.True(button.activeInHierarchy);
    }

    [SkippableTheory]
    [InlineData(Ac_ToggleItem.ToggleSort.showHero, "accessory-tab-hero.png")]
    [InlineData(Ac_ToggleItem.ToggleSort.getAccessory, "accessory-tab-boxes.png")]
    public void Each_tab_shows_its_page_over_the_stopped_game(Ac_ToggleItem.ToggleSort tab, string file)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        StartPlaying(1);
        Open();
        Stock(10);
        Tab(tab);

        var shot = Photograph(file);

        // Checked after the photograph, so rendering in the window must not have set the game
        // running again.
        Assert.Equal(0f, Time.timeScale);
        // The area is the full width and 300 of the 1280 pixels in height. Asking for only 1000
        // matching pixels leaves room for the widgets drawn over the backdrop.
        Assert.True(shot.Count(new Rect(0, 0, 720, 300), Backdrop, 20) > 1000, "the screen does not cover the tab bar");
    }

    [SkippableFact]
    public void The_merge_tab_shows_its_picks()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        StartPlaying(1);
        Open();
        Stock(10);
        Tab(Ac_ToggleItem.ToggleSort.mergeAccessory);
        var merge = AccessoryMergeControl.current!;
        // Must come before the picks: in this mode EquipBtnClicked adds an accessory to the merge
        // and does not put it on.
        merge.MergeBtnClicked();
        // The boxes give varying grades, so the picks come from the grade with the most
        // accessories, three at most. With grades 1, 1, 2, 2, 2, 2 it takes three of grade 2.
        // ToList fixes the choice before the clicks change anything, and the final check compares
        // with the number found, which may be below three.
        var picks = AccessorySaveData.currentAccessories.GroupBy(d => d.lv).OrderByDescending(g => g.Count()).First().Take(3).ToList();
        foreach (var data in picks)
        {
            AccessoryExplain.current!.ShowExplainPanel(data, false);
            AccessoryExplain.current.EquipBtnClicked();
        }
        Settle();

        Photograph("accessory-tab-merge.png");

        Assert.Equal(picks.Count, AccessorySaveData.GetMergedDatas().Count);
    }

    [SkippableTheory]
    [InlineData(true, "accessory-detail-worn.png")]
    [InlineData(false, "accessory-detail.png")]
    public void The_detail_panel_offers_taking_off_or_equipping_and_selling(bool worn, string file)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        StartPlaying(1);
        Open();
        Stock(6);
        var data = AccessorySaveData.currentAccessories[0];
        if (worn)
        {
            AccessoryExplain.current!.ShowExplainPanel(data, false);
            AccessoryExplain.current.EquipBtnClicked();
            // Fetched again from the equipped list, so that the panel opens on the entry as worn.
            data = AccessorySaveData.EquipedAccessories()[0];
        }
        Settle();
        AccessoryExplain.current!.ShowExplainPanel(data, false);
        Settle();

        Photograph(file);

        // A worn accessory offers no sale, so the button shows only in the other case.
        Assert.Equal(!worn, AccessoryExplain.current.SellBtn!.activeSelf);
    }

    [SkippableFact]
    public void A_fresh_result_opens_with_an_ok_button_only()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        StartPlaying(1);
        Open();
        // Calls Buy and not Stock, because Stock closes the fresh result that is to be
        // photographed.
        Buy(AccessoryGetBtn.BtnSort.HighFairyStone, 3);

        Photograph("accessory-fresh-result.png");

        Assert.True(AccessoryExplain.current!.isNewAccessory);
        Assert.False(AccessoryExplain.current.SellBtn!.activeSelf);
    }

    [SkippableFact]
    public void The_box_dialog_shows_count_price_and_chances()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        StartPlaying(1);
        Open();
        ItemData.AddFairyStone(3000);
        Tab(Ac_ToggleItem.ToggleSort.getAccessory);
        Box(AccessoryGetBtn.BtnSort.LowFairyStone).BuyBtnClicked();
        // The dialog opens at a count of 1, so two presses make the 3 checked below.
        AccessoryGetExplain.current!.PlusBtn();
        AccessoryGetExplain.current.PlusBtn();
        Settle();

        Photograph("accessory-box-dialog.png");

        Assert.Equal(3, AccessoryGetExplain.current.getCount);
    }

    [SkippableFact]
    public void The_repair_panel_shows_each_effect_with_its_two_prices()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        StartPlaying(1);
        Open();
        Stock(6);
        var data = AccessorySaveData.currentAccessories[0];
        AccessoryExplain.current!.ShowExplainPanel(data, false);
        // The detail panel has to be in place first, since the repair view is entered from it and
        // works on the accessory it shows.
        Settle();
        AccessoryExplain.current.GoRepairView();
        Settle();

        Photograph("accessory-repair.png");

        Assert.True(AcRepairControl.current!.RepairExplainObject!.activeSelf);
    }

    [SkippableFact]
    public void Set_c_shows_its_buy_button_until_bought()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        StartPlaying(1);
        Open();

        Photograph("accessory-set-c.png");

        Assert.True(ACSwapToggleControl.current!.BuyBtn!.activeSelf);
        Assert.False(ACSwapToggleControl.current.AccessoryCBtn!.activeSelf);
    }

    void Open()
    {
        // Presses the button by pointer, down for one frame and then up, where other helpers call
        // handlers. This way the button must really lie under the pointer and react to it.
        var at = GameObject.Find("AccessoryBtn")!.GetComponent<RectTransform>()!.worldRect.center;
        Input.SetPointer(at, true);
        host.Step();
        Input.SetPointer(at, false);
        Settle();
    }

    // Low fairy-stone boxes, the fresh result closed.
    void Stock(int boxes)
    {
        Buy(AccessoryGetBtn.BtnSort.LowFairyStone, boxes);
        AccessoryExplain.current!.CloseBtn();
        Settle();
    }

    /// <summary>
    /// Adds both kinds of stone first, so either kind of box can be paid for. The dialog is then
    /// raised one box at a time until it reaches the count, which therefore has to be one that
    /// PlusBtn can reach. The result panel is left open for the caller.
    /// </summary>
    void Buy(AccessoryGetBtn.BtnSort sort, int count)
    {
        ItemData.AddFairyStone(3000);
        ItemData.AddTimeStone(3000);
        Tab(Ac_ToggleItem.ToggleSort.getAccessory);
        Box(sort).BuyBtnClicked();
        var dialog = AccessoryGetExplain.current!;
        while (dialog.getCount < count) dialog.PlusBtn();
        dialog.OKBtnClicked();
        Settle();
    }

    /// <summary>
    /// Single fails the test at once if no box, or more than one, has the wanted sort.
    /// </summary>
    static AccessoryGetBtn Box(AccessoryGetBtn.BtnSort sort) =>
        EngineObject.FindObjectsOfType<AccessoryGetBtn>().Single(b => b.sort == sort);

    void Tab(Ac_ToggleItem.ToggleSort sort)
    {
        // Setting isOn runs the toggle's own change handler, which swaps the page; Settle then
        // lets the page arrive.
        EngineObject.FindObjectsOfType<Ac_ToggleItem>().Single(t => t.sort == sort).Toggle1!.isOn = true;
        Settle();
    }

    // The panels move in real time while the game stands still.
    void Settle()
    {
        // Counts frames and not game seconds, which would not advance while the screen holds the
        // time scale at 0.
        for (var i = 0; i < 30; i++) host.Step();
    }

    Screenshot Photograph(string file)
    {
        var window = new WindowHost(host, new RunLimits(null, 2), Fonts);
        var path = Path.Combine(ShotFolder, file);
        window.Run(path);
        var shot = new Screenshot(path);
        // Pixel areas in the tests are written for a picture of 720 by 1280, so another size would
        // make them point elsewhere.
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        return shot;
    }
}
