using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Rendering;

public class SpriteGeometryTests : RenderFixture
{
    // A 1 x 0.5 unit sprite at the origin, which the camera puts at the screen centre (360, 640), 100 px per unit.
    [Theory]
    [InlineData(0.5f, 0.5f, false, false, 1f, 1f, 310f, 615f, 410f, 665f, 0f, 0f)]
    [InlineData(0f, 0f, false, false, 1f, 1f, 360f, 590f, 460f, 640f, 0f, 0f)]
    [InlineData(0f, 0f, true, false, 1f, 1f, 260f, 590f, 360f, 640f, 1f, 0f)]
    [InlineData(0f, 0f, false, false, -1f, 1f, 260f, 590f, 360f, 640f, 1f, 0f)]
    [InlineData(0f, 0f, true, false, -1f, 1f, 360f, 590f, 460f, 640f, 0f, 0f)]
    [InlineData(0f, 0f, false, true, 1f, 1f, 360f, 640f, 460f, 690f, 0f, 1f)]
    [InlineData(0f, 0f, false, false, 1f, -2f, 360f, 640f, 460f, 740f, 0f, 1f)]
    public void Pivot_flips_and_negative_scale_place_and_mirror_the_quad(
        float pivotX, float pivotY, bool flipX, bool flipY, float scaleX, float scaleY,
        float xMin, float yMin, float xMax, float yMax, float uAtTopLeft, float vAtTopLeft)
    {
        var r = Put("s");
        r.sprite = MakeSprite("s", 100, 50, new Vector2(pivotX, pivotY));
        r.flipX = flipX;
        r.flipY = flipY;
        r.transform.localScale = new Vector3(scaleX, scaleY, 1);

        Build();
        var quad = VerticesOf(List.Commands.Single(c => c.Kind == DrawKind.Triangles));
        Assert.Equal(Rect.MinMax(xMin, yMin, xMax, yMax), Bounds(quad));
        var topLeft = quad.First(v => v.Position == new Vector2(xMin, yMin));
        Assert.Equal(new Vector2(uAtTopLeft, vAtTopLeft), topLeft.UV);
        // Mirrored or not, both triangles keep one winding, so a backend that culls faces keeps them.
        for (var t = 0; t < 6; t += 3)
        {
            var a = quad[t + 1].Position - quad[t].Position;
            var b = quad[t + 2].Position - quad[t].Position;
            Assert.True(a.X * b.Y - a.Y * b.X > 0);
        }
    }

    [Fact]
    public void A_child_sprite_follows_its_parents_position_rotation_and_scale()
    {
        var parent = new GameObject("parent");
        parent.transform.localPosition = new Vector3(1, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        parent.transform.localRotation = 90;
        var r = Put("child", x: 1, parent: parent.transform);
        r.sprite = MakeSprite("child", 100, 50);

        Build();
        var quad = VerticesOf(List.Commands.Single(c => c.Kind == DrawKind.Triangles));
        var centre = MainCamera.WorldToScreenPoint(r.transform.position);
        Assert.Equal(new Vector3(460, 840, 0), centre, new Vector3Near());
        // 2 x 1 units after the scale, turned upright; screen y runs down from the top.
        var b = Bounds(quad);
        Assert.Equal(410, b.xMin, 3);
        Assert.Equal(510, b.xMax, 3);
        Assert.Equal(340, b.yMin, 3);
        Assert.Equal(540, b.yMax, 3);
    }

    // A 30 px sprite with 10 px borders at 10 px per unit: 1-unit corners.
    [Theory]
    [InlineData(5f, 3f, 54, new[] { 110f, 210f, 510f, 610f }, new[] { 1 / 3f })]
    // Too narrow for both corners: they shrink evenly and meet in the middle.
    [InlineData(1f, 3f, 36, new[] { 310f, 360f, 410f }, new[] { 1 / 3f, 2 / 3f })]
    public void Sliced_sprites_keep_their_corners_and_stretch_the_rest(float width, float height, int vertexCount, float[] columns, float[] innerUs)
    {
        var r = Put("panel");
        r.sprite = MakeSprite("panel", 30, 30, pixelsPerUnit: 10, border: new Vector4(10, 10, 10, 10));
        r.drawMode = SpriteDrawMode.Sliced;
        r.size = new Vector2(width, height);

        Build();
        var quads = VerticesOf(List.Commands.Single(c => c.Kind == DrawKind.Triangles));
        Assert.Equal(vertexCount, quads.Count);
        Assert.Equal(columns, quads.Select(v => MathF.Round(v.Position.X, 3)).Distinct().Order());
        Assert.Equal([490f, 590f, 690f, 790f], quads.Select(v => MathF.Round(v.Position.Y, 3)).Distinct().Order());
        // Where the top left corner patch ends, the texture is at its border lines.
        var inner = new Vector2(columns[1], 590);
        var uvs = quads.Where(v => Vector2.Distance(v.Position, inner) < 1e-3f).Select(v => Round(v.UV)).Distinct().OrderBy(uv => uv.X);
        Assert.Equal(innerUs.Select(u => Round(new Vector2(u, 1 / 3f))), uvs);
    }

    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}

sealed class Vector3Near : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
    public int GetHashCode(Vector3 v) => 0;
}
