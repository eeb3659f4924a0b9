/*
 * Plays the game through a chain of runs in a real window and leaves pictures and frame rates in
 * the shot folder. Play restarts the game and lets it run in, the test then works the controls,
 * and Shot opens the window, draws some frames, writes the picture and ends the run. After a Shot
 * the next Play must come before the controls are used again. The runs depend on their order,
 * because what one run saves, such as bought automatic selling, is checked in the next.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.foundation.ui;

/// <summary>
/// A player in the window with --dev-mode: the settings view, automatic selling and the item editor, each
/// photographed; then a run in battery-saving mode, and a run without the option.
/// </summary>
public sealed class SettingsEndToEndTests : GameShotFixture
{
    /// <summary>
    /// Collects the messages of all runs without being cleared, so one search near the end covers
    /// every run up to that point.
    /// </summary>
    readonly List<string> logs = [];

    static SettingControl Settings => SettingControl.current!;

    // Each photograph ends its run as a player closing the window does; the next run goes on from the quit save.
    [SkippableFact]
    public void The_settings_automatic_selling_and_the_editors_over_several_runs()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");

        Play(devMode: true);
        Assert.Equal(50, Application.targetFrameRate);
        var normalFps = Shot("dev-strip.png", 120);

        Play(devMode: true);
        EngineObject.FindObjectOfType<TestCodeUIControl>()!.TestBtnClicked();
        Shot("test-panel.png");

        Play(devMode: true);
        Settings.SettingBtn();
        // Real seconds are needed because the view pauses the game after 0.4 s; game time would
        // then stand still.
        host.StepRealSeconds(0.5);
        Assert.Equal(0f, Time.timeScale);
        // The box works as a mute: ticking it turns the music off.
        SoundControl.current!.BgmOnBtn!.isOn = true;
        Assert.True(SoundControl.bgm_off);
        Settings.CloseBtn();
        host.StepRealSeconds(0.5);
        Assert.Equal(1f, Time.timeScale);
        Settings.SettingBtn();
        host.StepRealSeconds(0.5);
        Shot("settings-view.png");

        Play(devMode: true);
        Settings.SettingBtn();
        host.StepRealSeconds(0.5);
        // The question this opens is photographed but not answered, so the next run must find the
        // box unticked.
        Settings.BatteryModeToggle!.isOn = true;
        host.StepRealSeconds(0.4);
        Shot("battery-dialog.png");

        Play(devMode: true);
        Assert.False(Settings.BatteryModeToggle!.isOn);
        Settings.SettingBtn();
        host.StepRealSeconds(0.5);
        Settings.ScreenSaveModeBtnClicked();
        host.StepRealSeconds(0.5);
        Shot("screen-save.png");
        // Read back from disk once the run is over, so the check judges the pixels that were
        // really drawn.
        var cover = new Screenshot(Path.Combine(ShotFolder, "screen-save.png"));
        // The off button's caption reads clearly on its grey face.
        Assert.True(cover.Count(new Rect(310, 105, 100, 30), Palette.Ink, 60) > 50, "the off caption is faint");

        Play(devMode: true);
        ItemData.AddFairyStone(1000);
        BottomToggleController.current!.ToggleOn(BottomMenu.inventory);
        host.StepGameSeconds(0.5);
        var panel = EngineObject.FindObjectOfType<AutoSellUIControl>()!;
        panel.Show();
        host.StepRealSeconds(0.4);
        panel.PurchaseBtnClicked();
        panel.OnOffBtnClicked();
        Shot("autosell-panel.png");

        Play(devMode: true);
        // A new run has begun, so the level and the switch have to come from the save that the
        // last run left.
        Assert.Equal((1, true), (AutoSellData.current!.SellLv, AutoSellData.current.NowAutoSell));
        BottomToggleController.current!.ToggleOn(BottomMenu.inventory);
        host.StepGameSeconds(0.5);
        var gold = ItemData.CurrentGold;
        // Adds exactly the free space, which fills the bag to its limit without going over. Wood
        // is used as filler, and selling it must raise the gold.
        ItemData.Instance.addItem(ItemData.BagMaxCapacity - ItemData.BagCurrentCapacity, ItemData.ItemSort.Wood);
        Assert.Equal(ItemData.BagMaxCapacity, ItemData.BagCurrentCapacity);
        // Selling is left to the game's own frames; nothing here asks for it.
        host.Step();
        host.Step();
        Assert.True(ItemData.BagCurrentCapacity < ItemData.BagMaxCapacity, "the full bag sold itself");
        Assert.True(ItemData.CurrentGold > gold);
        Shot("autosell-switch.png");

        Play(devMode: true);
        // Noted before leaving the main scene, to show after the return that the visit to the
        // editor changed neither stage nor gold.
        var (stage, goldBefore) = (GameData.CurrentStage, ItemData.CurrentGold);
        DevelopControl.Instance.GoItemDataScene();
        host.StepGameSeconds(2);
        var editor = EngineObject.FindObjectOfType<ItemDataSetting>()!;
        // The price passes through three steps: the end of the typing, the cell's own setting,
        // then the save. The file must equal the editor's data as text.
        editor.cells[1].PriceInputEnd("999");
        editor.cells[1].ItemSetting();
        editor.SaveForResourcesData();
        Assert.Equal(editor.ItemJsonData.ToString(), FileSystem.ReadFile(ItemDataSetting.ItemFileName));
        editor.BackBtn();
        host.StepGameSeconds(3);
        Assert.Equal(GameScenes.MainViewName, SceneManager.GetActiveScene().name);
        Assert.Equal((stage, goldBefore), (GameData.CurrentStage, ItemData.CurrentGold));
        DevelopControl.Instance.GoItemDataScene();
        host.StepGameSeconds(2);
        // The editor is looked up again, since the scene was left and loaded anew. This time the
        // price is set for the picture but not saved.
        EngineObject.FindObjectOfType<ItemDataSetting>()!.cells[1].PriceInputEnd("999");
        EngineObject.FindObjectOfType<ItemDataSetting>()!.cells[1].ItemSetting();
        Shot("item-editor.png");

        Play(devMode: true);
        DevelopControl.Instance.GoEnemyDataScene();
        host.StepGameSeconds(2);
        Shot("enemy-editor.png");
        Assert.DoesNotContain(logs, l => l.Contains("Exception"));

        // The last run has ended and the next has not begun, so the value is in place when the
        // start-up picks its frame rate.
        Preferences.SetInt(SettingControl.batteryMode_key, 1);
        Preferences.Save();
        Play(devMode: true);
        Assert.Equal(30, Application.targetFrameRate);
        var batteryFps = Shot("dev-strip-battery.png", 120);

        Play(devMode: false);
        Assert.Null(GameControl.Instance.devUI);
        // Without the option there is no frame-rate label to be found, so the Shot that follows
        // returns an empty text, which is not used.
        Assert.Null(EngineObject.FindObjectOfType<FrameUI>());
        Shot("no-developer-interface.png");

        // Written before the limits are checked, so the measured rates can be read even when a
        // check fails.
        File.WriteAllText(Path.Combine(ShotFolder, "frame-rates.txt"), $"normal {normalFps}\nbattery {batteryFps}\n");
        // A loaded machine may draw slower than asked, never faster.
        Assert.InRange(Rate(normalFps), 1, 55);
        Assert.InRange(Rate(batteryFps), 1, 33);
    }

    /// <summary>
    /// Takes the part before the first space as a number, so a label starting with "50 " gives 50.
    /// The fixed culture keeps the point as decimal sign on every machine. An empty label makes the
    /// parse throw.
    /// </summary>
    static float Rate(string label) => float.Parse(label.Split(' ')[0], CultureInfo.InvariantCulture);

    void Play(bool devMode)
    {
        Restart(devMode);
        // Listening starts between the restart and the first frames, so messages from the start-up
        // are caught as well.
        Debug.LogEmitted += (_, text) => logs.Add(text);
        StartPlaying(3);
    }

    // A photograph after some frames in the window; the frame-rate label as it then reads.
    string Shot(string file, int frames = 30)
    {
        // The window draws the same host that the test has been stepping, so the picture shows the
        // state just set up. The frame limit ends the run.
        var window = new WindowHost(host, new RunLimits(null, frames), Fonts);
        var path = Path.Combine(ShotFolder, file);
        Directory.CreateDirectory(ShotFolder);
        // An older picture is removed first; otherwise the check below could pass on a file from
        // an earlier test run.
        File.Delete(path);
        window.Run(path);
        Assert.True(File.Exists(path), file + " was not written");
        return EngineObject.FindObjectOfType<FrameUI>()?.frameText?.text ?? "";
    }
}
