/*
 * Builds the errors for malformed or oversized input, one factory per cause. The factories return
 * the exception and leave the throw to the caller, so they fit into throw expressions. As an
 * IOException it also reaches handlers written for failures of the stream.
 */
namespace Ostrel.Protocol;

/// <summary>The one error that malformed input raises. An error of the stream underneath passes through as it is.</summary>
public sealed class InvalidProtocolBufferException(string message) : IOException(message)
{
    /// <summary>
    /// WireReader raises this for a tag from 0 to 7, since the field number is the tag shifted
    /// right by 3 and would be 0.
    /// </summary>
    internal static InvalidProtocolBufferException InvalidTag() => new("Protocol message contained an invalid tag (zero).");

    internal static InvalidProtocolBufferException InvalidEndTag() =>
        new("Protocol message end-group tag did not match expected tag.");

    /// <summary>
    /// Five varint bytes carry 35 bits, so a tag can decode and still not fit.
    /// </summary>
    internal static InvalidProtocolBufferException OversizedTag() =>
        new("Protocol message contained a tag of more than 32 bits.");

    internal static InvalidProtocolBufferException InvalidWireType() =>
        new("Protocol message contained a tag with an invalid wire type.");

    internal static InvalidProtocolBufferException MalformedVarint(int maxSize) =>
        new($"Protocol message contained a varint of more than {maxSize} bytes.");

    internal static InvalidProtocolBufferException InvalidLength(ulong length) =>
        new($"Protocol message contained a length of {length}, which runs past the end of the input or of the enclosing record.");

    internal static InvalidProtocolBufferException InvalidUtf8() => new("Protocol message contained a string that is not UTF-8.");

    /// <summary>
    /// Also raised when a record ends where the end tag of a group was due.
    /// </summary>
    internal static InvalidProtocolBufferException Truncated() =>
        new("Protocol message was truncated: a field runs past the end of the input or of the enclosing record.");

    internal static InvalidProtocolBufferException TooDeep() =>
        new($"Protocol message nested more than {WireReader.DepthLimit} levels deep.");

    internal static InvalidProtocolBufferException TooLarge() =>
        new($"Protocol message in a stream was larger than {MessageStream.SizeLimit} bytes.");
}
