using Google.Protobuf;

namespace Ostrel.Protocol;

/// <summary>The values kept under one field number, each list in the order in which they were kept.</summary>
public sealed class UnknownField
{
    internal UnknownField(UnknownValue[] values)
    {
        VarintList = Select(UnknownKind.Varint, value => value.Bits);
        Fixed32List = Select(UnknownKind.Fixed32, value => (uint)value.Bits);
        Fixed64List = Select(UnknownKind.Fixed64, value => value.Bits);
        LengthDelimitedList = Select(UnknownKind.LengthDelimited, value => value.Bytes);
        GroupList = Select(UnknownKind.Group, value => value.Group);

        T[] Select<T>(UnknownKind kind, Func<UnknownValue, T> content) =>
            [.. values.Where(value => value.Kind == kind).Select(content)];
    }

    public IReadOnlyList<ulong> VarintList { get; }

    public IReadOnlyList<uint> Fixed32List { get; }

    public IReadOnlyList<ulong> Fixed64List { get; }

    public IReadOnlyList<ByteString> LengthDelimitedList { get; }

    public IReadOnlyList<UnknownFieldSet> GroupList { get; }
}
