/*
 * Times one host step while many repeating named calls or many coroutines are waiting. The Load
 * text chooses which kind exists, and Setup creates that kind on Ticker components and runs 60
 * frames before timing starts. Cleanup disposes the host before deleting its data folder.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Brambleward.Engine;

namespace Brambleward.Bench.Engine;

public class Ticker : Behaviour
{
    static readonly WaitForSeconds Wait = new(0.1f);
    public long Count;
    /// <summary>
    /// Reached by its name, given as a string to InvokeRepeating, so a rename must change both.
    /// </summary>
    void Tick() => Count++;

    public IEnumerator Loop()
    {
        while (true)
        {
            // Each pass counts once, then waits on the shared timer and on one bare yield.
            Count++;
            yield return Wait;
            yield return null;
        }
    }
}

/// <summary>One frame of the world with many pending named calls or many running routines.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    Host? host;
    string folder = "";

    [Params("10000 pending calls", "1000 routines")]
    public string Load = "";

    /// <summary>
    /// Both counts come from words in Load; a new parameter text with neither word would leave the
    /// world empty.
    /// </summary>
    int PendingCalls => Load.Contains("calls") ? 10_000 : 0;
    int Routines => Load.Contains("routines") ? 1_000 : 0;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bw-bench-" + Guid.NewGuid().ToString("N"));
        host = new Host(new HostOptions { DataFolder = folder, EchoLogToConsole = false });
        var go = new GameObject("tickers");
        for (var i = 0; i < PendingCalls; i++)
        {
            var t = go.AddComponent<Ticker>();
            // Spread over a second so every frame has some due and most wait.
            t.InvokeRepeating("Tick", (i % 50) * 0.02f, 1f);
        }
        var routines = new GameObject("routines");
        for (var i = 0; i < Routines; i++)
        {
            var t = routines.AddComponent<Ticker>();
            t.StartCoroutine(t.Loop());
        }
        host.StepFrames(60);
    }

    [Benchmark]
    public void StepOneFrame() => host!.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
