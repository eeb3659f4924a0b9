/*
 * Times the drawing of a crowded scene in a real window. The test fills the world first, then
 * hands control to the window for 250 frames, while the spinner's Update turns its share of the
 * sprites, and reads the window's timings once it returns. The one assertion is on the number of
 * frames; the figures go to both the test output and the console.
 */
using System.Numerics;
using Brambleward.Engine.UI;
using Xunit.Abstractions;

namespace Brambleward.Engine.RaylibBackend.Tests;

/// <summary>Keeps a quarter of the sprites turning, so every frame draws changed geometry.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>
    /// Build fills this before the first frame with every fourth sprite, 500 of the 2,000.
    /// </summary>
    public readonly List<Transform> Turning = [];

    protected override void Update()
    {
        foreach (var t in Turning) t.localRotation += 2;
    }
}

/// <summary>
/// Measures, under a real window, the main-thread cost of drawing 2,000 sprites and 200 labels: building the
/// draw list and replaying it into raylib's batch. It reports the figures; speed goals are judged from them, not asserted.
/// </summary>
public class FrameCostTests(ITestOutputHelper output) : WindowScene(frames: Warmup + Measured)
{
    const int Warmup = 50;
    const int Measured = 200;

    [SkippableFact]
    public void Drawing_2000_sprites_and_200_labels_is_measured()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Build();

        Window.Run(null);

        Assert.Equal(Warmup + Measured, Window.Timings.Frames);
        // Asking for the latest 200 of 250 frames leaves the 50 warm-up frames out of the figures.
        var draw = Window.Timings.RecentDrawing(Measured);
        var submit = Window.Timings.RecentSubmitting(Measured);
        // Sorting turns percentiles into plain indexes: of 200 samples the median is read at 100,
        // the 95th percentile at 200 * 95 / 100 = 190 and the maximum at the end.
        Array.Sort(draw);
        var report =
            $"2,000 sprites + 200 labels, {Measured} frames: build + replay mean {draw.Average():0.000} ms, " +
            $"median {draw[Measured / 2]:0.000} ms, 95th percentile {draw[Measured * 95 / 100]:0.000} ms, max {draw[^1]:0.000} ms; " +
            $"GPU hand-over mean {submit.Average():0.000} ms";
        output.WriteLine(report);
        Console.WriteLine(report);
    }

    static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographicSize = 6.4f;
        SortingLayer.Define("Back", SortingLayer.DefaultName, "Front");

        var sprites = new Sprite[8];
        for (var i = 0; i < sprites.Length; i++)
        {
            var size = 32 + 8 * i;
            var shade = new Color(0.3f + 0.08f * i, 0.8f - 0.07f * i, 0.5f);
            // The painter runs from a closure; size and shade are declared inside the loop, so
            // each sprite keeps its own.
            sprites[i] = new Sprite("art" + i, size, size, () =>
            {
                var p = new Painter(size, size);
                p.Fill(Shape.RoundedRectangle(2, 2, size - 4, size - 4, size / 5f), shade);
                return p.Image;
            });
        }
        // The fixed seed gives the same layout on each run, so figures from two runs describe the
        // same scene.
        var random = new Random(7);
        var spinner = new GameObject("spinner").AddComponent<Spinner>();
        for (var i = 0; i < 2000; i++)
        {
            var r = new GameObject("sprite").AddComponent<SpriteRenderer>();
            r.transform.localPosition = new Vector3(random.NextSingle() * 7 - 3.5f, random.NextSingle() * 12.8f - 6.4f, 0);
            r.sprite = sprites[random.Next(sprites.Length)];
            r.sortingLayerID = i % 3;
            r.sortingOrder = random.Next(-5, 6);
            r.flipX = i % 3 == 0;
            if (i % 4 == 0) spinner.Turning.Add(r.transform);
        }

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        for (var i = 0; i < 200; i++)
        {
            var text = i % 4 == 0 ? $"<color=#ffcc00>Lv.</color> {i}" : i % 4 == 1 ? $"攻击力 {i * 1234}" : $"x{i} gold";
            // Five columns 140 apart and forty rows 30 apart, the size of a label, so the 200
            // labels tile without overlapping.
            Text("label", canvas.transform, new(140, 30), new(-280 + i % 5 * 140, -600 + i / 5 * 30), text, 20, Color.white);
        }
    }
}
