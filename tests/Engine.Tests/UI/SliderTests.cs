/*
 * Checks that a Slider turns pointer positions and assigned values into a value within its range
 * and stretches its fill to match. MakeSlider builds a 200 pixel wide slider and records the
 * reported values in values, and AtFraction gives the screen point for a fraction of that width.
 */
using System.Numerics;
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.UI;

public class SliderTests : UiFixture
{
    readonly List<float> values = [];

    Slider MakeSlider(float min, float max, bool whole = false)
    {
        var rt = Box("slider", Canvas.transform, new(200, 20));
        With<Image>(rt);
        var area = Fill("fill area", rt.transform);
        var fill = Fill("fill", area.transform);
        With<Image>(fill);
        var slider = With<Slider>(rt);
        slider.fillRect = fill;
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        // Added after the range is set, so nothing raised by the setup can end up in values.
        slider.onValueChanged.AddListener(values.Add);
        Host.Step();
        return slider;
    }

    // The slider spans x 260 to 460.
    static Vector2 AtFraction(float f) => new(260 + 200 * f, 640);

    [Fact]
    public void PressingAndDraggingSetTheValueWithinItsRange()
    {
        var slider = MakeSlider(10, 30);
        Press(AtFraction(0.25f));
        // 10 + 0.25 * (30 - 10) = 15.
        Assert.Equal(15f, slider.value);
        MoveTo(AtFraction(0.5f));
        Assert.Equal(20f, slider.value);
        MoveTo(AtFraction(1.5f));
        Assert.Equal(30f, slider.value);
        Release(AtFraction(1.5f));
        // The release at the same point adds no fourth entry.
        Assert.Equal([15f, 20f, 30f], values);
        Assert.Equal(1f, slider.fillRect!.anchorMax.X);
        Assert.Equal(new Rect(260, 630, 200, 20), slider.fillRect.worldRect);
    }

    [Fact]
    public void WholeNumbersRoundAndCodeIsClampedToo()
    {
        var slider = MakeSlider(0, 10, whole: true);
        Tap(AtFraction(0.33f));
        // 0.33 of the range is 3.3, which rounds to 3.
        Assert.Equal(3f, slider.value);
        slider.value = 42;
        Assert.Equal(10f, slider.value);
        slider.value = -1;
        Assert.Equal(0f, slider.value);
        Assert.Equal(0f, slider.fillRect!.anchorMax.X);
    }

    [Fact]
    public void ANonInteractiveSliderIsAGauge()
    {
        var slider = MakeSlider(0, 100);
        slider.interactable = false;
        slider.value = 40;
        // Without the flag this press would set 90 and the move 10; only the 40 assigned by code
        // may remain.
        Press(AtFraction(0.9f));
        MoveTo(AtFraction(0.1f));
        Release(AtFraction(0.1f));
        Assert.Equal(40f, slider.value);
        Assert.Equal(0.4f, slider.fillRect!.anchorMax.X);
    }
}
