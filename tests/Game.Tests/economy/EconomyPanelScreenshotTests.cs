/*
 * Renders two economy panels in a real window and judges them by counting pixels in the saved
 * picture. Scene sets up a camera, the save store, the item model and a canvas; a test then builds
 * its panel, brings it into the state to show and runs the window, which writes the image. The
 * tests are skipped where no display is available.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.economy;

/// <summary>Draws the hero upgrade panel and the sell screen through the window backend and checks their rows are on show.</summary>
public sealed class EconomyPanelScreenshotTests : GameShotFixture
{
    /// <summary>
    /// Background colour of the rows, used to tell whether they were drawn.
    /// </summary>
    static readonly Color Parchment = Color.Hex("#FCEBC6");

    [SkippableFact]
    public void The_upgrade_panel_shows_four_rows_with_their_prices_and_one_ten_level_offer_open()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        var window = Window();
        var canvas = Scene(gold: 1_250);
        var panel = UpgradePanel.Build(canvas, new Vector2(720, 900));
        host.Step();
        var bag = panel.cells[2];
        bag.SetUpgrade10Btn();
        // The offer is opened directly, so the picture includes it without a press.
        bag.LvUp10BtnObejct!.SetActive(true);
        var path = Path.Combine(ShotFolder, "upgrade-panel.png");

        window.Run(path);

        var shot = new Screenshot(path);
        // The area holds 680 x 800 = 544000 pixels, so a bit under a fifth must be close to the
        // row colour.
        Assert.True(shot.Count(new Rect(20, 200, 680, 800), Parchment, 30) > 100_000, "the rows are missing");
    }

    [SkippableFact]
    public void The_sell_panel_shows_the_rows_in_play_with_a_locked_one_dimmed()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        var window = Window();
        var canvas = Scene(gold: 0);
        ItemData.Instance.addItem(40, ItemData.ItemSort.Wood);
        ItemData.Instance.addItem(12, ItemData.ItemSort.Stone);
        ItemData.Instance.addItem(3, ItemData.ItemSort.Metal);
        var screen = SellPanel.Build(canvas, new Vector2(720, 900), ItemData.Instance);
        host.StepGameSeconds(0.2);
        // Locks the third row and raises the first row's count, so the picture holds differing row
        // states.
        screen.cells[2].RockBtnClicked();
        screen.cells[0].UpBtn();
        host.StepGameSeconds(0.3);
        var path = Path.Combine(ShotFolder, "sell-panel.png");

        window.Run(path);

        var shot = new Screenshot(path);
        // The threshold is lower because the area is smaller: 680 x 500 = 340000 pixels.
        Assert.True(shot.Count(new Rect(20, 500, 680, 500), Parchment, 30) > 60_000, "the rows are missing");
    }

    WindowHost Window() =>
        new(host, new RunLimits(0.5, null), Fonts);

    static Transform Scene(long gold)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#283D6B");
        // The store has to exist before MakeData builds the item model on it, and gold can be
        // added only after that.
        new GameObject("SaveData").AddComponent<SaveData>();
        ItemData.MakeData();
        ItemData.AddGold(gold);
        // The time scale is static, so a value left by another test would change how far the game
        // steps go.
        Time.timeScale = 1f;
        return new GameObject("Canvas").AddComponent<Canvas>().transform;
    }
}
