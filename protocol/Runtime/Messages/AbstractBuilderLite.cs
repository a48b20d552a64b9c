using Google.Protobuf;

namespace Ostrel.Protocol;

/// <summary>Building, and merging from encoded input. Nothing here consults a descriptor.</summary>
/// <remarks>
/// Malformed input raises <see cref="InvalidProtocolBufferException"/>, and leaves in the builder the known fields that were
/// read in full before it. A builder belongs to one thread at a time.
/// </remarks>
public abstract class AbstractBuilderLite<TMessage, TBuilder>
    where TMessage : AbstractMessageLite<TMessage, TBuilder>
    where TBuilder : AbstractBuilderLite<TMessage, TBuilder>
{
    private protected AbstractBuilderLite()
    {
    }

    public abstract TMessage DefaultInstanceForType { get; }

    /// <summary>Always true, as no field is required.</summary>
    public abstract bool IsInitialized { get; }

    protected abstract TBuilder ThisBuilder { get; }

    private protected static ExtensionRegistry EmptyRegistry { get; } = [];

    public abstract TBuilder Clear();

    /// <summary>An independent builder with the same contents.</summary>
    public abstract TBuilder Clone();

    /// <summary>Hands out the message, which never changes again. The builder stays usable: its next change copies.</summary>
    public abstract TMessage BuildPartial();

    /// <inheritdoc cref="BuildPartial"/>
    public TMessage Build() => IsInitialized ? BuildPartial() : throw new InvalidOperationException("The message is incomplete.");

    /// <inheritdoc cref="BuildPartial"/>
    public TMessage BuildParsed() =>
        IsInitialized ? BuildPartial() : throw new InvalidProtocolBufferException("Protocol message was incomplete.");

    /// <summary>Reads to the end of the input or to an end-group tag, which is no error in this form alone.</summary>
    public abstract TBuilder MergeFrom(ICodedInputStream input);

    /// <inheritdoc cref="MergeFrom(ICodedInputStream)"/>
    public abstract TBuilder MergeFrom(ICodedInputStream input, ExtensionRegistry extensionRegistry);

    public TBuilder MergeFrom(ByteString data) => MergeFrom(data, EmptyRegistry);

    public TBuilder MergeFrom(ByteString data, ExtensionRegistry extensionRegistry)
    {
        ArgumentNullException.ThrowIfNull(data);
        return MergeWhole(data.Memory, extensionRegistry);
    }

    public TBuilder MergeFrom(byte[] data) => MergeFrom(data, EmptyRegistry);

    public TBuilder MergeFrom(byte[] data, ExtensionRegistry extensionRegistry)
    {
        ArgumentNullException.ThrowIfNull(data);
        return MergeWhole(data, extensionRegistry);
    }

    /// <summary>Reads the rest of the stream, 64 MiB at most, and leaves it open.</summary>
    public TBuilder MergeFrom(Stream input) => MergeFrom(input, EmptyRegistry);

    /// <inheritdoc cref="MergeFrom(Stream)"/>
    public TBuilder MergeFrom(Stream input, ExtensionRegistry extensionRegistry)
    {
        ArgumentNullException.ThrowIfNull(input);
        return MergeWhole(MessageStream.ReadToEnd(input), extensionRegistry);
    }

    /// <summary>Reads a length, 64 MiB at most, then exactly so many bytes. A stream at its end is truncated input.</summary>
    public TBuilder MergeDelimitedFrom(Stream input) => MergeDelimitedFrom(input, EmptyRegistry);

    /// <inheritdoc cref="MergeDelimitedFrom(Stream)"/>
    public TBuilder MergeDelimitedFrom(Stream input, ExtensionRegistry extensionRegistry)
    {
        ArgumentNullException.ThrowIfNull(input);
        var length = MessageStream.ReadLength(input);
        var data = MessageStream.ReadAtMost(input, length);
        MergeWhole(data, extensionRegistry);
        return data.Length == length ? ThisBuilder : throw InvalidProtocolBufferException.Truncated();
    }

    private TBuilder MergeWhole(ReadOnlyMemory<byte> data, ExtensionRegistry extensionRegistry)
    {
        var input = new WireReader(data);
        var builder = MergeFrom(input, extensionRegistry);
        input.CheckLastTagWas(0);
        return builder;
    }
}
