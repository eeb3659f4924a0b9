/*
 * Builds one scene of world sprites and interface widgets, lets the window draw it for eight
 * frames, and judges the saved picture by its pixels. The world and the interface must both stand
 * before the window runs, and the picture is opened only after the run has returned. The checks
 * count pixels of known colours inside fixed areas, so the colours and areas at the top of the
 * test class are tied to the positions used while building: move a widget and its area must move
 * too. The sprites come from painters in the helper class at the end, so no image files are
 * needed.
 */
using System.Numerics;
using Brambleward.Engine.UI;
using Brambleward.Testing;

namespace Brambleward.Engine.RaylibBackend.Tests;

/// <summary>
/// Draws a whole scene through the window backend (sprites, Latin and Chinese text with a colour tag, a button,
/// a toggle, a slider, a clipped scroll list and a focused input field) and checks the screenshot for what must show.
/// </summary>
public class SceneRenderingTests() : WindowScene(frames: 8)
{
    static readonly Color Sky = new(0.16f, 0.22f, 0.33f);
    /// <summary>
    /// Bar, Cyan, Gold, Ink and RowGreen are used twice, to build the scene and to search the
    /// picture, so a change here keeps both sides in step.
    /// </summary>
    static readonly Color Bar = Color.Hex("#C8384A");
    static readonly Color Cyan = Color.Hex("#5AE6FF");
    static readonly Color Gold = Color.Hex("#E8A317");
    static readonly Color Ink = Color.Hex("#3A2A1E");
    static readonly Color RowGreen = Color.Hex("#58B270");

    // Where things land on the virtual screen (origin bottom left, y up).
    static readonly Rect TitleArea = new(10, 1195, 700, 80);
    /// <summary>
    /// Interface positions are measured from the centre of the 720 x 1280 screen, these areas from
    /// its bottom left. The Chinese line sits at y 150 and is 60 tall: 640 + 150 - 30 = 760.
    /// </summary>
    static readonly Rect ChineseArea = new(0, 760, 720, 60);
    static readonly Rect TaggedArea = new(40, 655, 640, 60);
    /// <summary>
    /// The scroll view's centre is at x 360 - 150 = 210 and y 385 - 120 = 265; its 300 x 240 size
    /// puts the lower left corner at (60, 145).
    /// </summary>
    static readonly Rect ViewportArea = new(60, 145, 300, 240);

    public static string ShotPath => Path.Combine(AppContext.BaseDirectory, "screenshots", "scene.png");

    [SkippableFact]
    public void The_scene_reaches_the_screenshot_with_text_colours_clipping_and_the_right_way_up()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        BuildWorld();
        BuildInterface();

        Window.Run(ShotPath);

        Assert.Equal(8, Window.Timings.Frames);
        var shot = new Screenshot(ShotPath);
        // The areas are given in virtual screen units and used directly on the picture, which
        // holds only while both are 720 x 1280.
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        // Gradients, tints and smoothed edges yield many shades, while an empty or flatly filled
        // window would yield only a few.
        Assert.True(shot.DistinctColours() > 150, $"only {shot.DistinctColours()} colours");

        // The bar laid out at the top of the screen is at the top of the picture.
        Assert.True(Near(shot.At(4, 1276), Bar), $"top left is {shot.At(4, 1276)}");
        // The bottom left corner lies outside the bar and the panel; a picture saved upside down
        // would show the bar here.
        Assert.False(Near(shot.At(4, 4), Bar));

        // Text is checked by the number of pixels near its colour, not by its glyph shapes, so the
        // minimum counts guard against missing text but not against wrong letters.
        Assert.True(shot.Count(TitleArea, Color.white, 40) > 400, "the white title is missing");
        Assert.True(shot.Count(ChineseArea, Cyan, 40) > 400, "the Chinese line is missing");
        Assert.True(shot.Count(TaggedArea, Gold, 40) > 150, "the colour-tagged words are missing");
        Assert.True(shot.Count(TaggedArea, Ink, 40) > 150, "the untagged words are missing");

