/*
 * Renders the dialogue presenter's talk panel, story balloon and news banner in a real window and
 * judges the result mostly by counting pixels near an expected colour inside a rectangle. The
 * tests create the window, build the scene, start a dialogue through a static call on
 * CommunicationControl, then run the window for a short game time, which also saves the picture.
 * The static call comes after BuildScene, because that is where the presenter is made. Rectangles
 * are in screenshot pixels with y counted up from the bottom edge, while the scene is laid out in
 * world units around the centre of the screen.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.foundation.ui;

/// <summary>
/// Draws the dialogue presenter through the window backend over a battle field: the first-launch talk with
/// the master's portrait, a story balloon over the manager and a news banner, and checks the screenshots
/// for the panel, the portrait, the balloon and the Chinese lines.
/// </summary>
public sealed class DialogueScreenshotTests : GameShotFixture
{
    /// <summary>
    /// The camera's half height is 640 / 128 = 5 units, so the 1280 pixel rows span 10 units.
    /// Changing this moves the world art but not the pixel rectangles that the tests count in.
    /// </summary>
    const float PixelsPerUnit = 128;
    /// <summary>
    /// Ground height for the fighters: 640 - 0.28 * 128 is about 604 pixels above the bottom edge,
    /// clear of the menu area.
    /// </summary>
    const float Feet = -0.28f;

    static readonly Color Menu = Color.Hex("#283D6B");
    static readonly Color Parchment = Color.Hex("#FCEBC6");
    static readonly Color Ink = Color.Hex("#2B1630");

    /// <summary>
    /// The run ends by game time alone, as the null sets no frame limit, so game time has to be
    /// moving for the run to finish.
    /// </summary>
    WindowHost Window(double gameSeconds) => new(host, new RunLimits(gameSeconds, null), Fonts);

    [SkippableFact]
    public void The_first_launch_talk_shows_the_master_beside_a_readable_line()
    {
        // Leaving before the window is created makes a machine without a display report the test
        // as skipped, not failed.
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        var window = Window(0.6);
        var presenter = BuildScene();
        var talk = TextParser.GetTalkItem(TextParser.tutorialTalkFile, "FirstTimeLoad");
        var path = Path.Combine(ShotFolder, "dialogue-talk.png");
        CommunicationControl.TalkingStart(talk, false);

        window.Run(path);

        var shot = new Screenshot(path);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        Assert.True(presenter.TalkerRightImage!.gameObject.activeSelf);
        // The rectangle holds 600 * 170 = 102,000 pixels, so about two fifths of it must be
        // parchment, which leaves room for the text drawn on top.
        Assert.True(shot.Count(new Rect(60, 180, 600, 170), Parchment, 30) > 40_000, "the parchment box is missing");
        Assert.True(shot.Count(new Rect(60, 180, 600, 170), Ink, 60) > 1_500, "the line is missing");
        // The master's hat and robe stand above the box on the right.
        Assert.True(shot.Count(new Rect(460, 380, 200, 240), Color.Hex("#6A55C8"), 40) > 1_500, "the master's robe is missing");
    }

    [SkippableFact]
    public void A_tutorial_line_that_wraps_keeps_its_full_stop_with_the_character_before()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        var window = Window(0.6);
        var presenter = BuildScene();
        // One character too long for the box at full size, so only its full stop would be left for the second line.
        var line = TextParser.GetTalkItem(TextParser.tutorialTalkFile, "itemExplain").Single(talk => talk.talk.EndsWith("还能装更多。"));
        var path = Path.Combine(ShotFolder, "dialogue-full-stop.png");
        CommunicationControl.TalkingStart(new Queue<TalkItem>([line]), false);

        window.Run(path);

        // Runs that share a Y form one row, and GroupBy keeps the rows in the order they first
        // appear, so this rebuilds the text as it was wrapped. Joining the rows again must give
        // the whole line, which shows that wrapping dropped and added nothing.
        var lines = presenter.ChatText!.CurrentLayout.Runs.GroupBy(run => run.Y).Select(row => string.Concat(row.Select(run => run.Text))).ToArray();
        Assert.Equal(line.talk, string.Concat(lines));
        Assert.Equal(2, lines.Length);
        // The full stop may not begin a row, so the wrap takes the character before it down as
        // well, although that character would still have fitted above.
        Assert.Equal("多。", lines[1]);
    }

    [SkippableFact]
    public void A_story_balloon_stands_over_the_manager()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        var window = Window(0.6);
        BuildScene();
        var path = Path.Combine(ShotFolder, "dialogue-balloon.png");
        CommunicationControl.ChatStart(TextParser.GetTalkItem(TextParser.StoryFile, "a"));

        window.Run(path);

        var shot = new Screenshot(path);
        // The manager stands at x = -1.8, which is 360 - 1.8 * 128, or about pixel 130, with his
        // feet near row 604. The area therefore starts about 146 pixels above his feet and reaches
        // to the right.
        var above = new Rect(110, 750, 400, 150);
        Assert.True(shot.Count(above, Color.white, 12) > 12_000, "the balloon is missing");
        Assert.True(shot.Count(above, Ink, 60) > 600, "the balloon's line is missing");
    }

    [SkippableFact]
    public void The_news_banner_shows_its_line_over_the_sky()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        var window = Window(0.3);
        BuildScene();
        var path = Path.Combine(ShotFolder, "dialogue-news.png");
        CommunicationControl.ShowNews(NewsControl.val(NewsControl.NewsText.sendFariyStone)!);

        window.Run(path);

        var shot = new Screenshot(path);
        var banner = new Rect(30, 904, 660, 72);
        // The banner's colour is the same as the menu area's, but the rectangle starts at row 904,
        // far above the menu, so menu pixels can't make up the count.
        Assert.True(shot.Count(banner, Color.Hex("#283D6B"), 40) > 15_000, "the banner is missing");
        Assert.True(shot.Count(banner, Color.Hex("#FFE3A8"), 50) > 800, "the banner's line is missing");
    }

    /// <summary>A scrolled battle field of the first theme, the three fighters, the menu area and the dialogue over it.</summary>
    static CommunicationControl BuildScene()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographicSize = 640 / PixelsPerUnit;
        var theme = Backgrounds.Themes[0];
        // Heights written as (640 - p) / PixelsPerUnit turn p pixels below the top edge into world
        // units: 600 gives 0.3125 and 662 gives about -0.17. The last argument rises from -10 to
        // -5, so later layers cover earlier ones.
        Strip(theme.Sky, 5 - theme.Sky.size.Y, 0.1f, Color.white, -10);
        Strip(theme.LandScape, (640 - 560) / PixelsPerUnit, 0.2f, theme.LightColor, -9);
        Strip(theme.Wall, (640 - 600) / PixelsPerUnit, 0.6f, theme.LightColor, -8);
        Strip(theme.Floor, (640 - 600) / PixelsPerUnit, 1, theme.LightColor, -7);
        Strip(theme.Fence, (640 - 640) / PixelsPerUnit, 1, theme.LightColor, -6);
        Strip(theme.Strip, (640 - 662) / PixelsPerUnit, 1, Color.white, -5);
        var manager = Fighter(Art.Manager, -1.8f, false);
        var hero = Fighter(Art.HeroBody, -0.86f, false);
        Fighter(Art.Enemy, 1.25f, true);

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var menu = new GameObject("Menu", canvas.transform).AddComponent<RectTransform>();
        menu.sizeDelta = new Vector2(720, 400);
        // Measured from the canvas centre, 440 down with a height of 400 covers the bottom 400
        // pixel rows, behind the talk box.
        menu.anchoredPosition = new Vector2(0, -440);
        menu.gameObject.AddComponent<Image>().color = Menu;
        return CommunicationPanels.Build(canvas.transform, hero, manager);
    }

    // A layer tiled across the screen, 40 screen pixels along its scroll.
    static void Strip(Sprite sprite, float y, float parallax, Color tint, int order)
    {
        // One pixel less than the sprite's width, so neighbouring tiles overlap by a pixel and no
        // seam shows between them.
        var step = (sprite.Width - 1) / sprite.pixelsPerUnit;
        var scroll = 40 * parallax / PixelsPerUnit;
        // Starting a full tile beyond the left edge keeps the screen covered after the scroll
        // shifts the row left; at parallax 1 that shift is 40 / 128 = 0.3125 units. The half width
        // of the screen is 360 / 128, about 2.8.
        for (var x = -2.8f - scroll - step; x < 2.8f + step; x += step)
        {
            var r = new GameObject(sprite.name).AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.color = tint;
            r.sortingOrder = order;
            r.transform.localPosition = new Vector3(x + step / 2, y, 0);
        }
    }

    /// <summary>
    /// Returns the transform because the presenter is built with the hero's and the manager's; the
    /// enemy's is not used.
    /// </summary>
    static Transform Fighter(Sprite sprite, float x, bool flip)
    {
        var r = new GameObject(sprite.name).AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.flipX = flip;
        r.transform.localPosition = new Vector3(x, Feet, 0);
        return r.transform;
    }
}
