namespace Ostrel.Protocol;

/// <summary>Finds the bytes of a message. Memory grows with what arrives, never with what a length announces.</summary>
internal static class MessageBytes
{
    /// <summary>The most that is taken from a stream for one message.</summary>
    public const int SizeLimit = 64 << 20;

    public const int MaxLengthSize = 5;

    private const int FirstBufferSize = 4096;

    /// <summary>Decodes the varint at the start of the bytes, which must be a length from 0 to 2^31 - 1.</summary>
    public static int DecodeLength(ReadOnlySpan<byte> bytes, out int size)
    {
        long length = 0;
        for (size = 0; size < MaxLengthSize;)
        {
            var next = size < bytes.Length ? bytes[size] : throw InvalidProtocolBufferException.Truncated();
            length |= (next & 0x7FL) << (7 * size++);
            if (next < 0x80 && length <= int.MaxValue)
            {
                return (int)length;
            }
        }

        throw InvalidProtocolBufferException.InvalidLength();
    }

    /// <summary>Reads a length prefix, and not one byte more.</summary>
    public static int ReadLength(Stream stream)
    {
        Span<byte> prefix = stackalloc byte[MaxLengthSize];
        var size = 0;
        while (size < prefix.Length && stream.ReadByte() is >= 0 and var next)
        {
            prefix[size++] = (byte)next;
            if (next < 0x80)
            {
                break;
            }
        }

        return WithinLimit(DecodeLength(prefix[..size], out _));
    }

    public static ReadOnlyMemory<byte> ReadToEnd(Stream stream)
    {
        var bytes = ReadAtMost(stream, SizeLimit + 1);
        WithinLimit(bytes.Length);
        return bytes;
    }

    /// <summary>Gives fewer bytes than asked for only if the stream ends.</summary>
    public static ReadOnlyMemory<byte> ReadAtMost(Stream stream, int count)
    {
        var buffer = new byte[Math.Min(count, FirstBufferSize)];
        var filled = 0;
        while (filled < count)
        {
            if (filled == buffer.Length)
            {
                Array.Resize(ref buffer, Math.Min(count, 2 * filled));
            }

            var read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0)
            {
                break;
            }

            filled += read;
        }

        return buffer.AsMemory(0, filled);
    }

    private static int WithinLimit(int size) => size <= SizeLimit ? size : throw InvalidProtocolBufferException.TooLarge();
}
