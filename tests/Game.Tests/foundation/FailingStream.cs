namespace Brambleward.Game.Tests.foundation;

/// <summary>A disk that takes some bytes and then fails, on a write or at the flush.</summary>
internal sealed class FailingStream(Stream inner, int allowedBytes, bool failsAtFlush) : Stream
{
    int written;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        var room = Math.Min(buffer.Length, allowedBytes - written);
        inner.Write(buffer[..room]);
        written += room;
        if (room < buffer.Length) throw new IOException(failsAtFlush ? "No space left on device" : "The write was interrupted");
    }

    public override void Flush()
    {
        if (failsAtFlush) throw new IOException("No space left on device");
        inner.Flush();
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
