namespace Ostrel.Protocol;

/// <summary>Takes a message's bytes from a stream. Memory grows with what arrives, never with what a length announces.</summary>
internal static class MessageStream
{
    /// <summary>The most that is taken from a stream for one message.</summary>
    public const int SizeLimit = 64 << 20;

    private const int FirstBufferSize = 4096;

    /// <summary>Reads a length prefix, and not one byte more.</summary>
    public static int ReadLength(Stream stream)
    {
        Span<byte> prefix = stackalloc byte[Varint.MaxSize32];
        var size = 0;
        while (size < prefix.Length && stream.ReadByte() is >= 0 and var next)
        {
            prefix[size++] = (byte)next;
            if (next < 0x80)
            {
                break;
            }
        }

        return WithinLimit(Varint.Decode(prefix[..size], prefix.Length).Value);
    }

    public static ReadOnlyMemory<byte> ReadToEnd(Stream stream)
    {
        var bytes = ReadAtMost(stream, SizeLimit + 1);
        WithinLimit((ulong)bytes.Length);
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

    private static int WithinLimit(ulong size) => size <= SizeLimit ? (int)size : throw InvalidProtocolBufferException.TooLarge();
}
