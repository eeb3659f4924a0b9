/*
 * Checks the draw list that a canvas produces for images, masks and labels: vertex counts,
 * positions, texture coordinates, colours and the order of commands. A test puts a box under the
 * canvas, sets up its component, calls DrawCanvas and reads the vertices or commands. Layout has y
 * up while the draw list has y down, and a centred box lies around (360, 640), so one of 200 by
 * 100 covers x 260 to 460 and y 590 to 690.
 */
using System.Numerics;
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.UI;

public class DrawEmissionTests : UiFixture
{
    /// <summary>
    /// Sums half the cross product of two edges for each group of three vertices. The absolute
    /// value makes winding irrelevant, and triangles that overlap would push the sum above the area
    /// really covered.
    /// </summary>
    static float Area(IReadOnlyList<DrawVertex> v)
    {
        float area = 0;
        for (var i = 0; i + 2 < v.Count; i += 3)
        {
            var (a, b, c) = (v[i].Position, v[i + 1].Position, v[i + 2].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.25f, 2, 0.25f)]
    [InlineData(0.625f, 3, 0.625f)]
    [InlineData(1f, 5, 1f)]
    public void ARadialFillEmitsAFanOverThatShareOfTheImage(float amount, int triangles, float share)
    {
        var image = With<Image>(Box("gauge", Canvas.transform, new(200, 100)));
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillAmount = amount;

        var v = DrawCanvas().Vertices;
        // The fan turns at each corner it passes. A quarter goes from the bottom middle round one
        // corner to the left middle, so two triangles; 0.625 ends exactly on the third corner, so
        // three; a full turn passes four corners and closes with a fifth.
        Assert.Equal(triangles * 3, v.Count);
        Assert.Equal(share * 200 * 100, Area(v), 1);
        if (amount != 0.25f) return;
        // From the bottom, clockwise: the fan covers the lower left quarter (y down on the draw list).
        Assert.Equal([new(360, 640), new(360, 690), new(260, 690), new(360, 640), new(260, 690), new(260, 640)], v.Select(x => x.Position));
        // This vertex is the lower left corner of the image, so the texture's v also runs
        // downwards.
        Assert.Equal(new Vector2(0, 1), v[2].UV);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 260, 590, 80, 100)]
    [InlineData(FillMethod.Horizontal, 1, 380, 590, 80, 100)]
    [InlineData(FillMethod.Vertical, 0, 260, 650, 200, 40)]
    [InlineData(FillMethod.Vertical, 1, 260, 590, 200, 40)]
    public void ALinearFillEmitsThePartialQuad(FillMethod method, int origin, float x, float y, float w, float h)
    {
        var image = With<Image>(Box("bar", Canvas.transform, new(200, 100)));
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.4f;

        var v = DrawCanvas().Vertices;
        Assert.Equal(6, v.Count);
        // 0.4 of the box is 80 wide or 40 high. Origin 0 fills from the left or the bottom, and
        // origin 1 from the right (460 - 80 = 380) or the top (590). Vertex 0 is the upper left
        // corner of the quad and vertex 2 the lower right.
        Assert.Equal(new Vector2(x, y), v[0].Position, new Near());
        Assert.Equal(new Vector2(x + w, y + h), v[2].Position, new Near());
    }

    [Fact]
    public void SlicedImagesKeepTheirBordersAtPixelSize()
    {
        var sprite = new Sprite("panel", 30, 30, () => new PixelImage(30, 30), border: new Vector4(10, 10, 10, 10));
        var image = With<Image>(Box("panel", Canvas.transform, new(200, 100)));
        image.sprite = sprite;
        image.type = ImageType.Sliced;

        var v = DrawCanvas().Vertices;
        // Each of the nine pieces is a quad of six vertices, so index 6 * 6 below is where the
        // seventh piece begins.
        Assert.Equal(9 * 6, v.Count);
        // The top left corner piece: 10x10 pixels, the sprite's top left third.
        Assert.Equal(new Vector2(260, 590), v[6 * 6].Position);
        Assert.Equal(new Vector2(270, 600), v[6 * 6 + 2].Position);
        Assert.Equal(new Vector2(1 / 3f, 1 / 3f), v[6 * 6 + 2].UV, new Near());
    }

