using System.Numerics;

namespace Brambleward.Engine;

/// <summary>
/// An orthographic camera looking down z at its object's x and y. It maps its view of the world onto
/// its viewport rectangle of the 720x1280 virtual screen. Screen points are virtual pixels from the
/// bottom left, y up. The camera ignores its object's rotation and scale.
/// </summary>
public sealed class Camera : Behaviour
{
    internal const float ScreenWidth = 720f;
    internal const float ScreenHeight = 1280f;
    const string MainCameraTag = "MainCamera";

    static readonly List<Camera> live = [];

    internal static List<Camera> Live => live;
    float? fixedAspect;

    /// <summary>Half the height of the view in world units.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Width over height of the view; follows the viewport's shape until set.</summary>
    public float aspect
    {
        get => fixedAspect ?? pixelRect.width / pixelRect.height;
        set => fixedAspect = value;
    }

    /// <summary>The viewport as fractions of the screen, from the bottom left.</summary>
    public Rect rect { get; set; } = Rect.Unit;

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public float depth { get; set; }

    /// <summary>Fills the viewport before the camera draws; a clear colour leaves what lower cameras drew.</summary>
    public Color backgroundColor { get; set; } = Color.black;

    /// <summary>The viewport in screen pixels, from the bottom left.</summary>
    public Rect pixelRect => new(rect.x * ScreenWidth, rect.y * ScreenHeight, rect.width * ScreenWidth, rect.height * ScreenHeight);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in live)
                if (c.CompareTag(MainCameraTag)) return c;
            return live.Count > 0 ? live[0] : null;
        }
    }

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> allCameras => live;

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    float HalfHeight => orthographicSize;
    float HalfWidth => orthographicSize * aspect;

    /// <summary>The world's lower left corner of the view.</summary>
    Vector2 ViewMin
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X - HalfWidth, p.Y - HalfHeight);
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var px = pixelRect;
        var min = ViewMin;
        return new Vector3(
            px.x + (world.X - min.X) / (2 * HalfWidth) * px.width,
            px.y + (world.Y - min.Y) / (2 * HalfHeight) * px.height,
            world.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var px = pixelRect;
        return ViewportToWorldPoint(new Vector3((screen.X - px.x) / px.width, (screen.Y - px.y) / px.height, screen.Z));
    }

    /// <summary>From fractions of this camera's viewport (0,0 bottom left, 1,1 top right) to the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var min = ViewMin;
        return new Vector3(min.X + viewport.X * 2 * HalfWidth, min.Y + viewport.Y * 2 * HalfHeight, viewport.Z);
    }

    /// <summary>World units to draw-list pixels (origin top left, y down), and the viewport there.</summary>
    internal CameraView View()
    {
        var px = pixelRect;
        var min = ViewMin;
        var sx = px.width / (2 * HalfWidth);
        var sy = px.height / (2 * HalfHeight);
        var top = ScreenHeight - px.yMax;
        var toScreen = new Matrix3x2(sx, 0, 0, -sy, px.x - min.X * sx, ScreenHeight - px.y + min.Y * sy);
        return new CameraView(toScreen, new Rect(px.x, top, px.width, px.height));
    }

    [StaticReset]
    static void ResetStatics() => live.Clear();
}
