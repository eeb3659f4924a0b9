/*
 * Checks how a camera maps world points to screen pixels and back, which camera counts as the main
 * one, and what several cameras add to the draw list. Each test starts from the fixture's 720 x
 * 1280 screen and main camera, changes viewport, size or state, then reads coordinates or the
 * commands that Build leaves in List. Screen points have y running up, while the draw list has y
 * running down.
 */
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Rendering;

public class CameraTests : RenderFixture
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(4.5f, -1.25f, 3f)]
    [InlineData(-20f, 7f, -1f)]
    public void Screen_and_world_points_map_back_and_forth_through_a_moved_letterboxed_camera(float x, float y, float z)
    {
        var cam = MainCamera;
        cam.transform.position = new Vector3(3, -2, -10);
        cam.orthographicSize = 4;
        // The viewport is 1152 pixels high, starting 64 up, and shows 8 units, so a unit is 144
        // pixels. World (0, 0, 0) lands at (-72, 928): points outside the view must map back too.
        cam.rect = new Rect(0, 0.05f, 1, 0.9f);
        var world = new Vector3(x, y, z);

        var screen = cam.WorldToScreenPoint(world);
        // The world z passes through unchanged, not measured from the camera at -10; the way back
        // needs it to restore the point.
        Assert.Equal(z, screen.Z);
        Assert.Equal(world, cam.ScreenToWorldPoint(screen), new Vector3Near());
    }

    [Fact]
    public void The_camera_centre_is_its_viewport_centre_and_the_viewport_spans_its_view()
    {
        var cam = MainCamera;
        cam.transform.position = new Vector3(5, 5, -10);
        cam.rect = new Rect(0, 0, 0.5f, 0.5f);
        cam.orthographicSize = 4;

        // A 360 x 640 viewport keeps the screen's shape: 80 pixels per unit.
        Assert.Equal(0.5625f, cam.aspect, 5);
        Assert.Equal(new Vector3(180, 320, 0), cam.WorldToScreenPoint(new Vector3(5, 5, 0)), new Vector3Near());
        Assert.Equal(new Vector3(180, 400, 0), cam.WorldToScreenPoint(new Vector3(5, 6, 0)), new Vector3Near());
        // Half the view is 4 units high and 4 * 0.5625 = 2.25 wide, so the top right corner is
        // (7.25, 9).
        Assert.Equal(new Vector3(5 + 4 * 0.5625f, 9, 2), cam.ViewportToWorldPoint(new Vector3(1, 1, 2)), new Vector3Near());
        Assert.Equal(new Vector3(5 - 4 * 0.5625f, 1, 0), cam.ViewportToWorldPoint(Vector3.Zero), new Vector3Near());

        Put("centre", 5, 5);
        Build();
        // In the draw list y runs down from the top: the viewport's centre is at (180, 960).
        Assert.Equal(new Rect(140, 920, 80, 80), Bounds(VerticesOf(List.Commands.Single(c => c.Kind == DrawKind.Triangles))));
    }

    [Fact]
    public void Main_is_the_first_enabled_tagged_camera_else_the_first_enabled_one()
    {
        var other = new GameObject("other").AddComponent<Camera>();
        Assert.Same(MainCamera, Camera.main);
        MainCamera.enabled = false;
        Assert.Same(other, Camera.main);
        // A disabled camera leaves the list altogether, and deactivating its object below has the
        // same effect on main.
        Assert.Equal([other], Camera.allCameras);
        other.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        MainCamera.enabled = true;
        Assert.Same(MainCamera, Camera.main);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_each_clipped_to_its_viewport()
    {
        var corner = new GameObject("corner").AddComponent<Camera>();
        corner.orthographicSize = 6.4f;
        corner.rect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        corner.depth = -1;
        corner.backgroundColor = Color.blue;
        Put("s");

        Build();
        var c = List.Commands;
        // The main camera adds no Fill because the fixture gives it a clear background.
        Assert.Equal([DrawKind.PushClip, DrawKind.Fill, DrawKind.Triangles, DrawKind.PopClip, DrawKind.PushClip, DrawKind.Triangles, DrawKind.PopClip], c.Select(x => x.Kind));
        // The corner camera's viewport is the top right quarter; its opaque background fills it first.
        Assert.Equal(new Rect(360, 0, 360, 640), c[0].Clip);
        Assert.Equal(Color.blue, c[1].Color);
        // Here 12.8 units share 640 pixels, so the 1-unit sprite is 50 pixels wide around (540,
        // 320).
        Assert.Equal(new Rect(515, 295, 50, 50), Bounds(VerticesOf(c[2])));
        Assert.Equal(new Rect(0, 0, 720, 1280), c[4].Clip);
        Assert.Equal(new Rect(310, 590, 100, 100), Bounds(VerticesOf(c[5])));
    }
}
