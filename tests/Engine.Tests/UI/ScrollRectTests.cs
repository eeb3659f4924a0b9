/*
 * Checks that a ScrollRect moves its content by drag, wheel and normalized position and keeps it
 * within its ends. MakeList builds a 200 pixel view over 600 pixels of content, which leaves 400
 * pixels of travel, and the expected numbers follow from that. Clicks on the one cell go to log,
 * and reported scroll positions go to positions.
 */
using System.Numerics;
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.UI;

public class ScrollRectTests : UiFixture
{
    readonly List<string> log = [];
    readonly List<Vector2> positions = [];

    // A 200x200 view at x 260..460, y 540..740 over a 600 high column pinned to its top.
    (ScrollRect scroll, RectTransform content) MakeList(bool horizontal = false)
    {
        var view = Box("view", Canvas.transform, new(200, 200));
        With<Image>(view);
        With<RectMask2D>(view);
        var scroll = With<ScrollRect>(view);
        var content = new GameObject("content", view.transform).AddComponent<RectTransform>();
        if (horizontal)
        {
            // Pinned to the left edge and as high as the view, so anchoredPosition.X runs from 0
            // at the start to -400 at the end.
            content.anchorMin = new(0, 0);
            content.anchorMax = new(0, 1);
            content.pivot = new(0, 0.5f);
            content.sizeDelta = new(600, 0);
        }
        else
        {
            content.anchorMin = new(0, 1);
            content.anchorMax = new(1, 1);
            content.pivot = new(0.5f, 1);
            // The width follows the view, and with the pivot at the top anchoredPosition.Y runs
            // from 0 to 400 as the list scrolls down.
            content.sizeDelta = new(0, 600);
        }
        scroll.content = content;
        scroll.horizontal = horizontal;
        scroll.vertical = !horizontal;
        scroll.onValueChanged.AddListener(positions.Add);
        // With the anchors set below, the cell fills the first 100 pixels of the content: y 640 to
        // 740 in the vertical list.
        var cell = Box("cell", content.transform, new(100, 100), horizontal ? new(50, 0) : new(0, -50));
        if (horizontal) cell.anchorMin = cell.anchorMax = new(0, 0.5f);
        else cell.anchorMin = cell.anchorMax = new(0.5f, 1);
        With<Image>(cell);
        With<Button>(cell).onClick.AddListener(() => log.Add("cell"));
        Host.Step();
        return (scroll, content);
    }

    [Fact]
    public void DraggingMovesTheContentWithTheFingerButNeverPastAnEnd()
    {
        var (scroll, content) = MakeList();
        Assert.Equal(1f, scroll.verticalNormalizedPosition);

        Press(new(360, 560));
        MoveTo(new(360, 600));
        MoveTo(new(360, 660));
        // From 560 to 660 the finger moves 100 pixels, so the normalized position is 1 - 100 / 400
        // = 0.75, where 1 is the top.
        Assert.Equal(100f, content.anchoredPosition.Y);
        Assert.Equal(0.75f, scroll.verticalNormalizedPosition);
        // 640 pixels above the press and outside the view: the drag goes on, but the content stops
        // at 400.
        MoveTo(new(360, 1200));
        Assert.Equal(400f, content.anchoredPosition.Y);
        MoveTo(new(360, 100));
        Release(new(360, 100));
        Assert.Equal(0f, content.anchoredPosition.Y);
        Assert.Equal(1f, scroll.verticalNormalizedPosition);
        Assert.Equal(0f, content.anchoredPosition.X);
    }

    [Fact]
    public void TheWheelAndTheNormalizedPositionMoveTheContentAndReportIt()
    {
        var (scroll, content) = MakeList();
        Input.SetPointer(new(360, 640), false);
        Input.AddScroll(new(0, -1));
        Host.Step();
        // One wheel notch moves 40 pixels, a tenth of the travel.
        Assert.Equal(40f, content.anchoredPosition.Y);
        Assert.Equal(0.9f, scroll.verticalNormalizedPosition, 5);

        scroll.verticalNormalizedPosition = 0;
        Assert.Equal(400f, content.anchoredPosition.Y);
        Host.Step();
        // Clamped to 1, which is the top.
        scroll.verticalNormalizedPosition = 7;
        Assert.Equal(0f, content.anchoredPosition.Y);
        // The jump back to the top is missing from the list because no frame has run since it.
        Assert.Equal([0.9f, 0f], positions.Select(p => MathF.Round(p.Y, 5)));
    }

    [Fact]
    public void DraggingAListCellScrollsInsteadOfClickingIt()
    {
        var (_, content) = MakeList();
        Press(new(360, 690));
        MoveTo(new(360, 720));
        // The release counts as movement too: 740 - 690 = 50.
        Release(new(360, 740));
        Assert.Empty(log);
        Assert.Equal(50f, content.anchoredPosition.Y);
        // The cell has moved up to y 690 to 790, of which the view shows the part below 740.
        Tap(new(360, 720));
        Assert.Equal(["cell"], log);
    }

    [Fact]
    public void ContentPushedOutOfRangeIsBroughtBackInsideEachFrame()
    {
        var (scroll, content) = MakeList(horizontal: true);
        scroll.horizontalNormalizedPosition = 0.5f;
        Assert.Equal(-200f, content.anchoredPosition.X);
        // A glide set straight on the content beyond its end stops at the end.
        content.anchoredPosition = new(-900, 0);
        Host.Step();
        Assert.Equal(-400f, content.anchoredPosition.X);
        // Horizontally 1 is the far end, whereas vertically it is the start.
        Assert.Equal(1f, scroll.horizontalNormalizedPosition);
    }
}
