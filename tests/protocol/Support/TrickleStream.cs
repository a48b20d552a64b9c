namespace Ostrel.Protocol.Tests;

/// <summary>Like a slow connection: it cannot seek, does not know its length and gives one byte at a time.</summary>
internal sealed class TrickleStream(byte[] bytes) : Stream
{
    public int Consumed { get; private set; }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count)
    {
        // A socket answers a read of nothing only when more data comes, which may be never.
        Assert.NotEqual(0, count);
        if (Consumed == bytes.Length)
        {
            return 0;
        }

        buffer[offset] = bytes[Consumed++];
        return 1;
    }

    public override void Flush() => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
