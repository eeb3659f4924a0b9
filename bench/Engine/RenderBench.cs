/*
 * Times the building of a draw list from a fixed scene of sprites and world labels. Setup creates
 * the host, the layers and the objects, then steps and builds a few times before measuring. Each
 * BuildFrame call turns the sprites kept in the turning list and rebuilds into the same DrawList.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brambleward.Engine;

namespace Brambleward.Bench.Engine;

/// <summary>Building one frame's draw list: 2,000 sprites on four sorting layers (a quarter turning) and 200 world labels.</summary>
[MemoryDiagnoser]
public class RenderBench
{
    Host? host;
    string folder = "";
    readonly DrawList list = new();
    readonly List<Transform> turning = [];

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bw-bench-" + Guid.NewGuid().ToString("N"));
        host = new Host(new HostOptions { DataFolder = folder, EchoLogToConsole = false });
        // Defined before the renderers below choose a layer by id or by name.
        SortingLayer.Define("Sky", "Back", SortingLayer.DefaultName, "Front");
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographicSize = 6.4f;

        var sprites = new Sprite[8];
        for (var i = 0; i < sprites.Length; i++)
        {
            var size = 32 + 8 * i;
            // size is declared inside the loop, so each delegate keeps its own value, from 32 up
            // to 88, whenever it is called.
            sprites[i] = new Sprite("art" + i, size, size, () => new PixelImage(size, size));
        }
        // The fixed seed gives the same scene on every run. Adding or reordering draws from it
        // changes everything placed afterwards.
        var random = new Random(7);
        var parents = new Transform[20];
        for (var i = 0; i < parents.Length; i++) parents[i] = new GameObject("group" + i).transform;
        for (var i = 0; i < 2000; i++)
        {
            var go = new GameObject("sprite", parents[i % parents.Length]);
            // Spreads x over -3.5 to 3.5 and y over -6.4 to 6.4, the latter matching the camera's
            // orthographicSize.
            go.transform.localPosition = new Vector3(random.NextSingle() * 7 - 3.5f, random.NextSingle() * 12.8f - 6.4f, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprites[random.Next(sprites.Length)];
            r.sortingLayerID = i % 4;
            r.sortingOrder = random.Next(-5, 6);
            r.flipX = i % 3 == 0;
            // The same i % 4 sets the layer id, so the 500 turning sprites all have layer id 0.
            if (i % 4 == 0)
            {
                go.transform.localRotation = random.NextSingle() * 360;
                turning.Add(go.transform);
            }
        }
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject("damage");
            go.transform.localPosition = new Vector3(random.NextSingle() * 6 - 3, random.NextSingle() * 10 - 5, 0);
            go.transform.localScale = new Vector3(-1.5f, 1.5f, 1);
            var t = go.AddComponent<WorldText>();
            // Gives labels of one to seven digits.
            t.text = random.Next(1, 10_000_000).ToString();
            t.sortingLayerName = "Front";
        }
        host.StepFrames(2);
        for (var i = 0; i < 5; i++) RenderSystem.Build(list);
    }

    [Benchmark]
    public int BuildFrame()
    {
        // The angle keeps growing from call to call, so these sprites differ from the previous
        // build each time.
        foreach (var t in turning) t.localRotation += 2;
        RenderSystem.Build(list);
        return list.Commands.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
