using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.foundation.ui;

/// <summary>
/// Draws the battle background through the window backend, a daytime theme and a snowy one, each
/// after the layers have scrolled, with the characters standing on the path.
/// </summary>
public sealed class BackgroundScreenshotTests : GameShotFixture
{
    // Screen rows from the bottom: the characters' feet, and the top of the menus, which cover the floor below it.
    const float Feet = 1280 - 676, MenuTop = 1280 - 880;

    public static IEnumerable<object[]> Themes() =>
    [
        [0, "background-meadow.png"],
        [Enumerable.Range(0, Backgrounds.Themes.Count).First(i => Backgrounds.Themes[i].Weather == BackgroundWeather.Snow), "background-snow.png"],
    ];

    [SkippableTheory]
    [MemberData(nameof(Themes))]
    public void A_theme_fills_the_battle_view_with_its_layers_after_scrolling(int theme, string file)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        var background = BuildScene();
        background.changeBackgrounds(theme);
        // Two steps, so every layer shows tiles joined across the view.
        for (var step = 0; step < 2; step++)
        {
            background.ScrollBackground();
            host.StepGameSeconds(2.6);
        }
        var window = new WindowHost(host, new RunLimits(Time.timeAsDouble + 1, null), Fonts);
        var path = Path.Combine(ShotFolder, file);

        window.Run(path);

        var shot = new Screenshot(path);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 200, $"only {shot.DistinctColours()} colours");
        // Nothing of the camera's black shows above the menus: every layer spans the view.
        Assert.Equal(0, shot.Count(new Rect(0, MenuTop, 720, 1280 - MenuTop), Color.black, 4));
    }

    static BackgroundScrollControl BuildScene()
    {
        new GameObject("SaveData").AddComponent<SaveData>();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Color.black;
        var background = BackgroundScrollControl.Build(new GameObject("Battle").transform);
        Stand(Art.Manager, 130);
        Stand(Art.HeroBody, 250);
        Stand(Art.Enemy, 520, flip: true);
        return background;
    }

    /// <summary>A character with its feet on the path, at a screen column.</summary>
    static void Stand(Sprite sprite, float column, bool flip = false)
    {
        var r = new GameObject(sprite.name).AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.flipX = flip;
        r.transform.localPosition = new Vector3((column - 360) / 128, (Feet - 640) / 128, 0);
    }
}
