using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace Ostrel.Protocol;

public sealed partial class UnknownFieldSet
{
    /// <summary>Collects values. It stays usable after it has built: its next change copies.</summary>
    public sealed class Builder
    {
        private const int MaxFieldNumber = (1 << 29) - 1;

        private UnknownFieldSet result = DefaultInstance;

        public UnknownFieldSet Build() => result.Close();

        public Builder MergeFrom(UnknownFieldSet other)
        {
            ArgumentNullException.ThrowIfNull(other);
            result = result.Append(other);
            return this;
        }

        public Builder MergeVarintField(int number, ulong value)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(number);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(number, MaxFieldNumber);
            return Add(new(number, UnknownKind.Varint, value));
        }

        /// <summary>Reads and keeps the value behind a tag that has just been read.</summary>
        public Builder MergeFieldFrom(uint tag, ICodedInputStream input)
        {
            ArgumentNullException.ThrowIfNull(input);
            var number = GetTagFieldNumber(tag);
            var (narrow, wide, bytes) = (0u, 0ul, ByteString.Empty);
            return GetTagWireType(tag) switch
            {
                _ when number == 0 => throw InvalidProtocolBufferException.InvalidTag(),
                WireType.Varint => input.ReadUInt64(ref wide) ? Add(new(number, UnknownKind.Varint, wide)) : this,
                WireType.Fixed32 => input.ReadFixed32(ref narrow) ? Add(new(number, UnknownKind.Fixed32, narrow)) : this,
                WireType.Fixed64 => input.ReadFixed64(ref wide) ? Add(new(number, UnknownKind.Fixed64, wide)) : this,
                WireType.LengthDelimited =>
                    input.ReadBytes(ref bytes) ? Add(new(number, UnknownKind.LengthDelimited, Payload: bytes)) : this,
                WireType.StartGroup => Add(new(number, UnknownKind.Group, Payload: input.ReadUnknownGroup(number))),
                WireType.EndGroup => throw InvalidProtocolBufferException.InvalidEndTag(),
                _ => throw InvalidProtocolBufferException.InvalidWireType(),
            };
        }

        private Builder Add(UnknownValue value)
        {
            result = result.Open();
            result.values.Add(value);
            return this;
        }
    }
}