        // Rows of the scroll list show inside its viewport and nowhere around it.
        Assert.True(shot.Count(ViewportArea, RowGreen, 24) > 3000);
        // The strips start 2 pixels outside the viewport, clear of its edge: this one covers y 121
        // to 143, the next 387 to 409. Rows continue past both edges, so any green here means the
        // clipping failed.
        Assert.Equal(0, shot.Count(new Rect(ViewportArea.x + 10, ViewportArea.yMin - 24, 280, 22), RowGreen, 24));
        Assert.Equal(0, shot.Count(new Rect(ViewportArea.x + 10, ViewportArea.yMax + 2, 280, 22), RowGreen, 24));
    }

    /// <summary>
    /// Allows a difference of 12 in each of red, green and blue, and ignores alpha.
    /// </summary>
    static bool Near(Raylib_cs.Color p, Color c)
    {
        var (r, g, b, _) = c.ToBytes();
        return Math.Abs(p.R - r) <= 12 && Math.Abs(p.G - g) <= 12 && Math.Abs(p.B - b) <= 12;
    }

    static void BuildWorld()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // Half the visible height in world units, so 12.8 units span 1280 pixels, or 100 pixels to
        // the unit.
        camera.orthographicSize = 6.4f;
        camera.backgroundColor = Sky;

        var orb = new Sprite("orb", 96, 96, () =>
        {
            var p = new Painter(96, 96);
            var disc = Shape.Circle(48, 48, 42);
            p.Fill(disc, new RadialGradient(new Vector2(36, 34), 64, Color.Hex("#FFF3A0"), Color.Hex("#E0601A")));
            p.Stroke(disc, 5, Color.Hex("#5A240A"));
            return p.Image;
        });
        Put(StandIn.HeroBody, new(-2.3f, 3.1f));
        Put(StandIn.Enemy, new(0.1f, 3.1f)).flipX = true;
        Put(StandIn.Boss, new(2.3f, 3.3f));
        Put(orb, new(-2.8f, 5.0f));
        var turned = Put(orb, new(2.8f, 5.0f));
        // Mirroring, rotation and a translucent tint are combined on one sprite. No assertion
        // singles it out, so a fault here has to be seen in the screenshot.
        turned.flipX = true;
        turned.transform.localRotation = 30;
        turned.color = new Color(0.6f, 0.9f, 1f, 0.8f);
        // Nine icons from x -3.2 to 3.2, coins at the even places and stones at the odd ones: five
        // coins and four stones.
        for (var i = 0; i < 9; i++) Put(i % 2 == 0 ? StandIn.GoldCoin : StandIn.FairyStone, new(-3.2f + i * 0.8f, 2.1f)).sortingOrder = 5;

        var damage = new GameObject("damage").AddComponent<WorldText>();
        damage.transform.localPosition = new Vector3(0.1f, 4.4f, 0);
        damage.text = "-1,234";
        damage.color = Color.Hex("#FF5A4A");
        // Above the order of 5 given to the coins and stones.
        damage.sortingOrder = 10;
    }

    /// <summary>
    /// Returns the renderer so that callers can go on to set its flip, tint or order.
    /// </summary>
    static SpriteRenderer Put(Sprite sprite, Vector2 at)
    {
        var r = new GameObject(sprite.name).AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.transform.localPosition = new Vector3(at, 0);
        return r;
    }

    static void BuildInterface()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = canvas.transform;

        // Its centre at 595 plus half its height of 90 gives 640, the top edge of the screen,
        // which the corner check relies on.
        var bar = Flat("bar", root, new(720, 90), new(0, 595), Bar);
        Text("title", bar.transform, new(700, 80), Vector2.Zero, "Brambleward 荆棘守望", 44, Color.white).gameObject.AddComponent<Shadow>();
        Text("chinese", root, new(700, 60), new(0, 150), "中文字体显示正常", 40, Cyan);

        var panel = Rect("panel", root, new(680, 720), new(0, -255)).gameObject.AddComponent<Image>();
        panel.sprite = StandIn.Panel;
        panel.type = ImageType.Sliced;
        var inside = panel.transform;

        // The tag repeats the value of Gold as text; change one without the other and the count of
        // gold pixels fails. The words outside the tag take Ink, so both colours must show in one
        // line.
        Text("tagged", inside, new(640, 60), new(0, 300), "<color=#E8A317>金币 Gold</color> 12,345  攻击力 ATK 999", 30, Ink);

        var buttonImage = Rect("button", inside, new(280, 84), new(-160, 210)).gameObject.AddComponent<Image>();
        buttonImage.sprite = StandIn.ButtonPrimary;
        buttonImage.type = ImageType.Sliced;
        buttonImage.gameObject.AddComponent<Button>();
        Text("label", buttonImage.transform, new(260, 70), Vector2.Zero, "开始 Start", 32, Color.white);

        var toggleRoot = Rect("toggle", inside, new(240, 60), new(160, 210));
        var box = Rect("box", toggleRoot.transform, new(48, 48), new(-90, 0)).gameObject.AddComponent<Image>();
        box.sprite = StandIn.ToggleBox;
        var check = Rect("check", box.transform, new(48, 48), Vector2.Zero).gameObject.AddComponent<Image>();
        check.sprite = StandIn.ToggleCheck;
        var toggle = toggleRoot.gameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        toggle.isOn = true;
        Text("label", toggleRoot.transform, new(170, 50), new(30, 0), "音乐 Music", 28, Ink, TextAnchor.MiddleLeft);

        var sliderRoot = Rect("slider", inside, new(560, 28), new(0, 120));
        var track = sliderRoot.gameObject.AddComponent<Image>();
        track.sprite = StandIn.GaugeFrame;
        track.type = ImageType.Sliced;
        // Sizes on a stretched axis are added to the anchored span: with vertical anchors at 0 and
        // 1 the fill is 28 - 6 = 22 tall.
        var fill = Rect("fill", sliderRoot.transform, new(-6, -6), Vector2.Zero);
        fill.anchorMin = new(0, 0);
        fill.anchorMax = new(0, 1);
        var fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.sprite = StandIn.GaugeFillBlue;
        fillImage.type = ImageType.Sliced;
        var handle = Rect("handle", sliderRoot.transform, new(48, 48), Vector2.Zero);
        handle.anchorMin = handle.anchorMax = new(0, 0.5f);
        handle.gameObject.AddComponent<Image>().sprite = StandIn.SliderHandle;
        var slider = sliderRoot.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        // Set after both rectangles are attached, so the slider already knows what it has to
        // place.
        slider.value = 0.65f;

        var view = Flat("scroll", inside, new(300, 240), new(-150, -120), Color.Hex("#2E2520"));
        view.gameObject.AddComponent<RectMask2D>();
        // Twelve rows at a pitch of 56 make 672. The width of 0 is added to the full-width anchors
        // below, so the content is as wide as the viewport.
        var content = Rect("content", view.transform, new(0, 12 * 56), Vector2.Zero);
        content.anchorMin = new(0, 1);
        content.anchorMax = new(1, 1);
        content.pivot = new(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        for (var i = 0; i < 12; i++)
        {
            var row = Flat("row", content.transform, new(-8, 52), Vector2.Zero, i % 2 == 0 ? RowGreen : Color.Hex("#4C8CB4"));
            row.rectTransform.anchorMin = new(0, 1);
            row.rectTransform.anchorMax = new(1, 1);
            row.rectTransform.pivot = new(0.5f, 1);
            // Each row hangs from the content's top: row 0 starts 4 below it and row 11 at 620,
            // ending at 672 with its height of 52, exactly the content's end.
            row.rectTransform.anchoredPosition = new(0, -4 - i * 56);
            Text("label", row.transform, new(280, 48), Vector2.Zero, $"Row {i + 1} · 第{i + 1}行", 24, Color.white);
        }
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        // The content is 672 tall in a viewport of 240, so 432 stays hidden; a position between
        // the two ends leaves rows beyond both the top and the bottom edge for the clipping
        // checks.
        scroll.verticalNormalizedPosition = 0.6f;

        var fieldImage = Flat("field", inside, new(300, 64), new(165, -120), Color.Hex("#FBF4E6"));
        var field = fieldImage.gameObject.AddComponent<InputField>();
        field.textComponent = Text("text", fieldImage.transform, new(280, 56), Vector2.Zero, "", 28, Ink, TextAnchor.MiddleLeft);
        field.placeholder = Text("hint", fieldImage.transform, new(280, 56), Vector2.Zero, "输入昵称 Name", 28, Color.gray, TextAnchor.MiddleLeft);
        // A rare character, outside the glyphs loaded at start, as a typed nickname brings.
        field.text = "勇者 Nick 龘";
        field.ActivateInputField();

        var ring = Rect("ring", inside, new(96, 96), new(0, -290)).gameObject.AddComponent<Image>();
        ring.sprite = StandIn.GoldCoin;
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        // Seven tenths of the circle, 252 degrees, leaving a visible gap in the coin.
        ring.fillAmount = 0.7f;
    }
}

