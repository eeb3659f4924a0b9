/*
 * Checks the Ui builder helpers by laying out small trees under a canvas and reading back their
 * world rectangles or tapping them. Tap drives the pointer through the real input path, and
 * tappable elements append to the shared taps list, so a test can assert both who took a tap and
 * in what order. Layout tests compare worldRect values after the host has run a frame.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;
using GameArt = Brambleward.Game.Foundation.UI.Art;

namespace Brambleward.Game.Tests.foundation.ui;

public class UiTests : GameFixture
{
    readonly Transform canvas;
    readonly List<string> taps = [];

    public UiTests() => canvas = new GameObject("Canvas").AddComponent<Canvas>().transform;

    /// <summary>
    /// Taps the centre of the target, moved sideways by dx. Press and release each get their own
    /// frame, so the UI sees the pointer go down and then up.
    /// </summary>
    void Tap(Component target, float dx = 0)
    {
        var at = target.GetComponent<RectTransform>()!.worldRect.center + new Vector2(dx, 0);
        Input.SetPointer(at, true);
        Host.Step();
        Input.SetPointer(at, false);
        Host.Step();
    }

    static GameObject? UiHit(Component target) => UiTree.Raycast(target.GetComponent<RectTransform>()!.worldRect.center);

    [Fact]
    public void Taps_reach_what_is_made_tappable_and_pass_through_what_is_not()
    {
        var panel = Ui.Sliced("Panel", canvas, GameArt.Panel, new(600, 400), Vector2.Zero).OnClick(() => taps.Add("panel"));
        var icon = Ui.Picture("Icon", panel.transform, GameArt.GoldCoin, new(100, 100), new(-200, 0)).ClickThrough();
        var link = Ui.Label("Link", panel.transform, new(200, 60), new(150, 0), 30, Palette.Ink, "more").OnClick(() => taps.Add("link"));
        var caption = Ui.Label("Caption", panel.transform, new(200, 60), new(150, 120), 30, Palette.Ink, "title");
        Host.Step();

        Tap(icon);
        Tap(link);
        Tap(caption);

        // The icon and the caption both lie inside the panel, so their taps fall through to it;
        // only the link, which has its own action, keeps its tap.
        Assert.Equal(["panel", "link", "panel"], taps);
    }

    [Fact]
    public void A_list_row_hangs_from_the_top_of_the_list_and_its_button_takes_the_tap()
    {
        var (view, content) = Ui.VerticalList("List", canvas, new(600, 500), new(0, 100), "Rows", 1000);
        var rows = new[] { 0, 1 }.Select(i =>
        {
            // The offset places the row's centre below the top of the content. Row 0 is centred 60
            // down and 100 tall, so it spans 10 to 110; row 1 spans 120 to 220, leaving a gap of
            // 10.
            var row = Ui.Row("Row" + i, content.transform, GameArt.Panel, new(580, 100), -60 - i * 110);
            Ui.Button("Btn", row.transform, GameArt.ButtonPrimary, new(100, 60), new(200, 0), () => taps.Add("row " + i));
            return row;
        }).ToArray();
        Host.Step();

        Assert.Equal(view.worldRect.yMax - 10, rows[0].rectTransform.worldRect.yMax, 3);
        Assert.Equal(rows[0].rectTransform.worldRect.yMin - 10, rows[1].rectTransform.worldRect.yMax, 3);
        // The button sits 200 to the right of the row's centre and is 100 wide, so a tap at the
        // centre itself misses it.
        Tap(rows[0], 200);
        Tap(rows[1], 200);
        // Off the buttons, a tap lands on the list itself, which is what a drag scrolls.
        Tap(rows[0]);

        Assert.Equal(["row 0", "row 1"], taps);
        Assert.Equal(view.gameObject, UiHit(rows[0]));
    }

    /// <summary>
    /// The pivot is changed after the parent is placed, which shifts the parent's rectangle, and
    /// the stretched child must follow it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 0f)]
    public void A_stretched_rectangle_covers_its_parent_wherever_the_parent_is_pivoted(float pivotX, float pivotY)
    {
        var parent = Ui.Place("Parent", canvas, new(300, 200), new(40, -60));
        parent.pivot = new(pivotX, pivotY);
        var cover = Ui.Stretch("Cover", parent.transform);
        Host.Step();

        Assert.Equal(parent.worldRect, cover.worldRect);
    }
}
