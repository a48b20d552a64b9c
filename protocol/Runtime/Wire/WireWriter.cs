using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace Ostrel.Protocol;

/// <summary>Writes the binary format, lists unpacked. Flushing <paramref name="output"/> is left to its owner.</summary>
public sealed class WireWriter(CodedOutputStream output) : ICodedOutputStream
{
    private readonly CodedOutputStream output = output ?? throw new ArgumentNullException(nameof(output));

    public void WriteInt32(int fieldNumber, string fieldName, int value) =>
        Tag(fieldNumber, WireType.Varint).WriteInt32(value);

    public void WriteInt64(int fieldNumber, string fieldName, long value) =>
        Tag(fieldNumber, WireType.Varint).WriteInt64(value);

    public void WriteUInt32(int fieldNumber, string fieldName, uint value) =>
        Tag(fieldNumber, WireType.Varint).WriteUInt32(value);

    public void WriteUInt64(int fieldNumber, string fieldName, ulong value) =>
        Tag(fieldNumber, WireType.Varint).WriteUInt64(value);

    public void WriteBool(int fieldNumber, string fieldName, bool value) =>
        Tag(fieldNumber, WireType.Varint).WriteBool(value);

    public void WriteFloat(int fieldNumber, string fieldName, float value) =>
        Tag(fieldNumber, WireType.Fixed32).WriteFloat(value);

    public void WriteString(int fieldNumber, string fieldName, string value) =>
        Tag(fieldNumber, WireType.LengthDelimited).WriteString(value);

    public void WriteEnum(int fieldNumber, string fieldName, int number, Enum value) =>
        Tag(fieldNumber, WireType.Varint).WriteEnum(number);

    public void WriteMessage(int fieldNumber, string fieldName, IMessage value)
    {
        Tag(fieldNumber, WireType.LengthDelimited).WriteLength(value.SerializedSize);
        value.WriteTo(this);
    }

    public void WriteInt32Array(int fieldNumber, string fieldName, ReadOnlySpan<int> list)
    {
        foreach (var value in list)
        {
            WriteInt32(fieldNumber, fieldName, value);
        }
    }

    public void WriteInt64Array(int fieldNumber, string fieldName, ReadOnlySpan<long> list)
    {
        foreach (var value in list)
        {
            WriteInt64(fieldNumber, fieldName, value);
        }
    }

    public void WriteUInt32Array(int fieldNumber, string fieldName, ReadOnlySpan<uint> list)
    {
        foreach (var value in list)
        {
            WriteUInt32(fieldNumber, fieldName, value);
        }
    }

    public void WriteUInt64Array(int fieldNumber, string fieldName, ReadOnlySpan<ulong> list)
    {
        foreach (var value in list)
        {
            WriteUInt64(fieldNumber, fieldName, value);
        }
    }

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

    public void WriteUnknownVarint(int fieldNumber, ulong value) => Tag(fieldNumber, WireType.Varint).WriteUInt64(value);

    public void WriteUnknownFixed32(int fieldNumber, uint value) => Tag(fieldNumber, WireType.Fixed32).WriteFixed32(value);

    public void WriteUnknownFixed64(int fieldNumber, ulong value) => Tag(fieldNumber, WireType.Fixed64).WriteFixed64(value);

    public void WriteUnknownBytes(int fieldNumber, ByteString value) =>
        Tag(fieldNumber, WireType.LengthDelimited).WriteBytes(value);

    public void WriteUnknownGroup(int fieldNumber, UnknownFieldSet value)
    {
        Tag(fieldNumber, WireType.StartGroup);
        value.WriteTo(this);
        Tag(fieldNumber, WireType.EndGroup);
    }

    private CodedOutputStream Tag(int fieldNumber, WireType type)
    {
        output.WriteTag(MakeTag(fieldNumber, type));
        return output;
    }
}
