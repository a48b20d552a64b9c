using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Ostrel.Protocol;

/// <summary>The base of every message class: unknown fields, reflective accessors and the merge of sub-messages.</summary>
/// <remarks>
/// Copying a sub-message at each merge would let input that repeats one field cost quadratic work. So the first merge makes
/// an open copy, which only its parent knows and which later merges extend in place. It is closed for good when the parent
/// is built or hands it out. The unknown fields are merged in the same way.
/// </remarks>
public abstract class GeneratedMessage<TMessage, TBuilder> : AbstractMessage<TMessage, TBuilder>, IMessage
    where TMessage : GeneratedMessage<TMessage, TBuilder>
    where TBuilder : GeneratedBuilder<TMessage, TBuilder>
{
    /// <summary>Null stands for none, so that the usual message spends nothing on them.</summary>
    private UnknownFieldSet? unknownFields;
    private bool isOpen;

    private protected GeneratedMessage()
    {
    }

    public sealed override MessageDescriptor DescriptorForType => InternalFieldAccessors.Descriptor;

    public sealed override IReadOnlyDictionary<FieldDescriptor, object> AllFields =>
        InternalFieldAccessors.AllFields(ThisMessage);

    public sealed override UnknownFieldSet UnknownFields => unknownFields?.Close() ?? UnknownFieldSet.DefaultInstance;

    internal abstract FieldAccessorTable<TMessage, TBuilder> InternalFieldAccessors { get; }

    protected abstract TMessage ThisMessage { get; }

    private protected int UnknownFieldsSize => unknownFields?.SerializedSize ?? 0;

    public sealed override bool HasField(FieldDescriptor field) => InternalFieldAccessors.Singular(field).IsPresent(ThisMessage);

    public sealed override object GetField(FieldDescriptor field) => InternalFieldAccessors[field].Get(ThisMessage);

    public sealed override int GetRepeatedFieldCount(FieldDescriptor field) =>
        InternalFieldAccessors.Repeated(field).Count(ThisMessage);

    public sealed override object GetRepeatedField(FieldDescriptor field, int index) =>
        InternalFieldAccessors.Repeated(field).GetAt(ThisMessage, index);

    IMessage IMessage.ParseNew(ICodedInputStream input, ExtensionRegistry extensionRegistry) =>
        ParseNew(input, extensionRegistry);

    /// <summary>What a singular message field holds after <paramref name="newer"/> is merged into it. It may be open.</summary>
    internal static TMessage MergeSubMessage(TMessage? held, TMessage newer) => held is null ? newer : held.MergedWith(newer);

    internal TMessage CloseIfOpen()
    {
        if (isOpen)
        {
            isOpen = false;
            MakeReadOnly();
        }

        return (TMessage)this;
    }

    internal void SetUnknownFields(UnknownFieldSet fields) => unknownFields = fields;

    internal void AppendUnknownFields(UnknownFieldSet fields)
    {
        if (!fields.IsEmpty)
        {
            unknownFields = unknownFields?.Append(fields) ?? fields;
        }
    }

    private protected static long ComputeMessageSize(int serializedSize) =>
        (long)CodedOutputStream.ComputeLengthSize(serializedSize) + serializedSize;

    private protected void WriteUnknownFields(ICodedOutputStream output) => unknownFields?.WriteTo(output);

    private protected void CloseUnknownFields() => unknownFields?.Close();

    /// <summary>A new message of this class with no field set, which the caller may fill.</summary>
    private protected abstract TMessage CreateEmpty();

    private protected abstract TMessage ParseNew(ICodedInputStream input, ExtensionRegistry extensionRegistry);

    /// <summary>Merges into this message in place, so nobody else may have seen it.</summary>
    private protected abstract void MergeFields(TMessage other);

    /// <summary>Freezes the lists and closes whatever is open.</summary>
    private protected abstract TMessage MakeReadOnly();

    private TMessage MergedWith(TMessage newer)
    {
        if (ReferenceEquals(this, DefaultInstanceForType))
        {
            return newer;
        }

        if (ReferenceEquals(newer, DefaultInstanceForType))
        {
            return ThisMessage;
        }

        var merged = isOpen ? ThisMessage : OpenCopy();
        merged.MergeFields(newer);
        return merged;
    }

    private TMessage OpenCopy()
    {
        var copy = CreateEmpty();
        copy.isOpen = true;
        copy.MergeFields(ThisMessage);
        return copy;
    }
}