    [Fact]
    public void ColourMultipliesWithGroupAlphaAndTheSeparateDrawnAlpha()
    {
        var panel = Box("panel", Canvas.transform, new(200, 200));
        With<CanvasGroup>(panel).alpha = 0.5f;
        var image = With<Image>(Box("image", panel.transform, new(10, 10), new(-355, -635)));
        image.color = new Color(1, 0, 0, 0.8f);
        image.CrossFadeAlpha(0.5f, 0, true);

        var list = DrawCanvas();
        // The alphas multiply: 0.8 from the colour, 0.5 from the group and 0.5 from the cross fade
        // give 0.2.
        Assert.Equal(new Color(1, 0, 0, 0.2f), list.Vertices[0].Color);
        // Bottom left of the screen in layout is the bottom left of the draw list too: y flipped.
        Assert.Equal(new Vector2(0, 1270), list.Vertices[0].Position);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void ACrossFadeRunsAtTimeScaleZeroOnlyInRealTime(bool ignoreTimeScale, float alphaAfterHalf)
    {
        var image = With<Image>(Box("panel", Canvas.transform, new(100, 100)));
        // Scaled time now stands still, so only a fade that runs in real time can advance.
        Time.timeScale = 0;
        image.CrossFadeAlpha(0, 1f, ignoreTimeScale);
        Host.StepRealSeconds(0.5);
        Assert.Equal(alphaAfterHalf, image.drawnAlpha, 3);
        Assert.Equal(alphaAfterHalf, DrawCanvas().Vertices[0].Color.a, 3);
        // With 1.5 s gone the one-second fade is over and must rest exactly on 0, while the scaled
        // one has not left 1.
        Host.StepRealSeconds(1);
        Assert.Equal(ignoreTimeScale ? 0f : 1f, image.drawnAlpha);
        // The fade works on a separate drawn alpha and leaves the colour set by the user alone.
        Assert.Equal(Color.white, image.color);
    }

    [Fact]
    public void AMaskClipsItsChildrenAndSkipsThoseOutside()
    {
        var view = Box("view", Canvas.transform, new(100, 100));
        With<Image>(view);
        With<Mask>(view).showMaskGraphic = false;
        With<Image>(Box("inside", view.transform, new(50, 50)));
        // This box lies 275 to 325 above the centre, while the mask reaches only 50, so it yields
        // no triangles.
        With<Image>(Box("outside", view.transform, new(50, 50), new(0, 300)));

        var commands = DrawCanvas().Commands;
        Assert.Equal([DrawKind.PushClip, DrawKind.Triangles, DrawKind.PopClip], commands.Select(c => c.Kind));
        Assert.Equal(new Rect(310, 590, 100, 100), commands[0].Clip);
        // Six vertices are the inside image alone; the mask's own image is hidden and adds none.
        Assert.Equal(6, commands[1].VertexCount);
    }

    [Fact]
    public void LabelsDrawEachColourRunAndTheirEffectCopiesUnderneath()
    {
        var label = With<Label>(Box("label", Canvas.transform, new(400, 100)));
        label.text = "ab<color=#00ff0080>cd</color>";
        label.fontSize = 20;
        label.color = new Color(1, 1, 1, 0.5f);
        var shadow = With<Shadow>(label.rectTransform);
        shadow.effectDistance = new(2, -2);
        var outline = With<Outline>(label.rectTransform);
        outline.enabled = false;
        // Doubling the scale doubles the font size to 40 and the shadow's offset to 4 pixels. The
        // box becomes 800 by 200, so its upper left corner lies at (360 - 400, 640 - 100) = (-40,
        // 540).
        label.rectTransform.transform.localScale = new Vector3(2, 2, 1);

        var texts = DrawCanvas().Commands.Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.Equal(["ab", "cd", "ab", "cd"], texts.Select(t => t.Text));
        Assert.All(texts, t => Assert.Equal(40f, t.FontSize));
        Assert.Equal(new Color(0, 0, 0, 0.25f), texts[0].Color);
        // The shadow's y of -2 points down in layout, which adds 4 on the draw list, and x moves 4
        // to the right.
        Assert.Equal(new Vector2(-36, 544), texts[0].Position);
        Assert.Equal(new Vector2(-40, 540), texts[2].Position);
        // "ab" is two Latin characters of 0.55 × 40 = 22 pixels each, so the second run starts 44
        // further on.
        Assert.Equal(new Vector2(-40 + 44, 540), texts[3].Position);
        Assert.Equal(new Color(1, 1, 1, 0.5f), texts[2].Color);
        // The tag's alpha of 80 hex, about 0.5, is multiplied by the label's 0.5. As 128 / 255 is
        // not exactly a half, the comparison needs a tolerance.
        Assert.Equal(new Color(0, 1, 0, 0.25f), texts[3].Color, new NearColor());

        outline.enabled = true;
        // The outline draws four copies of both runs, which makes 8, next to the shadow's 2 and
        // the text's own 2.
        Assert.Equal(2 + 8 + 2, DrawCanvas().Commands.Count(c => c.Kind == DrawKind.Text));
    }

    sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Two vectors that count as equal within the tolerance could have different hashes, so one
        /// constant keeps the contract between Equals and GetHashCode.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    sealed class NearColor : IEqualityComparer<Color>
    {
        /// <summary>
        /// The limit applies to the sum of the four channel differences, not to each channel.
        /// </summary>
        public bool Equals(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) + MathF.Abs(a.a - b.a) < 1e-2f;
        public int GetHashCode(Color c) => 0;
    }
}