/// <summary>Sprites painted here for the scene: figures, icons and sliced frames like those a game brings.</summary>
static class StandIn
{
    /// <summary>
    /// Static fields are initialised in the order they are written. These two must stay above the
    /// sprites, which take their values as arguments; placed below, they would still hold the
    /// default value when read.
    /// </summary>
    static readonly Color Parchment = Color.Hex("#FCEBC6");
    static readonly Color Wood = Color.Hex("#7A4A2A");

    public static readonly Sprite HeroBody = Figure("hero", 110, 160, Color.Hex("#3A7BD5"));
    public static readonly Sprite Enemy = Figure("enemy", 120, 150, Color.Hex("#7B4FA0"));
    public static readonly Sprite Boss = Figure("boss", 170, 200, Color.Hex("#A0302A"));
    public static readonly Sprite GoldCoin = Disc("coin", 64, Color.Hex("#F2C230"), Color.Hex("#8A5A10"));
    public static readonly Sprite FairyStone = Disc("stone", 64, Color.Hex("#7CE0F0"), Color.Hex("#1F5F8A"));
    public static readonly Sprite Panel = Frame("panel", 128, 128, 40, 18, Parchment, Wood);
    public static readonly Sprite ButtonPrimary = Frame("button", 128, 64, 24, 14, Color.Hex("#4CAF50"), Color.Hex("#25632A"));
    public static readonly Sprite ToggleBox = Frame("box", 48, 48, 0, 8, Parchment, Wood);
    public static readonly Sprite ToggleCheck = new("check", 48, 48, () =>
    {
        var p = new Painter(48, 48);
        p.Fill(Shape.Line(new(10, 24), new(20, 34), 6), Color.Hex("#2E8B3A"));
        p.Fill(Shape.Line(new(20, 34), new(38, 12), 6), Color.Hex("#2E8B3A"));
        return p.Image;
    });
    public static readonly Sprite GaugeFrame = Frame("gauge", 64, 28, 13, 6, Color.Hex("#2E2520"), Wood);
    /// <summary>
    /// Fill and edge share one colour, so the bar shows no outline within the gauge's frame.
    /// </summary>
    public static readonly Sprite GaugeFillBlue = Frame("fill", 58, 22, 10, 10, Color.Hex("#4CA0E8"), Color.Hex("#4CA0E8"));
    public static readonly Sprite SliderHandle = Disc("handle", 48, Color.white, Wood);

