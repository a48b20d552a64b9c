namespace Ostrel.Protocol;

/// <summary>The one error that malformed input raises. An error of the stream underneath passes through as it is.</summary>
public sealed class InvalidProtocolBufferException(string message, Exception? innerException = null)
    : IOException(message, innerException)
{
    internal static InvalidProtocolBufferException InvalidTag() => new("Protocol message contained an invalid tag (zero).");

    internal static InvalidProtocolBufferException InvalidEndTag() =>
        new("Protocol message end-group tag did not match expected tag.");

    internal static InvalidProtocolBufferException OversizedTag() => new("Protocol message contained a tag of more than 32 bits.");

    internal static InvalidProtocolBufferException InvalidWireType() =>
        new("Protocol message contained a tag with an invalid wire type.");

    internal static InvalidProtocolBufferException InvalidLength() =>
        new("Protocol message contained a negative or oversized length.");

    internal static InvalidProtocolBufferException Truncated() =>
        new("Protocol message was truncated: a field runs past the end of the input or of the record that holds it.");

    internal static InvalidProtocolBufferException TooDeep() =>
        new($"Protocol message nested more than {WireReader.DepthLimit} levels deep.");

    internal static InvalidProtocolBufferException TooLarge() =>
        new($"Protocol message in a stream was larger than {MessageBytes.SizeLimit} bytes.");
}
