using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Ostrel.Protocol;

/// <summary>A builder, for code that does not know its class. A rejected change leaves it as it was.</summary>
public interface IBuilder
{
    MessageDescriptor DescriptorForType { get; }

    /// <summary>Takes a value of the property's type or, for a repeated field, a sequence that replaces the list.</summary>
    IBuilder SetField(FieldDescriptor field, object value);

    IBuilder ClearField(FieldDescriptor field);

    IBuilder SetRepeatedField(FieldDescriptor field, int index, object value);

    IBuilder AddRepeatedField(FieldDescriptor field, object value);

    /// <summary>A new builder for the type of a message field.</summary>
    IBuilder CreateBuilderForField(FieldDescriptor field);

    IBuilder MergeFrom(IMessage other);

    IBuilder MergeFrom(byte[] data);

    IBuilder MergeFrom(ICodedInputStream input, ExtensionRegistry extensionRegistry);

    IMessage Build();
}
