using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;
using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace Ostrel.Protocol;

/// <summary>Reads the binary format. Once it has thrown, it is of no further use.</summary>
/// <remarks>
/// It takes the values from the bytes itself. <see cref="CodedInputStream"/> offers no way to bound a sub-message and cuts
/// lengths and tags to 32 bits, so a safe reader on top of it has to scan each value first, and takes some 40% longer.
/// </remarks>
public sealed class WireReader : ICodedInputStream
{
    /// <summary>How deep sub-messages and groups may nest.</summary>
    internal const int DepthLimit = 100;

    private readonly byte[] buffer;
    private int position;

    /// <summary>Where the innermost record ends. Nothing is read from there on.</summary>
    private int end;
    private int depth;

    /// <summary>Zero once the end of the innermost record is reached.</summary>
    private uint lastTag;

    /// <summary>Reads the bytes in place: they must not change meanwhile. No parsed message refers to them.</summary>
    public WireReader(ReadOnlyMemory<byte> data)
    {
        if (!MemoryMarshal.TryGetArray(data, out var segment))
        {
            segment = data.ToArray();
        }

        (buffer, position, end) = (segment.Array!, segment.Offset, segment.Offset + segment.Count);
    }

    public bool ReadTag(out uint tag, out string? fieldName)
    {
        fieldName = null;
        tag = lastTag = position == end ? 0 : NextTag();
        return tag != 0;
    }

    public bool ReadInt32(ref int value) => Store(out value, (int)NextVarint());

    public bool ReadInt64(ref long value) => Store(out value, (long)NextVarint());

    public bool ReadUInt32(ref uint value) => Store(out value, (uint)NextVarint());

    public bool ReadUInt64(ref ulong value) => Store(out value, NextVarint());

    public bool ReadBool(ref bool value) => Store(out value, NextVarint() != 0);

    public bool ReadFloat(ref float value) => Store(out value, NextFloat());

    public bool ReadString(ref string value) => Store(out value, NextString());

    public bool ReadEnum(ref int number) => ReadInt32(ref number);

    public bool ReadFixed32(ref uint value) => Store(out value, BinaryPrimitives.ReadUInt32LittleEndian(NextBytes(sizeof(uint))));

    public bool ReadFixed64(ref ulong value) =>
        Store(out value, BinaryPrimitives.ReadUInt64LittleEndian(NextBytes(sizeof(ulong))));

    public bool ReadBytes(ref ByteString value) => Store(out value, ByteString.CopyFrom(NextBytes(NextLength())));

    public IMessage ReadMessage(IMessage prototype, ExtensionRegistry extensionRegistry)
    {
        Descend();
        var outerEnd = EnterRecord();
        var message = prototype.ParseNew(this, extensionRegistry);
        CheckLastTagWas(0);
        end = outerEnd;
        depth--;
        return message;
    }

    public void ReadInt32Array(uint tag, string? fieldName, PopsicleList<int> list) =>
        ReadNumbers(tag, list, reader => (int)reader.NextVarint());

    public void ReadInt64Array(uint tag, string? fieldName, PopsicleList<long> list) =>
        ReadNumbers(tag, list, reader => (long)reader.NextVarint());

    public void ReadUInt32Array(uint tag, string? fieldName, PopsicleList<uint> list) =>
        ReadNumbers(tag, list, reader => (uint)reader.NextVarint());

    public void ReadUInt64Array(uint tag, string? fieldName, PopsicleList<ulong> list) =>
        ReadNumbers(tag, list, reader => reader.NextVarint());

    public void ReadBoolArray(uint tag, string? fieldName, PopsicleList<bool> list) =>
        ReadNumbers(tag, list, reader => reader.NextVarint() != 0);

    public void ReadFloatArray(uint tag, string? fieldName, PopsicleList<float> list) =>
        ReadNumbers(tag, list, reader => reader.NextFloat());

