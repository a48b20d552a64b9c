using System.Runtime.CompilerServices;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Ostrel.Protocol;

/// <summary>The base of every builder: changes through the accessor table, and the rare cases of the parse loop.</summary>
public abstract class GeneratedBuilder<TMessage, TBuilder> : AbstractBuilder<TMessage, TBuilder>
    where TMessage : GeneratedMessage<TMessage, TBuilder>
    where TBuilder : GeneratedBuilder<TMessage, TBuilder>
{
    private protected GeneratedBuilder()
    {
    }

    public sealed override UnknownFieldSet UnknownFields
    {
        get => CurrentMessage.UnknownFields;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            MessageBeingBuilt.SetUnknownFields(value);
        }
    }

    /// <summary>The message, made private to this builder first.</summary>
    protected abstract TMessage MessageBeingBuilt { get; }

    private FieldAccessorTable<TMessage, TBuilder> Accessors => CurrentMessage.InternalFieldAccessors;

    public sealed override TBuilder SetField(FieldDescriptor field, object value) => Accessors[field].Set(ThisBuilder, value);

    public sealed override TBuilder ClearField(FieldDescriptor field) => Accessors[field].Clear(ThisBuilder);

    public sealed override TBuilder SetRepeatedField(FieldDescriptor field, int index, object value) =>
        Accessors.Repeated(field).SetAt(ThisBuilder, index, value);

    public sealed override TBuilder AddRepeatedField(FieldDescriptor field, object value) =>
        Accessors.Repeated(field).Add(ThisBuilder, value);

    public sealed override IBuilder CreateBuilderForField(FieldDescriptor field) =>
        Accessors[field].Prototype?.CreateBuilderForType()
        ?? throw new ArgumentException($"{field.FullName} is not a message field.", nameof(field));

    public sealed override TBuilder MergeUnknownFields(UnknownFieldSet unknownFields)
    {
        ArgumentNullException.ThrowIfNull(unknownFields);
        MessageBeingBuilt.AppendUnknownFields(unknownFields);
        return ThisBuilder;
    }

    /// <summary>The tag of a field that a reader gave by name, or zero if the message has no such field.</summary>
    private protected static uint FindTag(string fieldName, string[] fieldNames, uint[] fieldTags) =>
        Array.BinarySearch(fieldNames, fieldName, StringComparer.Ordinal) is >= 0 and var index ? fieldTags[index] : 0;

    /// <summary>Keeps a field that the message does not know. Returns false for an end-group tag, which ends the loop.</summary>
    private protected static bool ParseUnknownField(
        ICodedInputStream input, ref UnknownFieldSet.Builder? unknownFields, uint tag, string? fieldName)
    {
        if (GetTagWireType(tag) == WireType.EndGroup)
        {
            return false;
        }

        if (tag == 0 && fieldName is not null)
        {
            // Unknown fields are kept by number, and a bare name has none.
            input.SkipField();
        }
        else
        {
            (unknownFields ??= new()).MergeFieldFrom(tag, input);
        }

        return true;
    }

    /// <summary>Whether the enumeration has the number. One that it lacks is kept as an unknown varint, sign-extended.</summary>
    private protected static bool AcceptEnum<TEnum>(int number, int fieldNumber, ref UnknownFieldSet.Builder? unknownFields)
        where TEnum : struct, Enum
    {
        if (Enum.IsDefined(Unsafe.BitCast<int, TEnum>(number)))
        {
            return true;
        }

        (unknownFields ??= new()).MergeVarintField(fieldNumber, (ulong)(long)number);
        return false;
    }
}
