namespace Ostrel.Protocol;

internal static class Varint
{
    public const int MaxSize = 10;

    /// <summary>The most bytes that a tag or a length may take.</summary>
    public const int MaxSize32 = 5;

    /// <summary>Decodes the varint at the start of the bytes. Bits beyond the 64th are dropped.</summary>
    public static (ulong Value, int Size) Decode(ReadOnlySpan<byte> bytes, int maxSize)
    {
        ulong value = 0;
        for (var i = 0; i < maxSize; i++)
        {
            var next = i < bytes.Length ? bytes[i] : throw InvalidProtocolBufferException.Truncated();
            value |= (next & 0x7FUL) << (7 * i);
            if (next < 0x80)
            {
                return (value, i + 1);
            }
        }

        throw InvalidProtocolBufferException.MalformedVarint(maxSize);
    }
}
