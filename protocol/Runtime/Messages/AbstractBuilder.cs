using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Ostrel.Protocol;

/// <summary>The reflective operations of a builder, and the merge that rests on them. Reading never copies the message.</summary>
public abstract class AbstractBuilder<TMessage, TBuilder> : AbstractBuilderLite<TMessage, TBuilder>, IBuilder
    where TMessage : AbstractMessage<TMessage, TBuilder>
    where TBuilder : AbstractBuilder<TMessage, TBuilder>
{
    private protected AbstractBuilder()
    {
    }

    public abstract MessageDescriptor DescriptorForType { get; }

    /// <inheritdoc cref="IMessage.AllFields"/>
    public IReadOnlyDictionary<FieldDescriptor, object> AllFields => CurrentMessage.AllFields;

    /// <inheritdoc cref="IMessage.UnknownFields"/>
    public abstract UnknownFieldSet UnknownFields { get; set; }

    /// <summary>The message as it stands, shared or not. It is only for reading, and must not leave the builder.</summary>
    private protected abstract TMessage CurrentMessage { get; }

    public bool HasField(FieldDescriptor field) => CurrentMessage.HasField(field);

    /// <inheritdoc cref="IMessage.GetField"/>
    public object GetField(FieldDescriptor field) => CurrentMessage.GetField(field);

    public int GetRepeatedFieldCount(FieldDescriptor field) => CurrentMessage.GetRepeatedFieldCount(field);

    public object GetRepeatedField(FieldDescriptor field, int index) => CurrentMessage.GetRepeatedField(field, index);

    /// <inheritdoc cref="IBuilder.SetField"/>
    public abstract TBuilder SetField(FieldDescriptor field, object value);

    public abstract TBuilder ClearField(FieldDescriptor field);

    public abstract TBuilder SetRepeatedField(FieldDescriptor field, int index, object value);

    public abstract TBuilder AddRepeatedField(FieldDescriptor field, object value);

    public abstract IBuilder CreateBuilderForField(FieldDescriptor field);

    /// <summary>Appends the values under each number to those already kept under it.</summary>
    public abstract TBuilder MergeUnknownFields(UnknownFieldSet unknownFields);

    // Declared beside the next overload: from a base class it would lose overload resolution to it.
    /// <summary>Set fields overwrite, sub-messages merge, and lists and unknown fields are appended.</summary>
    public abstract TBuilder MergeFrom(TMessage other);

    /// <summary>Merges a message of any class that has this builder's descriptor.</summary>
    public virtual TBuilder MergeFrom(IMessage other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.DescriptorForType != DescriptorForType)
        {
            throw new ArgumentException("MergeFrom(IMessage) can only merge messages of the same type.");
        }

        var copy = DefaultInstanceForType.CreateBuilderForType().MergeUnknownFields(other.UnknownFields);
        foreach (var (field, value) in other.FieldValues())
        {
            var ownValue = value is IMessage message ? CreateBuilderForField(field).MergeFrom(message).Build() : value;
            _ = field.IsRepeated ? copy.AddRepeatedField(field, ownValue) : copy.SetField(field, ownValue);
        }

        return MergeFrom(copy.BuildPartial());
    }

    IBuilder IBuilder.SetField(FieldDescriptor field, object value) => SetField(field, value);

    IBuilder IBuilder.ClearField(FieldDescriptor field) => ClearField(field);

    IBuilder IBuilder.SetRepeatedField(FieldDescriptor field, int index, object value) => SetRepeatedField(field, index, value);

    IBuilder IBuilder.AddRepeatedField(FieldDescriptor field, object value) => AddRepeatedField(field, value);

    IBuilder IBuilder.MergeFrom(IMessage other) => MergeFrom(other);

    IBuilder IBuilder.MergeFrom(byte[] data) => MergeFrom(data);

    IBuilder IBuilder.MergeFrom(ICodedInputStream input, ExtensionRegistry extensionRegistry) =>
        MergeFrom(input, extensionRegistry);

    IMessage IBuilder.Build() => Build();
}
