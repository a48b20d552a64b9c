using Google.Protobuf;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Ostrel.ProtoGen;

/// <summary>A field of a supported kind, with the names and tags that follow from its declaration.</summary>
internal sealed class Field(FieldDescriptor descriptor)
{
    public FieldDescriptor Descriptor => descriptor;

    public FieldKind Kind { get; } = FieldKind.Of(descriptor) ?? throw new ArgumentException("Unsupported.", nameof(descriptor));

    public string Name => descriptor.Name;

    public int Number => descriptor.FieldNumber;

    public string Type => Kind.Type;

    public bool IsRepeated => descriptor.IsRepeated;

    public bool IsMessage => descriptor.FieldType == FieldType.Message;

    public bool IsEnum => descriptor.FieldType == FieldType.Enum;

    public bool IsReference => Kind.WireType == WireType.LengthDelimited;

    /// <summary>The stem of every accessor's name. C# forbids a member the name of its class, hence the underscore.</summary>
    public string Property => Names.Capitalized(Name) + (Names.Capitalized(Name) == descriptor.ContainingType.Name ? "_" : "");

    /// <summary>The instance field that holds the value or the list.</summary>
    public string Storage => $"{Name}_";

    /// <summary>The instance field that holds the presence.</summary>
    public string Flag => $"has{Property}";

    public uint Tag => MakeTag(Number, Kind.WireType);

    public int TagSize => CodedOutputStream.ComputeTagSize(Number);

    /// <summary>A list of numbers is also read from packed runs, although it is never written so.</summary>
    public uint[] AcceptedTags => IsRepeated && !IsReference ? [Tag, MakeTag(Number, WireType.LengthDelimited)] : [Tag];

    /// <summary>The members that the field adds to its message and builder.</summary>
    public IEnumerable<string> MemberNames =>
    [
        .. IsRepeated
            ? [$"{Property}List", $"{Property}Count", $"Get{Property}", $"Add{Property}", $"AddRange{Property}"]
            : new[] { Property, $"Has{Property}", Flag },
        .. IsMessage && !IsRepeated ? [$"Merge{Property}"] : Array.Empty<string>(),
        $"Set{Property}", $"Clear{Property}", $"{Property}FieldNumber", Storage,
    ];

    /// <summary>The fields of a message in declaration order.</summary>
    public static Field[] AllOf(MessageDescriptor message) =>
        [.. message.Fields.InDeclarationOrder().Select(each => new Field(each))];
}
