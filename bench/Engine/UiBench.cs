/*
 * Times drawing one crowded canvas and, separately, one pass of the event system over it. Setup
 * lays out a grid of panels, images and labels through the Rect helper, steps three frames so the
 * interface is in place, then draws once ahead of the measurements. Draw refills one DrawList that
 * is kept between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Bench.Engine;

/// <summary>One frame of a busy interface: 200 labels (a quarter with colour tags) and 300 images on one canvas.</summary>
[MemoryDiagnoser]
public class UiBench
{
    readonly DrawList list = new();
    Host? host;
    Canvas? canvas;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bw-bench-" + Guid.NewGuid().ToString("N"));
        host = new Host(new HostOptions { DataFolder = folder, EchoLogToConsole = false });
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var sprite = new Sprite("panel", 32, 32, () => new PixelImage(32, 32), border: new Vector4(8, 8, 8, 8));

        // Ten rows of ten cells, each a sliced frame, an icon, a gauge and two labels.
        var made = 0;
        // Row centres run from 560 down to -565 in steps of 125, which leaves 5 units between
        // panels 120 high.
        for (var row = 0; row < 10; row++)
        {
            var panel = Rect("row", canvas.transform, new(700, 120), new(0, 560 - row * 125));
            // One row is masked and another faded, so the drawing covers clipping and group alpha
            // as well as plain rows.
            if (row == 3) panel.gameObject.AddComponent<RectMask2D>();
            if (row == 5) panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.8f;
            for (var cell = 0; cell < 10; cell++)
            {
                // Centres run from -315 to 315; frames 64 wide at a pitch of 70 leave gaps of 6
                // and stay inside the 700-wide panel.
                var x = -315 + cell * 70;
                var frame = Rect("frame", panel.transform, new(64, 110), new(x, 0)).gameObject.AddComponent<Image>();
                frame.sprite = sprite;
                frame.type = ImageType.Sliced;
                var icon = Rect("icon", panel.transform, new(60, 60), new(x, 20)).gameObject.AddComponent<Image>();
                icon.sprite = sprite;
                icon.preserveAspect = true;
                var gauge = Rect("gauge", panel.transform, new(60, 10), new(x, -20)).gameObject.AddComponent<Image>();
                gauge.type = ImageType.Filled;
                gauge.fillMethod = cell % 2 == 0 ? FillMethod.Horizontal : FillMethod.Radial360;
                // Fills run from 0.3 in the first cell to 0.75 in the last, so no gauge is empty
                // or full.
                gauge.fillAmount = 0.3f + cell * 0.05f;
                for (var k = 0; k < 2; k++)
                {
                    var label = Rect("label", panel.transform, new(64, 24), new(x, -40 - k * 20)).gameObject.AddComponent<Label>();
                    label.fontSize = 16;
                    label.alignment = TextAnchor.MiddleCenter;
                    // made cycles through four cases: 0 is tagged, 1 is Chinese text with a
                    // number, 2 and 3 are plain. For made = 5 the number shown is 6170.
                    label.text = made % 4 == 0 ? $"<color=#ffcc00>Lv.</color> {made}" : made % 4 == 1 ? $"攻击力 {made * 1234}" : $"x{made} gold";
                    // Shadows go on 40 of the 200 labels. Since 5 and 4 share no factor, they fall
                    // on every kind of text: 0 is tagged, 5 Chinese, 10 and 15 plain.
                    if (made % 5 == 0) label.gameObject.AddComponent<Shadow>();
                    made++;
                }
            }
        }
        host.StepFrames(3);
        Draw();
    }

    /// <summary>
    /// Creates the object under its parent and returns the RectTransform, from which callers reach
    /// the game object to add their graphic.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    [Benchmark]
    public int Draw()
    {
        // Without this, commands left from the previous call would still be in the list and in the
        // returned count.
        list.Clear();
        canvas!.Draw(list);
        return list.Commands.Count;
    }

    /// <summary>The event system's share of a frame: one ray through the same hierarchy.</summary>
    [Benchmark]
    public void PointerPass() => EventSystem.Process();

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
