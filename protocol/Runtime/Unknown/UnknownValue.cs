/*
 * Holds one unknown record, and can both measure and write it. SerializedSize and WriteTo branch
 * on the same kinds and have to agree, because a length prefix goes out before the body that it
 * measures.
 */
using Google.Protobuf;
using static Google.Protobuf.CodedOutputStream;

namespace Ostrel.Protocol;

/// <summary>One record of an unknown field. A number is in <c>Bits</c>, bytes or a group in <c>Payload</c>.</summary>
internal readonly record struct UnknownValue(int Number, UnknownKind Kind, ulong Bits = 0, object? Payload = null)
{
    public ByteString Bytes => (ByteString)Payload!;

    public UnknownFieldSet Group => (UnknownFieldSet)Payload!;

    /// <summary>
    /// The switch binds tighter than the plus, so the tag counts for each kind: field 1 with the
    /// varint 300 gives 1 + 2 = 3. A group has no length prefix, but a second tag at its end.
    /// </summary>
    public int SerializedSize => ComputeTagSize(Number) + Kind switch
    {
        UnknownKind.Varint => ComputeUInt64Size(Bits),
        UnknownKind.Fixed32 => sizeof(uint),
        UnknownKind.Fixed64 => sizeof(ulong),
        UnknownKind.LengthDelimited => ComputeBytesSize(Bytes),
        _ => Group.SerializedSize + ComputeTagSize(Number),
    };

    public void WriteTo(ICodedOutputStream output)
    {
        switch (Kind)
        {
            case UnknownKind.Varint:
                output.WriteUnknownVarint(Number, Bits);
                break;
            case UnknownKind.Fixed32:
                // The cast keeps the low 32 bits, which is the width of this kind.
                output.WriteUnknownFixed32(Number, (uint)Bits);
                break;
            case UnknownKind.Fixed64:
                output.WriteUnknownFixed64(Number, Bits);
                break;
            case UnknownKind.LengthDelimited:
                output.WriteUnknownBytes(Number, Bytes);
                break;
            default:
                output.WriteUnknownGroup(Number, Group);
                break;
        }
    }
}
