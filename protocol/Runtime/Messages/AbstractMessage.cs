using System.Globalization;
using Google.Protobuf.Reflection;

namespace Ostrel.Protocol;

/// <summary>Equality, hash code and text form, all by value and all through the reflective accessors.</summary>
public abstract class AbstractMessage<TMessage, TBuilder> : AbstractMessageLite<TMessage, TBuilder>, IMessage
    where TMessage : AbstractMessage<TMessage, TBuilder>
    where TBuilder : AbstractBuilder<TMessage, TBuilder>
{
    private protected AbstractMessage()
    {
    }

    public abstract MessageDescriptor DescriptorForType { get; }

    public abstract IReadOnlyDictionary<FieldDescriptor, object> AllFields { get; }

    public abstract UnknownFieldSet UnknownFields { get; }

    public abstract bool HasField(FieldDescriptor field);

    public abstract object GetField(FieldDescriptor field);

    public abstract int GetRepeatedFieldCount(FieldDescriptor field);

    public abstract object GetRepeatedField(FieldDescriptor field, int index);

    /// <summary>Presence and unknown fields count, and floats compare by their bits: equal messages encode alike.</summary>
    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj)
        || (obj is TMessage other && Values().SequenceEqual(other.Values()) && UnknownFields.Equals(other.UnknownFields));

    public override int GetHashCode() => Values().Aggregate(HashCode.Combine(DescriptorForType, UnknownFields), HashCode.Combine);

    /// <summary>Writes the Protocol Buffers text format, a field to a line, the same in every culture.</summary>
    public void PrintTo(TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        new TextPrinter(writer).Print(this);
    }

    /// <inheritdoc cref="PrintTo"/>
    public override string ToString()
    {
        var writer = new StringWriter(CultureInfo.InvariantCulture);
        PrintTo(writer);
        return writer.ToString();
    }

    IBuilder IMessage.CreateBuilderForType() => CreateBuilderForType();

    IBuilder IMessage.ToBuilder() => ToBuilder();

    private IEnumerable<(int Number, object Value)> Values() =>
        from entry in this.FieldValues()
        select (entry.Field.FieldNumber, entry.Value is float value ? BitConverter.SingleToInt32Bits(value) : entry.Value);
}
