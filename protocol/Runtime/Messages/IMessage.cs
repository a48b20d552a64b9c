using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Ostrel.Protocol;

/// <summary>An immutable message, for code that does not know its class.</summary>
/// <remarks>
/// A field's value is boxed as its property's type. A field of another message, or a singular field where a repeated one
/// is meant and the reverse, raises <see cref="ArgumentException"/>.
/// </remarks>
public interface IMessage
{
    MessageDescriptor DescriptorForType { get; }

    /// <summary>The fields that are set and the lists that are not empty, by ascending number.</summary>
    IReadOnlyDictionary<FieldDescriptor, object> AllFields { get; }

    /// <summary>What was parsed and is not in the schema. It is written back after the known fields.</summary>
    UnknownFieldSet UnknownFields { get; }

    /// <summary>The size of the encoding in bytes, computed once.</summary>
    int SerializedSize { get; }

    bool HasField(FieldDescriptor field);

    /// <summary>The value, which for an unset field is its default and for a repeated field a read-only list.</summary>
    object GetField(FieldDescriptor field);

    int GetRepeatedFieldCount(FieldDescriptor field);

    object GetRepeatedField(FieldDescriptor field, int index);

    IBuilder CreateBuilderForType();

    IBuilder ToBuilder();

    void WriteTo(ICodedOutputStream output);

    /// <summary>Writes the encoding, and leaves the stream open.</summary>
    void WriteTo(Stream output);

    /// <summary>Writes the size as a varint and then the encoding, and leaves the stream open.</summary>
    void WriteDelimitedTo(Stream output);

    byte[] ToByteArray();

    ByteString ToByteString();

    /// <summary>Parses a new message of this class. The generated classes do it without allocating a builder.</summary>
    internal IMessage ParseNew(ICodedInputStream input, ExtensionRegistry extensionRegistry) =>
        CreateBuilderForType().MergeFrom(input, extensionRegistry).Build();
}
