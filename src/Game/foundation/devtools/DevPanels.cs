/*
 * Builds the developer strip as one root object, with the frame counter, log labels, screenshot
 * field and editor buttons under it, and the test panel beside it under the same canvas. Each
 * controller component is added first, then handed the labels and fields it works with, and its
 * methods are bound to the buttons, so this code only wires and holds no state. Build runs top to
 * bottom and calls TestPanel last. Button and Field are shared with EditorScenes, which builds
 * both balance editors from them.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>
/// The developer strip, built only in developer mode: the frame rate, the two log lines, the screenshot-mode
/// line and its field, the ways to the balance editors, and the test panel behind its button.
/// </summary>
public static class DevPanels
{
    static readonly Color Strip = Palette.Ink.WithAlpha(0.72f);
    static readonly Color LogInk = Palette.Parchment;

    /// <summary>The strip under <paramref name="canvas"/> at <paramref name="position"/>; returns its root for <c>GameControl.devUI</c>.</summary>
    public static GameObject Build(Transform canvas, Vector2 position)
    {
        var root = Ui.Place("DevUI", canvas, new(720, 112), position);
        root.Painted(Strip).ClickThrough();

        var fps = Ui.Label("FrameUI", root.transform, new(150, 30), new(-280, 36), 22, Color.green).Aligned(TextAnchor.MiddleLeft);
        fps.gameObject.AddComponent<FrameUI>();

        // DevLog's static setters write through these two labels. Each skips a label that is still
        // null, so a line logged before the assignments below is dropped without an error.
        var log = root.gameObject.AddComponent<DevLog>();
        log.LogLabel = Ui.Label("LogLabel", root.transform, new(400, 30), new(-10, 36), 20, LogInk).Aligned(TextAnchor.MiddleLeft);
        log.LogLabel2 = Ui.Label("LogLabel2", root.transform, new(400, 30), new(-10, 6), 20, LogInk).Aligned(TextAnchor.MiddleLeft);

        // With this component in the scene, DevelopControl.Instance can find it and reach
        // DebugLog, instead of making a GameController object that has no label.
        var develop = root.gameObject.AddComponent<DevelopControl>();
        develop.DebugLog = Ui.Label("DebugLog", root.transform, new(180, 30), new(-260, 6), 18, Palette.Mist).Aligned(TextAnchor.MiddleLeft);

        var shots = root.gameObject.AddComponent<ScreenshotMode>();
        shots.LogLabel = Ui.Label("ScreenshotLabel", root.transform, new(300, 30), new(-200, -32), 18, Palette.Gold).Aligned(TextAnchor.MiddleLeft);
        shots.DataInput = Field("ScreenshotInput", root.transform, new(90, 36), new(-10, -32));
        // The handler is bound to the end of an edit, so it gets the finished text and not each
        // keystroke.
        shots.DataInput.onEndEdit.AddListener(shots.DataValueChane);

        Button("ItemData", root.transform, new(120, -32), develop.GoItemDataScene);
        Button("EquipData", root.transform, new(210, -32), develop.GoEquipDataScene);
        Button("EnemyData", root.transform, new(300, -32), develop.GoEnemyDataScene);

        // The controller must exist before TestPanel runs, because the panel's buttons bind to its
        // methods and its fields are stored in it. The panel hangs from the canvas rather than
        // from the strip, so it can cover the whole canvas.
        var test = root.gameObject.AddComponent<TestCodeUIControl>();
        Button("TEST", root.transform, new(300, 28), test.TestBtnClicked);
        test.TestUI = TestPanel(canvas, test);
        return root.gameObject;
    }

    // The test panel: a labelled field and button per grant, the speed switch, all at once, and close.
    static GameObject TestPanel(Transform canvas, TestCodeUIControl test)
    {
        var shade = Ui.Stretch("TestUI", canvas);
        shade.Painted(Palette.Ink.WithAlpha(0.5f));
        var window = Ui.Sliced("Window", shade.transform, Art.PanelDark, new(560, 760), Vector2.Zero);
        Ui.Label("Title", window.transform, new(400, 50), new(0, 330), 32, Color.white, "TEST");
        Ui.Picture("CloseBtn", window.transform, Art.CloseButton, new(64, 64), new(244, 344)).OnClick(test.CloseBtnClicked);

        (string name, Action press, Action<InputField> keep)[] rows =
        [
            ("Items", test.ItemCountBtnClicked, f => test.ItemCountInput = f),
            ("Gold", test.GoldCountBtnClicked, f => test.GoldInput = f),
            ("Fairystone", test.FairystoneBtnClicked, f => test.FariystoneInput = f),
            ("Stage", test.StageBtnClicked, f => test.StageInput = f),
            ("BossTicket", test.BossTicketBtnClicked, f => test.BossTicketInput = f),
            ("Timestone", test.TimestoneBtnClicked, f => test.TimestoneInput = f),
            ("Rune", test.RuneBtnClicked, f => test.RuneInput = f),
        ];
        // Each turn lays out one grant: label, field, button. Rows step down by 78 from 250, so
        // the seventh sits at 250 - 6 * 78 = -218, clear of the two buttons at -320. An eighth
        // would land at -296 and overlap them.
        for (var i = 0; i < rows.Length; i++)
        {
            var y = 250 - i * 78;
            Ui.Label(rows[i].name + "Label", window.transform, new(150, 50), new(-180, y), 24, Color.white, rows[i].name).Aligned(TextAnchor.MiddleLeft);
            // The row's keep action stores the new field in the controller's matching member. A
            // new grant therefore needs both its press method and its assignment in the table.
            rows[i].keep(Field(rows[i].name + "Input", window.transform, new(200, 56), new(10, y)));
            Button(rows[i].name + "Btn", window.transform, new(190, y), rows[i].press, "Add");
        }
        Button("SpeedMode", window.transform, new(-150, -320), test.SpeedModeBtnClicked, "Speed x2", 160);
        Button("Done", window.transform, new(150, -320), test.DoneBtnClicked, "Done", 160);
        // The panel starts hidden, after all its parts are built and handed over.
        shade.gameObject.SetActive(false);
        return shade.gameObject;
    }

    /// <summary>
    /// Without a caption the object name is what the button shows, as on the strip. The caption
    /// label is 8 narrower than the button, so a longer text needs a larger width.
    /// </summary>
    internal static void Button(string name, Transform parent, Vector2 position, Action press, string? caption = null, float width = 84)
    {
        var face = Ui.Button(name, parent, Art.ButtonSecondary, new(width, 44), position, press);
        Ui.Label("Caption", face.transform, new(width - 8, 36), Vector2.Zero, 18, Color.white, caption ?? name).Shadowed();
    }

    internal static InputField Field(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var face = Ui.Sliced(name, parent, Art.GaugeFrame, size, position);
        var input = face.gameObject.AddComponent<InputField>();
        input.textComponent = Ui.Label("Text", face.transform, size - new Vector2(16, 8), Vector2.Zero, 22, Color.white);
        return input;
    }
}
