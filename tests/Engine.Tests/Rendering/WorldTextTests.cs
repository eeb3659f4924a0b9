using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Rendering;

public class WorldTextTests : RenderFixture
{
    WorldText Label(string text, float x = 0)
    {
        var go = new GameObject("label");
        go.transform.localPosition = new Vector3(x, 0, 0);
        var t = go.AddComponent<WorldText>();
        t.text = text;
        t.fontSize = 40;
        return t;
    }

    List<DrawCommand> Texts() => [.. List.Commands.Where(c => c.Kind == DrawKind.Text)];

    // A damage number: 40 px at 0.01 units per pixel, scale 1.5 mirrored, 100 px per unit on screen: 60 px text.
    // The estimate makes "12345" 5 x 33 = 165 px wide and its line 72 px high, centred on (460, 640).
    [Theory]
    [InlineData(WorldTextAlignment.Left, 460f)]
    [InlineData(WorldTextAlignment.Center, 377.5f)]
    [InlineData(WorldTextAlignment.Right, 295f)]
    public void A_line_is_sized_by_scale_and_camera_and_aligned_on_its_position(WorldTextAlignment alignment, float left)
    {
        var t = Label("12345", x: 1);
        t.transform.localScale = new Vector3(-1.5f, 1.5f, 1);
        t.alignment = alignment;
        t.color = Color.yellow;

        Build();
        var line = Assert.Single(Texts());
        Assert.Equal("12345", line.Text);
        Assert.Same(Font.Default, line.Font);
        Assert.Equal(60, line.FontSize, 3);
        Assert.Equal(left, line.Position.X, 3);
        Assert.Equal(604, line.Position.Y, 3);
        Assert.Equal(Color.yellow, line.Color);
    }

    [Fact]
    public void Lines_stack_down_and_follow_a_change_of_text()
    {
        // 40 px: "ab" is 44 px wide, "c" 22, lines 48 px high; the block is centred on the screen centre.
        var t = Label("ab\nc");
        t.transform.localScale = new Vector3(1, 1, 1);

        Build();
        Assert.Equal([("ab", 338f, 592f), ("c", 349f, 640f)], Texts().Select(c => (c.Text!, MathF.Round(c.Position.X, 3), MathF.Round(c.Position.Y, 3))));

        t.text = "abcd";
        Build();
        Assert.Equal([("abcd", 316f, 616f)], Texts().Select(c => (c.Text!, MathF.Round(c.Position.X, 3), MathF.Round(c.Position.Y, 3))));

        t.text = "";
        Build();
        Assert.Empty(Texts());
    }
}
