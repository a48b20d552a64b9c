/*
 * Wraps a message so that a merge sees an IMessage that is not of the generated class. Descriptor,
 * fields and unknown fields come from the wrapped contents, and the other members throw, so a
 * merge that relies on one of them fails its test.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Ostrel.Protocol.Tests;

/// <summary>A message of a class that was not generated, as are its sub-messages. It offers only what a merge may use.</summary>
internal sealed class ForeignMessage(IMessage contents) : IMessage
{
    /// <summary>
    /// Passes on the same descriptor instance, by which a merge can tell that the types match.
    /// </summary>
    public MessageDescriptor DescriptorForType => contents.DescriptorForType;

    /// <summary>
    /// Wraps one level per call; deeper levels are wrapped when the inner message is asked for its
    /// fields. A repeated field's value is a list, not a message, and passes through as it is.
    /// </summary>
    public IReadOnlyDictionary<FieldDescriptor, object> AllFields => contents.AllFields.ToDictionary(
        entry => entry.Key, entry => entry.Value is IMessage inner ? new ForeignMessage(inner) : entry.Value);

    public UnknownFieldSet UnknownFields => contents.UnknownFields;

    public int SerializedSize => throw new NotSupportedException();

    public bool HasField(FieldDescriptor field) => throw new NotSupportedException();

    public object GetField(FieldDescriptor field) => throw new NotSupportedException();

    public int GetRepeatedFieldCount(FieldDescriptor field) => throw new NotSupportedException();

    public object GetRepeatedField(FieldDescriptor field, int index) => throw new NotSupportedException();

    public IBuilder CreateBuilderForType() => throw new NotSupportedException();

    public IBuilder ToBuilder() => throw new NotSupportedException();

    public void WriteTo(ICodedOutputStream output) => throw new NotSupportedException();

    public void WriteTo(Stream output) => throw new NotSupportedException();

    public void WriteDelimitedTo(Stream output) => throw new NotSupportedException();

    public byte[] ToByteArray() => throw new NotSupportedException();

    public ByteString ToByteString() => throw new NotSupportedException();
}
