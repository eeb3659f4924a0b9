/*
 * Gives the interface tests a canvas, builders for rectangles and a simulated pointer. The
 * builders only create objects, while the pointer helpers set the input and then step one frame,
 * in which the events are delivered. A drag is therefore Press, any number of MoveTo calls and
 * then Release.
 */
using System.Numerics;
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.UI;

/// <summary>A fresh world with one canvas, helpers to build rectangles and to press the pointer.</summary>
public abstract class UiFixture : WorldFixture
{
    /// <summary>
    /// The base class has created the test world by the time this body runs, so the canvas belongs
    /// to that world.
    /// </summary>
    protected UiFixture()
    {
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    protected Canvas Canvas { get; }

    /// <summary>
    /// Anchors and pivot keep their defaults, so position is the offset of the box's centre from
    /// its parent's centre.
    /// </summary>
    protected static RectTransform Box(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A full-size stretched child of a rectangle.</summary>
    protected static RectTransform Fill(string name, Transform parent)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    protected static T With<T>(RectTransform rt) where T : Component, new() => rt.gameObject.AddComponent<T>();

    /// <summary>Screen point of a rectangle's centre.</summary>
    protected static Vector2 Centre(RectTransform rt) => rt.worldRect.center;

    protected void Press(Vector2 at)
    {
        Input.SetPointer(at, true);
        Host.Step();
    }

    /// <summary>
    /// Same input as Press; it is a move only because the pointer is already down from the frame
    /// before.
    /// </summary>
    protected void MoveTo(Vector2 at)
    {
        Input.SetPointer(at, true);
        Host.Step();
    }

    protected void Release(Vector2 at)
    {
        Input.SetPointer(at, false);
        Host.Step();
    }

    /// <summary>
    /// Takes two frames, so the press and the release are seen separately.
    /// </summary>
    protected void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>
    /// Collects the draw commands into a new list without stepping a frame.
    /// </summary>
    protected DrawList DrawCanvas()
    {
        var list = new DrawList();
        Canvas.Draw(list);
        return list;
    }
}
