/*
 * Wraps a stream and makes it fail at a chosen point, for tests of interrupted writes. The two
 * factories return functions that fit a stream-wrapping hook such as AtomicFile.WrapTempStream.
 */
namespace Brambleward.Engine.Tests;

/// <summary>Passes writes through until a byte budget runs out, then fails as a full or vanished disk would.</summary>
sealed class FailingStream(Stream inner, long bytesBeforeFailure, bool failOnFlush = false) : Stream
{
    long written;

    public static Func<Stream, Stream> AfterBytes(long bytes) => inner => new FailingStream(inner, bytes);

    /// <summary>
    /// The budget is too large to run out, so just the flush fails.
    /// </summary>
    public static Func<Stream, Stream> OnFlush() => inner => new FailingStream(inner, long.MaxValue, failOnFlush: true);

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With a budget of 3, a write of 5 bytes passes 3 on and then throws, leaving a partial
        // file as a full disk does. A write that exactly uses up the budget succeeds, and the next
        // non-empty one fails. The budget must not be negative.
        var allowed = (int)Math.Min(buffer.Length, bytesBeforeFailure - written);
        inner.Write(buffer[..allowed]);
        written += allowed;
        if (allowed < buffer.Length) throw new IOException("No space left on device");
    }

    public override void Flush()
    {
        if (failOnFlush) throw new IOException("No space left on device");
        inner.Flush();
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