    public void ReadStringArray(uint tag, string? fieldName, PopsicleList<string> list) => list.Add(NextString());

    public void ReadMessageArray<T>(
        uint tag, string? fieldName, PopsicleList<T> list, T prototype, ExtensionRegistry extensionRegistry)
        where T : class, IMessage
    {
        do
        {
            list.Add((T)ReadMessage(prototype, extensionRegistry));
        }
        while (TryRepeat(tag));
    }

    public UnknownFieldSet ReadUnknownGroup(int fieldNumber)
    {
        Descend();
        var fields = UnknownFieldSet.CreateBuilder();
        while (ReadTag(out var tag, out _) && GetTagWireType(tag) != WireType.EndGroup)
        {
            fields.MergeFieldFrom(tag, this);
        }

        CheckLastTagWas(MakeTag(fieldNumber, WireType.EndGroup));
        depth--;
        return fields.Build();
    }

    public void SkipField() => UnknownFieldSet.CreateBuilder().MergeFieldFrom(lastTag, this);

    /// <summary>Checks what stopped a parse loop: an end-group tag or, for zero, the end of the record.</summary>
    internal void CheckLastTagWas(uint expected)
    {
        if (lastTag != expected)
        {
            throw lastTag == 0 ? InvalidProtocolBufferException.Truncated() : InvalidProtocolBufferException.InvalidEndTag();
        }
    }

    private static bool Store<T>(out T target, T value)
    {
        target = value;
        return true;
    }

    private void ReadNumbers<T>(uint tag, PopsicleList<T> list, Func<WireReader, T> next)
        where T : struct
    {
        if (GetTagWireType(tag) != WireType.LengthDelimited)
        {
            list.Add(next(this));
            return;
        }

        var outerEnd = EnterRecord();
        while (position < end)
        {
            list.Add(next(this));
        }

        end = outerEnd;
    }

    /// <summary>Takes the next tag if it is this one-byte tag again: a run of elements costs one generic virtual call.</summary>
    private bool TryRepeat(uint tag) => tag < 0x80 && position < end && buffer[position] == tag && ReadTag(out _, out _);

    private void Descend()
    {
        if (++depth > DepthLimit)
        {
            throw InvalidProtocolBufferException.TooDeep();
        }
    }

    /// <summary>Reads a length and narrows the bounds to it. Returns the bound to restore afterwards.</summary>
    private int EnterRecord()
    {
        var (outerEnd, length) = (end, NextLength());
        end = position + length;
        return outerEnd;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint NextTag() => NextVarint(Varint.MaxSize32) switch
    {
        < 8 => throw InvalidProtocolBufferException.InvalidTag(),
        > uint.MaxValue => throw InvalidProtocolBufferException.OversizedTag(),
        var tag => (uint)tag,
    };

    /// <summary>A length whose bytes are all there, so that it is safe to allocate for.</summary>
    private int NextLength()
    {
        var length = NextVarint(Varint.MaxSize32);
        return length <= (ulong)(end - position) ? (int)length : throw InvalidProtocolBufferException.InvalidLength(length);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ulong NextVarint(int maxSize = Varint.MaxSize) =>
        position < end && buffer[position] < 0x80 ? buffer[position++] : NextLongVarint(maxSize);

    private ulong NextLongVarint(int maxSize)
    {
        var (value, size) = Varint.Decode(buffer.AsSpan(position, end - position), maxSize);
        position += size;
        return value;
    }

    private float NextFloat() => BinaryPrimitives.ReadSingleLittleEndian(NextBytes(sizeof(float)));

    private string NextString()
    {
        var bytes = NextBytes(NextLength());
        return Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes) : throw InvalidProtocolBufferException.InvalidUtf8();
    }

    private ReadOnlySpan<byte> NextBytes(int count)
    {
        var bytes = count <= end - position ? buffer.AsSpan(position, count) : throw InvalidProtocolBufferException.Truncated();
        position += count;
        return bytes;
    }
}
