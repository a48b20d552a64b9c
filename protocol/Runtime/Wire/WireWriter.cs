/*
 * Encodes each field as a tag and a value on top of a CodedOutputStream. Varint fields and the
 * length prefixes of sub-messages go through WriteVarint, which emits tag and value together if
 * each fits one byte and otherwise turns to WriteLongerVarint. Other kinds write their tag through
 * Tag and then the value. Messages and groups recurse, as the writer passes itself to their
 * WriteTo. Field names are accepted but do not reach the output.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace Ostrel.Protocol;

/// <summary>Writes the binary format, lists unpacked. Flushing <paramref name="output"/> is left to its owner.</summary>
public sealed class WireWriter(CodedOutputStream output) : ICodedOutputStream
{
    /// <summary>
    /// In the methods the name means this checked field, not the parameter, so a null fails at
    /// construction and not at the first write.
    /// </summary>
    private readonly CodedOutputStream output = output ?? throw new ArgumentNullException(nameof(output));

    /// <summary>
    /// The cast sign-extends: -1 becomes 64 one-bits and takes ten varint bytes, which ReadInt32
    /// cuts back to -1.
    /// </summary>
    public void WriteInt32(int fieldNumber, string fieldName, int value) =>
        WriteVarint(fieldNumber, WireType.Varint, (ulong)value);

    public void WriteInt64(int fieldNumber, string fieldName, long value) =>
        WriteVarint(fieldNumber, WireType.Varint, (ulong)value);

    public void WriteUInt32(int fieldNumber, string fieldName, uint value) =>
        WriteVarint(fieldNumber, WireType.Varint, value);

    public void WriteUInt64(int fieldNumber, string fieldName, ulong value) =>
        WriteVarint(fieldNumber, WireType.Varint, value);

    public void WriteBool(int fieldNumber, string fieldName, bool value) =>
        WriteVarint(fieldNumber, WireType.Varint, value ? 1u : 0u);

    public void WriteFloat(int fieldNumber, string fieldName, float value) =>
        Tag(fieldNumber, WireType.Fixed32).WriteFloat(value);

    public void WriteString(int fieldNumber, string fieldName, string value) =>
        Tag(fieldNumber, WireType.LengthDelimited).WriteString(value);

    public void WriteEnum(int fieldNumber, string fieldName, int number, Enum value) =>
        WriteInt32(fieldNumber, fieldName, number);

    public void WriteMessage(int fieldNumber, string fieldName, IMessage value)
    {
        // The length goes out first, so SerializedSize must equal the count of bytes that WriteTo
        // then produces, or a reader would end the record in the wrong place. An empty message is
        // a tag and a zero.
        WriteVarint(fieldNumber, WireType.LengthDelimited, (ulong)value.SerializedSize);
        value.WriteTo(this);
    }

    public void WriteInt32Array(int fieldNumber, string fieldName, ReadOnlySpan<int> list) => WriteVarints(fieldNumber, list);

    public void WriteInt64Array(int fieldNumber, string fieldName, ReadOnlySpan<long> list) => WriteVarints(fieldNumber, list);

    public void WriteUInt32Array(int fieldNumber, string fieldName, ReadOnlySpan<uint> list) => WriteVarints(fieldNumber, list);

    public void WriteUInt64Array(int fieldNumber, string fieldName, ReadOnlySpan<ulong> list) => WriteVarints(fieldNumber, list);

    public void WriteBoolArray(int fieldNumber, string fieldName, ReadOnlySpan<bool> list)
    {
        foreach (var value in list)
        {
            WriteBool(fieldNumber, fieldName, value);
        }
    }

    public void WriteFloatArray(int fieldNumber, string fieldName, ReadOnlySpan<float> list)
    {
        foreach (var value in list)
        {
            WriteFloat(fieldNumber, fieldName, value);
        }
    }

    public void WriteStringArray(int fieldNumber, string fieldName, ReadOnlySpan<string> list)
    {
        foreach (var value in list)
        {
            WriteString(fieldNumber, fieldName, value);
        }
    }

    public void WriteMessageArray(int fieldNumber, string fieldName, ReadOnlySpan<IMessage> list)
    {
        foreach (var value in list)
        {
            WriteMessage(fieldNumber, fieldName, value);
        }
    }

    public void WriteUnknownVarint(int fieldNumber, ulong value) => WriteVarint(fieldNumber, WireType.Varint, value);

    public void WriteUnknownFixed32(int fieldNumber, uint value) => Tag(fieldNumber, WireType.Fixed32).WriteFixed32(value);

    public void WriteUnknownFixed64(int fieldNumber, ulong value) => Tag(fieldNumber, WireType.Fixed64).WriteFixed64(value);

    public void WriteUnknownBytes(int fieldNumber, ByteString value) =>
        Tag(fieldNumber, WireType.LengthDelimited).WriteBytes(value);

    public void WriteUnknownGroup(int fieldNumber, UnknownFieldSet value)
    {
        // A group carries no length. A reader finds its end by the end tag, which must have the
        // same number: field 3 is framed by 0x1B and 0x1C.
        Tag(fieldNumber, WireType.StartGroup);
        value.WriteTo(this);
        Tag(fieldNumber, WireType.EndGroup);
    }

    private void WriteVarints<T>(int fieldNumber, ReadOnlySpan<T> list)
        where T : IBinaryInteger<T>
    {
        foreach (var value in list)
        {
            // Truncating a signed value to ulong sign-extends it, so a negative element gets the
            // same ten bytes as in WriteInt32. A checked conversion would throw instead.
            WriteVarint(fieldNumber, WireType.Varint, ulong.CreateTruncating(value));
        }
    }

    /// <summary>The library writes a varint a byte at a time. A short one goes faster in one call with its tag.</summary>
    private void WriteVarint(int fieldNumber, WireType type, ulong value)
    {
        var tag = MakeTag(fieldNumber, type);
        // The OR is below 128 only if both sides are. Field 1 with value 5 gives 8 | 5 = 13 and
        // goes out as 08 05, while field 16 has the tag 128 and takes the other branch.
        if ((tag | value) < 1 << 7)
        {
            output.WriteRawTag((byte)tag, (byte)value);
        }
        else
        {
            WriteLongerVarint(fieldNumber, type, value);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)] // A copy for every field makes WriteTo so large that it runs slower.
    private void WriteLongerVarint(int fieldNumber, WireType type, ulong value)
    {
        var tag = MakeTag(fieldNumber, type);
        // A tag of more than one byte stands in as the largest value and so lands in the default
        // branch. The other cases write a one-byte tag and two to four value bytes: field 1 with
        // 300 gives 08 AC 02.
        switch (tag < 0x80 ? value : ulong.MaxValue)
        {
            case < 1 << 14:
                output.WriteRawTag((byte)tag, More(value), (byte)(value >> 7));
                break;
            case < 1 << 21:
                output.WriteRawTag((byte)tag, More(value), More(value >> 7), (byte)(value >> 14));
                break;
            case < 1 << 28:
                output.WriteRawTag((byte)tag, More(value), More(value >> 7), More(value >> 14), (byte)(value >> 21));
                break;
            default:
                Tag(fieldNumber, type).WriteUInt64(value);
                break;
        }

        // The continuation bit overwrites bit 7 of the value, but nothing is lost: the next byte
        // is shifted by 7 and starts with that bit.
        static byte More(ulong bits) => (byte)(bits | 0x80);
    }

    /// <summary>
    /// Returns the stream so that the value can be chained on. It has to follow at once, since a
    /// reader takes what stands behind a tag as its value.
    /// </summary>
    private CodedOutputStream Tag(int fieldNumber, WireType type)
    {
        output.WriteTag(MakeTag(fieldNumber, type));
        return output;
    }
}