    static Sprite Figure(string name, int width, int height, Color body) => new(name, width, height, () =>
    {
        var p = new Painter(width, height);
        // Image rows run top down: the head first, the body below it.
        p.Fill(Shape.Circle(width / 2f, height * 0.22f, width * 0.22f), Color.Hex("#F5C9A0"));
        // The proportions overlap on purpose of shape: for a height of 160 and width of 110 the
        // head ends at 35.2 + 24.2 = 59.4 and the body begins at 56, so the body, painted second,
        // covers the join.
        p.Fill(Shape.RoundedRectangle(width * 0.2f, height * 0.35f, width * 0.6f, height * 0.6f, width * 0.2f), body);
        return p.Image;
    }, new Vector2(0.5f, 0));

    static Sprite Disc(string name, int size, Color fill, Color edge) => new(name, size, size, () =>
    {
        var p = new Painter(size, size);
        // The radius stops 3 short of the image's edge to leave room for the outline: a size of 64
        // gives a radius of 29.
        var disc = Shape.Circle(size / 2f, size / 2f, size / 2f - 3);
        p.Fill(disc, fill);
        p.Stroke(disc, 4, edge);
        return p.Image;
    });

    /// <summary>
    /// The border is the same on all four sides and marks the corners that keep their size when the
    /// image is sliced. Twice the border must fit in the image: the gauge's 13 takes 26 of its 28
    /// rows.
    /// </summary>
    static Sprite Frame(string name, int width, int height, float border, float radius, Color fill, Color edge) => new(name, width, height, () =>
    {
        var p = new Painter(width, height);
        var box = Shape.RoundedRectangle(2, 2, width - 4, height - 4, radius);
        p.Fill(box, fill);
        p.Stroke(box, 4, edge);
        return p.Image;
    }, border: new Vector4(border));
}
