/*
 * Checks how anchors, pivot, size and offsets turn into a rectangle in screen pixels, with y
 * growing upwards from the bottom left of a 720x1280 canvas. Rectangles are built under the
 * fixture's canvas and read back through worldRect right after a property is set, without stepping
 * a frame, so a layout that is refreshed only once per frame would fail here.
 */
using System.Numerics;
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.UI;

public class RectLayoutTests : UiFixture
{
    /// <summary>
    /// The size is the anchor span times the parent size plus sizeDelta, and the pivot lands at the
    /// anchor point plus anchoredPosition. In the sixth row the width is 720 - 100 = 620 centred on
    /// x = 360, so x is 50, and the bottom is 1280 * 0.5 + 10 = 650.
    /// </summary>
    public static TheoryData<float[], float[]> Layouts => new()
    {
        // anchorMin xy, anchorMax xy, pivot xy, sizeDelta xy, anchoredPosition xy  =>  world rect x, y, w, h
        { [.5f, .5f, .5f, .5f, .5f, .5f, 100, 50, 0, 0], [310, 615, 100, 50] },
        { [0, 0, 1, 1, .5f, .5f, 0, 0, 0, 0], [0, 0, 720, 1280] },
        { [0, 0, 1, 1, .5f, .5f, -20, -40, 0, 0], [10, 20, 700, 1240] },
        { [0, 1, 0, 1, 0, 1, 200, 100, 10, -20], [10, 1160, 200, 100] },
        { [1, 0, 1, 0, 1, 0, 50, 50, -5, 5], [665, 5, 50, 50] },
        { [0, .5f, 1, .5f, .5f, 0, -100, 80, 0, 10], [50, 650, 620, 80] },
        { [.5f, .5f, .5f, .5f, 0, 0, 40, 40, 100, -100], [460, 540, 40, 40] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotSizeAndPositionPlaceTheRectangle(float[] set, float[] expected)
    {
        var rt = new GameObject("box", Canvas.transform).AddComponent<RectTransform>();
        rt.anchorMin = new(set[0], set[1]);
        rt.anchorMax = new(set[2], set[3]);
        rt.pivot = new(set[4], set[5]);
        rt.sizeDelta = new(set[6], set[7]);
        rt.anchoredPosition = new(set[8], set[9]);

        Assert.Equal(new Rect(expected[0], expected[1], expected[2], expected[3]), rt.worldRect);
        // The Transform's world position is the pivot in screen pixels.
        var pivot = new Vector2(expected[0] + expected[2] * set[4], expected[1] + expected[3] * set[5]);
        Assert.Equal(pivot, new Vector2(rt.transform.position.X, rt.transform.position.Y));
    }

    [Fact]
    public void NestedRectanglesFollowTheirParentsOffsetsAndScale()
    {
        var panel = Box("panel", Canvas.transform, new(400, 400), new(100, 0));
        var inset = Fill("inset", panel.transform);
        inset.offsetMin = new(10, 10);
        inset.offsetMax = new(-10, -10);
        // The panel spans 260 to 660 by 440 to 840, and the offsets take 10 off each side.
        Assert.Equal(new Rect(270, 450, 380, 380), inset.worldRect);
        // rect is measured from the rectangle's own pivot, here its centre, hence -190.
        Assert.Equal(new Rect(-190, -190, 380, 380), inset.rect);

        var dot = Box("dot", inset.transform, new(10, 10), new(50, 0));
        panel.transform.localScale = new Vector3(2, 2, 1);
        // Scaled about the panel's pivot (460, 640): the dot's centre moves out to twice its offset.
        Assert.Equal(new Rect(550, 630, 20, 20), dot.worldRect);
    }

    [Fact]
    public void TheTransformAndTheAnchoredPositionAreOnePosition()
    {
        var centred = Box("centred", Canvas.transform, new(10, 10), new(30, 40));
        // The two agree in value here because the anchor coincides with the parent's pivot; for
        // the corner box below they differ.
        Assert.Equal(new Vector3(30, 40, 0), centred.transform.localPosition);
        // A tween of the Transform moves the rectangle.
        centred.transform.localPosition = new Vector3(5, 6, 0);
        Assert.Equal(new Vector2(5, 6), centred.anchoredPosition);
        Assert.Equal(new Rect(360, 641, 10, 10), centred.worldRect);

        var corner = Box("corner", Canvas.transform, new(10, 10));
        corner.anchorMin = corner.anchorMax = new(0, 1);
        corner.anchoredPosition = new(20, -20);
        // Adds to the position instead of setting it, because localPosition counts from the
        // parent's pivot: it is (-340, 620) here while anchoredPosition is (20, -20).
        corner.transform.localPosition += new Vector3(5, 0, 0);
        Assert.Equal(new Vector2(25, -20), corner.anchoredPosition);
        Assert.Equal(new Rect(20, 1255, 10, 10), corner.worldRect);
    }

    [Fact]
    public void AParentSizeChangeKeepsAChildOnItsAnchor()
    {
        var panel = Box("panel", Canvas.transform, new(200, 200));
        var badge = Box("badge", panel.transform, new(20, 20));
        badge.anchorMin = badge.anchorMax = badge.pivot = new(1, 1);
        badge.anchoredPosition = new(-5, -5);
        Assert.Equal(new Rect(435, 715, 20, 20), badge.worldRect);

        // The panel's top right corner moves from (460, 740) to (510, 690), and the badge follows
        // it by the same (50, -50).
        panel.sizeDelta = new(300, 100);
        Assert.Equal(new Rect(485, 665, 20, 20), badge.worldRect);
        Assert.Equal(new Vector2(-5, -5), badge.anchoredPosition);
    }
}
