using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.foundation.ui;

/// <summary>
/// Draws the bottom menu's tab bar under a battle field through the window backend, with the upgrade tab
/// on and the extra menu's button showing its badge, and checks the shot for the bar, the lit tab and the captions.
/// </summary>
public sealed class TabBarScreenshotTests : GameShotFixture
{
    static readonly Color Sky = Color.Hex("#7EC8F2");
    static readonly Color Grass = Color.Hex("#6BCB3D");

    [SkippableFact]
    public void The_tab_bar_shows_six_captioned_tabs_with_the_one_that_is_on_raised()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        var window = new WindowHost(host, new RunLimits(null, 10), Fonts);
        var (bar, _) = BuildScene();
        var path = Path.Combine(ShotFolder, "bottom-tab-bar.png");

        window.Run(path);

        var shot = new Screenshot(path);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        Assert.Equal([false, true, false, false, false, false], bar.toggles.Select(t => t.isOn));
        Assert.True(shot.DistinctColours() > 80, $"only {shot.DistinctColours()} colours");
        // The navy bar runs along the whole bottom edge, under the tabs that are off.
        Assert.True(shot.Count(new Rect(250, 0, 460, 140), Color.Hex("#283D6B"), 40) > 20_000, "the bar is missing");
        // Only the tab that is on stands on the lit plate.
        Assert.True(shot.Count(new Rect(120, 0, 120, 150), Color.Hex("#4E86D2"), 40) > 1_500, "the upgrade tab is not raised");
        Assert.True(shot.Count(new Rect(240, 0, 480, 150), Color.Hex("#4E86D2"), 40) < 300, "another tab is raised");
        for (var i = 0; i < 6; i++)
            Assert.True(shot.Count(new Rect(i * 120 + 6, 10, 108, 36), Color.white, 30) > 60, $"the caption of tab {i} is missing");
        Assert.True(shot.Count(new Rect(672, 222, 44, 44), Color.Hex("#E8413C"), 60) > 80, "the menu badge is missing");
    }

    [SkippableFact]
    public void The_extra_menu_opens_above_the_bar_with_its_captioned_tabs_and_a_reward_rising()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        var window = new WindowHost(host, new RunLimits(0.3, null), Fonts);
        var (_, menu) = BuildScene();
        var rewards = RewardEffects.BuildItemGetEffect(menu.transform.parent!);
        menu.MenuBtnClicked();
        Time.timeScale = 1f;
        var path = Path.Combine(ShotFolder, "extra-menu.png");

        host.Step();
        rewards.Show(Art.FairyStone, 1500);
        window.Run(path);

        var shot = new Screenshot(path);
        Assert.True(menu.nowShow);
        Assert.True(shot.Count(new Rect(40, 300, 640, 500), Color.Hex("#FCEBC6"), 40) > 100_000, "the menu panel is missing");
        for (var i = 0; i < 3; i++)
            Assert.True(shot.Count(new Rect(42 + i * 218, 904, 200, 56), Color.white, 30) > 150, $"the caption of menu tab {i} is missing");
    }

    /// <summary>A battle field above the bar, the bar with its upgrade tab on and the extra menu's button with its badge lit.</summary>
    static (BottomToggleController, ExtraMenuControl) BuildScene()
    {
        // The menu's costume tabs read the balances from the save store.
        new GameObject("SaveData").AddComponent<SaveData>();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographicSize = 6.4f;
        camera.backgroundColor = Sky;
        var ground = new GameObject("ground").AddComponent<SpriteRenderer>();
        ground.sprite = Art.WhitePixel;
        ground.color = Grass;
        ground.transform.localScale = new Vector3(200, 200, 1);
        ground.transform.localPosition = new Vector3(0, -4.6f, 0);
        Put(Art.HeroBody, new(-1.6f, -2.6f), false);
        Put(Art.Enemy, new(1.6f, -2.6f), true);

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var bar = BottomMenuBar.Build(canvas.transform);
        var menu = ExtraMenuPanel.Build(canvas.transform, new Vector2(300, -430), bar.toggles, null);
        menu.Badges[1].SetActive(true);
        menu.CheckBadge();
        return (bar, menu);
    }

    static void Put(Sprite sprite, Vector2 at, bool flip)
    {
        var r = new GameObject(sprite.name).AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.flipX = flip;
        r.sortingOrder = 2;
        r.transform.localPosition = new Vector3(at, 0);
    }
}
