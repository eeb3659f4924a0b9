using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.foundation.ui;

/// <summary>
/// Draws the game's pop-up service through the window backend, a two-button dialog over a paused battle
/// and a toast, and checks the screenshots for the panel, the captions and the dimmed backdrop.
/// </summary>
public sealed class PopUpScreenshotTests : GameShotFixture
{
    static readonly Color Sky = Color.Hex("#7EC8F2");
    static readonly Color Grass = Color.Hex("#6BCB3D");

    WindowHost Window(RunLimits limits) => new(host, limits, Fonts);

    [SkippableFact]
    public void A_two_button_dialog_opens_over_the_paused_game_with_readable_captions()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        // Game time stands still at speed 0, so this run ends by frames; the dialog is open after 0.3 s.
        var window = Window(new RunLimits(null, 40));
        var popUp = BuildScene();
        PopUpControl.Show("", LocalizedString.val(LocalizedString.TextKey.Terminate), LocalizedString.val(LocalizedString.TextKey.No),
            LocalizedString.val(LocalizedString.TextKey.Yes), null, null);
        var path = Path.Combine(ShotFolder, "popup-dialog.png");

        window.Run(path);

        var shot = new Screenshot(path);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        Assert.True(popUp.nowPopUpShow);
        Assert.True(shot.DistinctColours() > 60, $"only {shot.DistinctColours()} colours");
        // The backdrop dims the sky: no bright sky pixel is left at the top of the screen.
        Assert.Equal(0, shot.Count(new Rect(0, 1180, 720, 100), Sky, 20));
        Assert.True(shot.Count(new Rect(100, 580, 520, 200), Color.Hex("#FCEBC6"), 40) > 20_000, "the parchment panel is missing");
        Assert.True(shot.Count(new Rect(100, 660, 520, 80), Color.Hex("#2B1630"), 60) > 400, "the question is missing");
        Assert.True(shot.Count(new Rect(65, 505, 230, 75), Color.white, 40) > 150, "the left caption is missing");
        Assert.True(shot.Count(new Rect(425, 505, 230, 75), Color.white, 40) > 150, "the right caption is missing");
    }

    [SkippableFact]
    public void A_toast_shows_below_the_middle_while_the_game_plays_on()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        // Held at full size from 0.3 s to 1.1 s.
        var window = Window(new RunLimits(0.7, null));
        var popUp = BuildScene();
        Time.timeScale = 1f;
        PopUpControl.ShowToastMessage(LocalizedString.val(LocalizedString.TextKey.InternetError));
        var path = Path.Combine(ShotFolder, "popup-toast.png");

        window.Run(path);

        var shot = new Screenshot(path);
        Assert.True(popUp.NowShowToastMessage);
        Assert.True(shot.Count(new Rect(0, 1180, 720, 100), Sky, 20) > 50_000, "the game behind a toast is not dimmed");
        Assert.True(shot.Count(new Rect(80, 210, 560, 80), Color.white, 40) > 400, "the toast text is missing");
    }

    /// <summary>A battle in the world, paused, with the pop-up service over an interface canvas.</summary>
    static PopUpControl BuildScene()
    {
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
        // Dialogs are asked for while views pause the game, so they must open at speed 0.
        Time.timeScale = 0f;
        return PopUpPanels.Build(canvas.transform);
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
