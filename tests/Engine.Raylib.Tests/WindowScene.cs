/*
 * Gives window tests a new world and a WindowHost over it, plus static builders for interface
 * objects. xUnit creates a new instance of a test class per test case and disposes it afterwards,
 * so a derived test starts without objects left by the one before. Flat and Text both go through
 * Rect, which makes the game object and sets its size and position before the visible component is
 * added.
 */
using System.Numerics;
using Brambleward.Engine.UI;
using Brambleward.Testing;

namespace Brambleward.Engine.RaylibBackend.Tests;

/// <summary>A fresh world with a window host over it, and helpers to build interface objects on a canvas.</summary>
public abstract class WindowScene : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, which already needs world.Host to
    /// build the window.
    /// </summary>
    readonly TestWorld world = new("bw-window-test-", scriptedClock: false);

    protected WindowScene(long frames) =>
        Window = new WindowHost(Host, new RunLimits(null, frames), [Font("OpenSans-Regular.ttf"), Font("DroidSansFallbackFull.ttf")]);

    protected Host Host => world.Host;
    protected WindowHost Window { get; }

    /// <summary>
    /// An unset and an empty DISPLAY both count as having no display.
    /// </summary>
    protected static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    static string Font(string file) => Path.Combine(AppContext.BaseDirectory, "resources", "fonts", file);

    /// <summary>A centred rectangle at <paramref name="position"/> from its parent's centre (y up).</summary>
    protected static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    protected static Image Flat(string name, Transform parent, Vector2 size, Vector2 position, Color color)
    {
        var image = Rect(name, parent, size, position).gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    protected static Label Text(string name, Transform parent, Vector2 size, Vector2 position, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Rect(name, parent, size, position).gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}
