using System.Runtime.InteropServices;
using Google.Protobuf;
using static Google.Protobuf.WireFormat;
using LibraryException = Google.Protobuf.InvalidProtocolBufferException;

namespace Ostrel.Protocol;

/// <summary>Reads the binary format. Once it has thrown, it is of no further use.</summary>
/// <remarks>
/// <see cref="CodedInputStream"/> decodes the values. It offers no way to bound a sub-message, and it cuts lengths and tags
/// to 32 bits without a word, so this class keeps the bounds and looks at each length before the library acts on it.
/// </remarks>
public sealed class WireReader : ICodedInputStream
{
    /// <summary>How deep sub-messages and groups may nest.</summary>
    internal const int DepthLimit = 100;

    private readonly byte[] buffer;
    private readonly CodedInputStream input;

    /// <summary>The index in the buffer at which the innermost open record ends.</summary>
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

        buffer = segment.Array!;
        input = new CodedInputStream(buffer, segment.Offset, segment.Count);
        end = segment.Offset + segment.Count;
    }

    private int Position => (int)input.Position;

    public bool ReadTag(out uint tag, out string? fieldName)
    {
        fieldName = null;
        tag = lastTag = Position == end ? 0 : NextTag();
        return tag != 0;
    }

    public bool ReadInt32(ref int value) => Store(out value, (int)NextVarint());

    public bool ReadInt64(ref long value) => Store(out value, (long)NextVarint());

    public bool ReadUInt32(ref uint value) => Store(out value, (uint)NextVarint());

    public bool ReadUInt64(ref ulong value) => Store(out value, NextVarint());

    public bool ReadBool(ref bool value) => Store(out value, NextVarint() != 0);

    public bool ReadFloat(ref float value) => Store(out value, Holding(sizeof(float)).ReadFloat());

    public bool ReadString(ref string value) => Store(out value, NextString());

    public bool ReadEnum(ref int number) => ReadInt32(ref number);

    public bool ReadFixed32(ref uint value) => Store(out value, Holding(sizeof(uint)).ReadFixed32());

    public bool ReadFixed64(ref ulong value) => Store(out value, Holding(sizeof(ulong)).ReadFixed64());

    public bool ReadBytes(ref ByteString value) => Store(out value, HoldingRecord().ReadBytes());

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
        ReadNumbers(tag, list, reader => reader.Holding(sizeof(float)).ReadFloat());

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
        while (Position < end)
        {
            list.Add(next(this));
        }

        end = outerEnd;
    }

    /// <summary>Takes the next tag if it is this one-byte tag again, which saves a list's elements the way round the loop.</summary>
    private bool TryRepeat(uint tag) => tag < 0x80 && Position < end && buffer[Position] == tag && ReadTag(out _, out _);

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
        var outerEnd = end;
        var length = HoldingRecord().ReadLength();
        end = Position + length;
        return outerEnd;
    }

    private uint NextTag() => NextVarint() switch
    {
        < 8 => throw InvalidProtocolBufferException.InvalidTag(),
        > uint.MaxValue => throw InvalidProtocolBufferException.OversizedTag(),
        var tag => (uint)tag,
    };

    private ulong NextVarint()
    {
        try
        {
            var value = input.ReadUInt64();
            return Position <= end ? value : throw InvalidProtocolBufferException.Truncated();
        }
        catch (LibraryException error)
        {
            throw new InvalidProtocolBufferException(error.Message, error);
        }
    }

    private string NextString()
    {
        try
        {
            return HoldingRecord().ReadString();
        }
        catch (LibraryException error)
        {
            throw new InvalidProtocolBufferException(error.Message, error);
        }
    }

    /// <summary>The input, once it is certain that so many bytes are left within the bounds.</summary>
    private CodedInputStream Holding(long size) =>
        size <= end - Position ? input : throw InvalidProtocolBufferException.Truncated();

    /// <summary>The input, once it is certain that a length and all that it announces are left within the bounds.</summary>
    private CodedInputStream HoldingRecord()
    {
        var length = MessageBytes.DecodeLength(buffer.AsSpan(Position, end - Position), out var prefixSize);
        return Holding((long)prefixSize + length);
    }
}
