using Google.Protobuf;

namespace Ostrel.Protocol;

/// <summary>The encoded forms of a message. Nothing here consults a descriptor.</summary>
public abstract class AbstractMessageLite<TMessage, TBuilder>
    where TMessage : AbstractMessageLite<TMessage, TBuilder>
    where TBuilder : AbstractBuilderLite<TMessage, TBuilder>
{
    private protected AbstractMessageLite()
    {
    }

    public abstract TMessage DefaultInstanceForType { get; }

    /// <summary>Always true, as no field is required.</summary>
    public abstract bool IsInitialized { get; }

    /// <inheritdoc cref="IMessage.SerializedSize"/>
    public abstract int SerializedSize { get; }

    public abstract TBuilder CreateBuilderForType();

    /// <summary>A builder that shares this message until its first change.</summary>
    public abstract TBuilder ToBuilder();

    /// <summary>Writes the fields that are present by ascending number, then the unknown fields.</summary>
    public abstract void WriteTo(ICodedOutputStream output);

    /// <inheritdoc cref="IMessage.WriteTo(Stream)"/>
    public void WriteTo(Stream output) => WriteTo(output, delimited: false);

    /// <inheritdoc cref="IMessage.WriteDelimitedTo"/>
    public void WriteDelimitedTo(Stream output) => WriteTo(output, delimited: true);

    public byte[] ToByteArray()
    {
        var bytes = new byte[SerializedSize];
        WriteTo(new WireWriter(new CodedOutputStream(bytes)));
        return bytes;
    }

    public ByteString ToByteString() => UnsafeByteOperations.UnsafeWrap(ToByteArray());

    private void WriteTo(Stream output, bool delimited)
    {
        ArgumentNullException.ThrowIfNull(output);
        var bufferSize = Math.Min(SerializedSize, CodedOutputStream.DefaultBufferSize) + Varint.MaxSize32;
        var coded = new CodedOutputStream(output, bufferSize, leaveOpen: true);
        if (delimited)
        {
            coded.WriteLength(SerializedSize);
        }

        WriteTo(new WireWriter(coded));
        coded.Flush();
    }
}
