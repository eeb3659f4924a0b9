/*
 * Checks the software painter by filling shapes into small images and reading single pixels back.
 * A shape gives a signed distance to its outline, negative inside, and the painter turns that into
 * coverage at each pixel's centre, which lies half a pixel in from its corner. The later tests
 * compare whole images with that rule, check the ellipse distance against a sampled outline, and
 * paint outside the image. Coordinates have y running down.
 */
using System.Numerics;

namespace Brambleward.Engine.Tests.Rendering.Painting;

public class PainterTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Compares channel by channel, alpha included, so a pixel expected to be clear must have its
    /// colour channels near zero too. The tolerance leaves room for rounding and for pixel centres
    /// lying slightly off the ideal point.
    /// </summary>
    static void AssertColor(Color expected, Color actual, float tolerance = 0.02f)
    {
        Assert.True(MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
            && MathF.Abs(expected.b - actual.b) <= tolerance && MathF.Abs(expected.a - actual.a) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void FilledCircleCoversItsCentreLeavesTheCornersClearAndSoftensItsEdge()
    {
        var p = new Painter(32, 32);
        // Pixel (27, 16) has its centre at (27.5, 16.5), about 11.51 from the circle's centre.
        // That is 0.01 outside the radius of 11.5, giving a coverage near 0.49.
        p.Fill(Shape.Circle(16, 16, 11.5f), Red);

        AssertColor(Red, p.Image.GetPixel(16, 16));
        AssertColor(Color.clear, p.Image.GetPixel(0, 0));
        AssertColor(Color.clear, p.Image.GetPixel(31, 31));
        // The pixel whose centre sits on the outline is half covered.
        Assert.InRange(p.Image.GetPixel(27, 16).a, 0.35f, 0.65f);
    }

    [Fact]
    public void LinearAndRadialGradientsReachTheirEndColours()
    {
        var p = new Painter(100, 10);
        p.Fill(Shape.Rectangle(0, 0, 100, 10), new LinearGradient(new Vector2(0, 0), new Vector2(100, 0), Red, Blue));
        // Pixel centres never quite reach the ends: pixel 0 is read at 0.005 of the way and pixel
        // 99 at 0.995, both within the tolerance.
        AssertColor(Red, p.Image.GetPixel(0, 5));
        AssertColor(Blue, p.Image.GetPixel(99, 5));
        AssertColor(new Color(0.5f, 0, 0.5f), p.Image.GetPixel(50, 5));

        var r = new Painter(41, 41);
        r.Fill(Shape.Rectangle(0, 0, 41, 41), new RadialGradient(new Vector2(20.5f, 20.5f), 20, Color.white, Color.black));
        AssertColor(Color.white, r.Image.GetPixel(20, 20));
        // The corner's centre is about 28 from the middle, beyond the radius of 20, so the last
        // colour must carry on past the end.
        AssertColor(Color.black, r.Image.GetPixel(0, 0));
    }

    [Fact]
    public void GradientStopsAreReadInOrderOfPosition()
    {
        var p = new Painter(100, 1);
        // The stops are handed over as 1, 0, 0.5 on purpose; read in that order, the white middle
        // would be lost.
        p.Fill(Shape.Rectangle(0, 0, 100, 1), new LinearGradient(new Vector2(0, 0), new Vector2(100, 0), (1f, Blue), (0f, Red), (0.5f, Color.white)));
        AssertColor(Red, p.Image.GetPixel(0, 0));
        AssertColor(Color.white, p.Image.GetPixel(50, 0));
        AssertColor(Blue, p.Image.GetPixel(99, 0));
    }

    [Fact]
    public void HalfTransparentPaintBlendsOverWhatIsThereAndKeepsItsColourOverNothing()
    {
        var p = new Painter(2, 1);
        p.Fill(Shape.Rectangle(0, 0, 1, 1), Blue);
        // Covers both pixels, while the blue lies under the first alone, so one fill shows both
        // cases.
        p.Fill(Shape.Rectangle(0, 0, 2, 1), Red.WithAlpha(0.5f));

        AssertColor(new Color(0.5f, 0, 0.5f, 1), p.Image.GetPixel(0, 0));
        // Straight alpha: over an empty pixel the colour stays red, only the alpha is halved.
        AssertColor(new Color(1, 0, 0, 0.5f), p.Image.GetPixel(1, 0));
    }

    [Fact]
    public void PolygonsFillTheSameWhicheverWayTheyWind()
    {
        Vector2[] clockwise = [new(4, 4), new(28, 6), new(24, 28), new(6, 22)];
        var a = new Painter(32, 32);
        a.Fill(Shape.Polygon(clockwise), Red);
        var b = new Painter(32, 32);
        b.Fill(Shape.Polygon([.. clockwise.Reverse()]), Red);
        // Compared exactly, without a tolerance: reversing the points may not change even an edge
        // pixel.
        Assert.Equal(a.Image.Pixels, b.Image.Pixels);
        AssertColor(Red, a.Image.GetPixel(16, 16));

        var star = new Painter(64, 64);
        star.Fill(Shape.Star(32, 32, 30, 12, 5), Red);
        AssertColor(Red, star.Image.GetPixel(32, 32));
        // This pixel is 26.5 above the centre, well past the inner radius of 12, so it is red only
        // if a point of the star faces up.
        AssertColor(Red, star.Image.GetPixel(32, 5));
        AssertColor(Color.clear, star.Image.GetPixel(2, 62));
    }

    [Fact]
    public void StrokesRingsAndCutsLeaveTheirInsidesEmpty()
    {
        var p = new Painter(40, 40);
        p.Stroke(Shape.Circle(20, 20, 15), 4, Red);
        // Offset moves the ring's centre from x = 14 to 20. Pixel (26, 20) then lies near its
        // radius of 6, and (20, 20) is in the hollow of both ring and stroke.
        p.Fill(Shape.Ring(14, 20, 6, 2).Offset(6, 0), Blue);
        AssertColor(Color.clear, p.Image.GetPixel(20, 20));
        AssertColor(Red, p.Image.GetPixel(35, 20));
        AssertColor(Blue, p.Image.GetPixel(26, 20));

        var cut = new Painter(40, 40);
        cut.Fill(Shape.Rectangle(0, 0, 40, 40).Subtract(Shape.Circle(20, 20, 10)), Red);
        AssertColor(Color.clear, cut.Image.GetPixel(20, 20));
        AssertColor(Red, cut.Image.GetPixel(2, 2));
    }

    [Fact]
    public void ArcCoversOnlyItsSweep()
    {
        // From pointing right, a quarter turn clockwise on screen (y down) reaches straight down.
        var p = new Painter(40, 40);
        p.Fill(Shape.Arc(20, 20, 15, 4, 0, 90), Red);
        // The three pixels read here are equally far from the centre, about 14.85, so only the
        // angle decides: 45 degrees is in the sweep, 225 and -45 are not.
        AssertColor(Red, p.Image.GetPixel(30, 30));
        AssertColor(Color.clear, p.Image.GetPixel(9, 9));
        AssertColor(Color.clear, p.Image.GetPixel(30, 9));
    }

    [Fact]
    public void ShadowAndOutlineGoBehindThePicture()
    {
        var p = new Painter(40, 40);
        p.Fill(Shape.Rectangle(10, 10, 10, 10), Red);
        p.Outline(3, Blue);
        AssertColor(Red, p.Image.GetPixel(15, 15));
        // This pixel's centre is 1.5 above the square's edge at y = 10, within the outline's 3;
        // the next one is 5.5 away and stays clear.
        AssertColor(Blue, p.Image.GetPixel(15, 8));
        AssertColor(Color.clear, p.Image.GetPixel(15, 4));

        var s = new Painter(40, 40);
        s.Fill(Shape.Rectangle(10, 10, 10, 10), Red);
        // Moved down by 8, the shadow's square spans y 18 to 28, so row 24 is deep inside it and
        // row 6 far above.
        s.Shadow(0, 8, 3, Color.black);
        AssertColor(Red, s.Image.GetPixel(15, 15));
        Assert.True(s.Image.GetPixel(15, 24).a > 0.8f, "the shadow falls below the square");
        Assert.True(s.Image.GetPixel(15, 6).a < 0.05f, "and not above it");
    }

    [Fact]
    public void WashTurnsColoursTowardsTheFlashAndKeepsAlpha()
    {
        var p = new Painter(2, 1);
        p.Fill(Shape.Rectangle(0, 0, 1, 1), Red.WithAlpha(0.5f));
        // Half way from red to white gives (1, 0.5, 0.5). The empty second pixel must stay empty,
        // so the wash may not add alpha.
        p.Wash(Color.white, 0.5f);
        AssertColor(new Color(1, 0.5f, 0.5f, 0.5f), p.Image.GetPixel(0, 0));
        AssertColor(Color.clear, p.Image.GetPixel(1, 0));
    }

    public static TheoryData<string> ShapeCases => ["thin ellipse", "turned line", "polygon", "cut and joined", "arc"];

    /// <summary>
    /// Turns a case name into its shape, because the theory passes only strings. An unmatched name
    /// falls through to the arc, so a new entry in ShapeCases needs its own arm here.
    /// </summary>
    static Shape Sample(string which) => which switch
    {
        "thin ellipse" => Shape.Ellipse(32, 30, 29, 3.3f),
        "turned line" => Shape.Line(new Vector2(4, 50), new Vector2(60, 10), 2.2f).Rotate(17, 32, 32),
        "polygon" => Shape.Polygon(new Vector2(3, 3), new Vector2(61, 20), new Vector2(20, 30), new Vector2(50, 60)),
        "cut and joined" => Shape.RoundedRectangle(5, 5, 40, 30, 9).Subtract(Shape.Circle(30, 20, 9)).Union(Shape.Capsule(new Vector2(10, 55), new Vector2(55, 40), 4)).Grow(1.5f),
        _ => Shape.Arc(32, 32, 24, 3, 200, -250),
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void FillingMatchesTheShapeAtEveryPixel(string which)
    {
        // Fill skips blocks it judges wholly inside or outside; it must agree with a plain per-pixel pass.
        var shape = Sample(which);
        var p = new Painter(64, 64);
        p.Fill(shape, Red);
        for (var y = 0; y < 64; y++)
        for (var x = 0; x < 64; x++)
        {
            // Coverage falls from 1 to 0 over one pixel across the outline: a distance of -0.5
            // gives 1, 0 gives 0.5 and 0.5 gives 0.
            var expected = Math.Clamp(0.5f - shape.Distance(x + 0.5f, y + 0.5f), 0, 1);
            Assert.True(MathF.Abs(p.Image.GetPixel(x, y).a - expected) < 0.01f, $"pixel {x},{y}");
        }
    }

    [Theory]
    [InlineData(15, 0)]
    [InlineData(0, 2)]
    [InlineData(12, 5)]
    [InlineData(-25, -3)]
    [InlineData(0, 0)]
    public void EllipseDistanceIsTheDistanceToItsOutline(float x, float y)
    {
        const float rx = 20, ry = 4;
        var nearest = float.MaxValue;
        for (var i = 0; i < 20000; i++)
        {
            var t = i * MathF.Tau / 20000;
            // Walks 20000 outline points, at most about 0.006 apart, and keeps the smallest
            // distance. That spacing is far finer than the 0.05 allowed below.
            nearest = MathF.Min(nearest, Vector2.Distance(new Vector2(x, y), new Vector2(MathF.Cos(t) * rx, MathF.Sin(t) * ry)));
        }
        var inside = x * x / (rx * rx) + y * y / (ry * ry) < 1;
        // The sign tells inside from outside. For (0, 2) the nearest outline point is (0, 4), so
        // the expected distance is -2; for the centre it is -4.
        Assert.Equal(inside ? -nearest : nearest, Shape.Ellipse(0, 0, rx, ry).Distance(x, y), 0.05f);
    }

    public static TheoryData<string> OutOfBoundsCases => ["left", "far", "huge", "nan", "rotated", "image", "halo"];

    [Theory]
    [MemberData(nameof(OutOfBoundsCases))]
    public void PaintingPartlyOrWhollyOutsideTheImageIsClipped(string which)
    {
        // The cases have no expected picture: they pass when painting throws nothing. They cover
        // shapes that are partly outside, wholly outside, far larger than the image, or not a
        // number.
        var p = new Painter(16, 16);
        switch (which)
        {
            case "left": p.Fill(Shape.Circle(-4, 8, 10), Red); break;
            case "far": p.Fill(Shape.RoundedRectangle(1000, -1000, 50, 50, 10), Red); break;
            case "huge": p.Fill(Shape.Ellipse(8, 8, 1e6f, 1e6f), Red); break;
            case "nan": p.Fill(Shape.Capsule(new Vector2(float.NaN, 0), new Vector2(4, 4), 3), Red); break;
            case "rotated": p.Fill(Shape.Line(new Vector2(-20, -20), new Vector2(40, 40), 3).Rotate(30, 8, 8), Red); break;
            case "image":
                var big = new Painter(40, 40);
                big.Fill(Shape.Rectangle(0, 0, 40, 40), Blue);
                // Covers x from -10 to 30 and y from 5 to 45, overrunning three sides; the second
                // copy misses the image entirely.
                p.DrawImage(big.Image, -10, 5);
                p.DrawImage(big.Image, 100, 100);
                break;
            case "halo":
                p.Fill(Shape.Rectangle(0, 0, 16, 4), Red);
                p.Shadow(-30, 40, 12, Color.black);
                p.Glow(20, Color.white);
                break;
        }
        // Four values per pixel: the buffer keeps its size whatever was painted.
        Assert.Equal(16 * 16 * 4, p.Image.Pixels.Length);
    }
}
