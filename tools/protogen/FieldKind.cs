using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Ostrel.ProtoGen;

/// <param name="Codec">What follows Read, Write and Compute in the names of the operations for this kind.</param>
/// <param name="Type">The C# type of a value.</param>
/// <param name="Initial">The value of an unset field, as C#.</param>
/// <param name="WireType">The wire type of one value.</param>
internal sealed record FieldKind(string Codec, string Type, string Initial, WireType WireType)
{
    /// <summary>Null for a type that the classes do not support.</summary>
    public static FieldKind? Of(FieldDescriptor field) => field.FieldType switch
    {
        FieldType.Int32 => new("Int32", "int", "0", WireType.Varint),
        FieldType.Int64 => new("Int64", "long", "0", WireType.Varint),
        FieldType.UInt32 => new("UInt32", "uint", "0", WireType.Varint),
        FieldType.UInt64 => new("UInt64", "ulong", "0", WireType.Varint),
        FieldType.Bool => new("Bool", "bool", "false", WireType.Varint),
        FieldType.Float => new("Float", "float", "0", WireType.Fixed32),
        FieldType.String => new("String", "string", "\"\"", WireType.LengthDelimited),
        FieldType.Enum => new("Enum", Names.Qualified(field.EnumType), "0", WireType.Varint),
        FieldType.Message => new("Message", Names.Qualified(field.MessageType), "null", WireType.LengthDelimited),
        _ => null,
    };
}
