/*
 * Sets the contract between a message and an output format. A message hands over its fields one
 * call at a time, with number and name, and either can identify the field; WireWriter puts just
 * the number on the wire. Nested messages and groups are passed whole, and the writer calls back
 * into their WriteTo.
 */
using Google.Protobuf;

namespace Ostrel.Protocol;

/// <summary>What a message writes itself to. <see cref="WireWriter"/> writes the binary format.</summary>
public interface ICodedOutputStream
{
    void WriteInt32(int fieldNumber, string fieldName, int value);

    void WriteInt64(int fieldNumber, string fieldName, long value);

    void WriteUInt32(int fieldNumber, string fieldName, uint value);

    void WriteUInt64(int fieldNumber, string fieldName, ulong value);

    void WriteBool(int fieldNumber, string fieldName, bool value);

    void WriteFloat(int fieldNumber, string fieldName, float value);

    void WriteString(int fieldNumber, string fieldName, string value);

    /// <summary>
    /// The number comes beside the enum value, and the binary writer encodes the number alone.
    /// </summary>
    void WriteEnum(int fieldNumber, string fieldName, int number, Enum value);

    void WriteMessage(int fieldNumber, string fieldName, IMessage value);

    /// <summary>
    /// WireWriter gives each element its own tag, so an empty list leaves no bytes.
    /// </summary>
    void WriteInt32Array(int fieldNumber, string fieldName, ReadOnlySpan<int> list);

    void WriteInt64Array(int fieldNumber, string fieldName, ReadOnlySpan<long> list);

    void WriteUInt32Array(int fieldNumber, string fieldName, ReadOnlySpan<uint> list);

    void WriteUInt64Array(int fieldNumber, string fieldName, ReadOnlySpan<ulong> list);

    void WriteBoolArray(int fieldNumber, string fieldName, ReadOnlySpan<bool> list);

    void WriteFloatArray(int fieldNumber, string fieldName, ReadOnlySpan<float> list);

    void WriteStringArray(int fieldNumber, string fieldName, ReadOnlySpan<string> list);

    void WriteMessageArray(int fieldNumber, string fieldName, ReadOnlySpan<IMessage> list);

    /// <summary>
    /// Unknown fields come without a name: the number is all that their record holds.
    /// </summary>
    void WriteUnknownVarint(int fieldNumber, ulong value);

    void WriteUnknownFixed32(int fieldNumber, uint value);

    void WriteUnknownFixed64(int fieldNumber, ulong value);

    void WriteUnknownBytes(int fieldNumber, ByteString value);

    void WriteUnknownGroup(int fieldNumber, UnknownFieldSet value);
}
