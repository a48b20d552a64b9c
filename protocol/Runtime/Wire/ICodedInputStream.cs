using Google.Protobuf;

namespace Ostrel.Protocol;

/// <summary>What the parse loop reads from. <see cref="WireReader"/> reads the binary format.</summary>
/// <remarks>
/// A read of one value returns whether the field had one, and that becomes the field's presence. An array read appends
/// what stands behind the tag, be it one element or a packed run.
/// </remarks>
public interface ICodedInputStream
{
    /// <summary>False at the end of the message. A reader of a text format gives tag 0 and the field's name.</summary>
    bool ReadTag(out uint tag, out string? fieldName);

    bool ReadInt32(ref int value);

    bool ReadInt64(ref long value);

    bool ReadUInt32(ref uint value);

    bool ReadUInt64(ref ulong value);

    bool ReadBool(ref bool value);

    bool ReadFloat(ref float value);

    bool ReadString(ref string value);

    /// <summary>Reads the number, whether or not the enumeration has it.</summary>
    bool ReadEnum(ref int number);

    bool ReadFixed32(ref uint value);

    bool ReadFixed64(ref ulong value);

    bool ReadBytes(ref ByteString value);

    /// <summary>Reads a sub-message into a new message of the prototype's class.</summary>
    IMessage ReadMessage(IMessage prototype, ExtensionRegistry extensionRegistry);

    void ReadInt32Array(uint tag, string? fieldName, PopsicleList<int> list);

    void ReadInt64Array(uint tag, string? fieldName, PopsicleList<long> list);

    void ReadUInt32Array(uint tag, string? fieldName, PopsicleList<uint> list);

    void ReadUInt64Array(uint tag, string? fieldName, PopsicleList<ulong> list);

    void ReadBoolArray(uint tag, string? fieldName, PopsicleList<bool> list);

    void ReadFloatArray(uint tag, string? fieldName, PopsicleList<float> list);

    void ReadStringArray(uint tag, string? fieldName, PopsicleList<string> list);

    void ReadMessageArray<T>(uint tag, string? fieldName, PopsicleList<T> list, T prototype, ExtensionRegistry extensionRegistry)
        where T : class, IMessage;

    /// <summary>Reads the fields of a group, and the tag that ends it.</summary>
    UnknownFieldSet ReadUnknownGroup(int fieldNumber);

    /// <summary>Passes over the value behind the tag that was read last.</summary>
    void SkipField();
}
