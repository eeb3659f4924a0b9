namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// What drawing cost the main thread over the last frames: building and replaying the draw list, and handing
/// the batch to the GPU. A fixed ring, so a long run keeps no more than <see cref="Capacity"/> frames.
/// </summary>
public sealed class FrameTimings
{
    public const int Capacity = 600;

    readonly double[] drawing = new double[Capacity];
    readonly double[] submitting = new double[Capacity];

    /// <summary>Frames recorded since the window opened.</summary>
    public long Frames { get; private set; }

    /// <summary>Build and replay times in milliseconds of the last <paramref name="count"/> frames (at most those kept), oldest first.</summary>
    public double[] RecentDrawing(int count) => Recent(drawing, count);

    /// <summary>GPU hand-over times in milliseconds of the last <paramref name="count"/> frames, oldest first.</summary>
    public double[] RecentSubmitting(int count) => Recent(submitting, count);

    internal void Add(double drawMilliseconds, double submitMilliseconds)
    {
        var i = (int)(Frames % Capacity);
        drawing[i] = drawMilliseconds;
        submitting[i] = submitMilliseconds;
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
