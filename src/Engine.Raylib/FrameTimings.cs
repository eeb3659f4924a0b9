using System.Diagnostics;
using System.Globalization;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// What the window's frames cost over the last frames: the interval between frames, the main thread's own work
/// (input, the world's step, sound and drawing the frame; not showing it and the pacing wait), building and replaying the draw list,
/// handing the batch to the GPU, and the process's processor time (all threads, a software GL's too).
/// A fixed ring, so a long run keeps no more than <see cref="Capacity"/> frames.
/// </summary>
public sealed class FrameTimings
{
    public const int Capacity = 600;

    readonly double[] intervals = new double[Capacity];
    readonly double[] work = new double[Capacity];
    readonly double[] drawing = new double[Capacity];
    readonly double[] submitting = new double[Capacity];
    readonly double[] processor = new double[Capacity];

    /// <summary>Frames recorded since the window opened.</summary>
    public long Frames { get; private set; }

    /// <summary>Build and replay times in milliseconds of the last <paramref name="count"/> frames (at most those kept), oldest first.</summary>
    public double[] RecentDrawing(int count) => Recent(drawing, count);

    /// <summary>GPU hand-over times in milliseconds of the last <paramref name="count"/> frames, oldest first.</summary>
    public double[] RecentSubmitting(int count) => Recent(submitting, count);

    /// <summary>Milliseconds from the frame before to each of the last frames, oldest first.</summary>
    public double[] RecentIntervals(int count) => Recent(intervals, count);

    /// <summary>The main thread's working milliseconds in each of the last frames, oldest first.</summary>
    public double[] RecentWork(int count) => Recent(work, count);

    /// <summary>Processor milliseconds of the whole process per frame over the frames kept.</summary>
    public double ProcessorPerFrame()
    {
        var n = (int)Math.Min(Capacity, Frames);
        if (n < 2) return 0;
        var at = Recent(processor, n);
        return (at[^1] - at[0]) / (n - 1);
    }

    /// <summary>The figures of the frames kept, in one line: interval and main-thread work at the median and 95th percentile, processor time per frame.</summary>
    public string Summary()
    {
        var n = Capacity;
        return string.Create(CultureInfo.InvariantCulture,
            $"frame stats over the last {Math.Min(n, Frames)} of {Frames} frames: interval median {Percentile(RecentIntervals(n), 50):0.00} ms, " +
            $"95th percentile {Percentile(RecentIntervals(n), 95):0.00} ms; main thread median {Percentile(RecentWork(n), 50):0.00} ms, " +
            $"95th percentile {Percentile(RecentWork(n), 95):0.00} ms; processor {ProcessorPerFrame():0.00} ms a frame");
    }

    /// <summary>The value below which <paramref name="percent"/> % of the values lie (nearest rank); 0 for none.</summary>
    public static double Percentile(double[] values, double percent)
    {
        if (values.Length == 0) return 0;
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    internal void Add(double intervalMilliseconds, double workMilliseconds, double drawMilliseconds, double submitMilliseconds)
    {
        var i = (int)(Frames % Capacity);
        intervals[i] = intervalMilliseconds;
        work[i] = workMilliseconds;
        drawing[i] = drawMilliseconds;
        submitting[i] = submitMilliseconds;
        processor[i] = Environment.CpuUsage.TotalTime.TotalMilliseconds;
        Frames++;
    }

    double[] Recent(double[] ring, int count)
    {
        var n = (int)Math.Min(Math.Min(count, Capacity), Frames);
        var result = new double[n];
        for (var k = 0; k < n; k++) result[k] = ring[(int)((Frames - n + k) % Capacity)];
        return result;
    }
}
