/*
 * Decides whether a schema can be generated and reports each obstacle as a Violation tied to the
 * descriptor at fault. Check gathers the results for the file, its type names and its messages,
 * and CheckMessage goes on to the fields. A field must pass CheckShape before CheckNames looks for
 * collisions among the members it would add. The generator relies on this having run, since Field
 * throws on a kind that FieldKind does not know.
 */
using System.Text.RegularExpressions;
using Google.Protobuf.Reflection;

namespace Ostrel.ProtoGen;

/// <summary>Finds whatever the classes would get wrong, leave out or fail to compile on.</summary>
internal static partial class SchemaRules
{
    /// <summary>The members that every message or builder has, and the classes whose static members its code calls.</summary>
    private static readonly string[] ReservedMembers =
    [
        "AcceptEnum", "AddRepeatedField", "AllFields", "AppendUnknownFields", "ArgumentNullException", "Build", "BuildParsed",
        "BuildPartial", "Builder", "CalcSerializedSize", "Clear", "ClearField", "Clone", "CloseIfOpen", "CloseUnknownFields",
        "CodedOutputStream", "ComputeMessageSize", "CreateBuilder", "CreateBuilderForField", "CreateBuilderForType",
        "CreateEmpty", "CurrentMessage", "DefaultInstance", "DefaultInstanceForType", "Descriptor", "DescriptorForType",
        "EmptyRegistry", "Equals", "Finalize", "FindTag", "GetField", "GetHashCode", "GetRepeatedField",
        "GetRepeatedFieldCount", "GetType", "HasField", "InternalFieldAccessors", "IsInitialized", "MakeReadOnly",
        "MemberwiseClone", "MergeDelimitedFrom", "MergeFields", "MergeFrom", "MergeSubMessage", "MergeUnknownFields",
        "MessageBeingBuilt", "ParseDelimitedFrom", "ParseFields", "ParseFrom", "ParseNew", "ParseUnknownField",
        "PrepareBuilder", "PrintTo", "ReferenceEquals", "SerializedSize", "SetField", "SetRepeatedField", "SetUnknownFields",
        "ThisBuilder", "ThisMessage", "ToBuilder", "ToByteArray", "ToByteString", "ToString", "UnknownFields",
        "UnknownFieldsSize", "WriteDelimitedTo", "WriteTo", "WriteUnknownFields", "defaultInstance", "memoizedSerializedSize",
    ];

    /// <summary>A type may not hide those either, nor the other types that generated code names without a namespace.</summary>
    private static readonly string[] ReservedTypes =
    [
        .. ReservedMembers,
        "ByteString", "ExtensionRegistry", "FileDescriptor", "ICodedInputStream", "ICodedOutputStream", "IMessage",
        "MessageDescriptor", "Stream", "UnknownFieldSet",
    ];

    /// <summary>
    /// The groups do not stop one another, so a single run reports problems from all of them.
    /// </summary>
    public static IEnumerable<Violation> Check(FileDescriptor schema) =>
    [
        .. CheckFile(schema).Select(problem => new Violation(schema, problem)),
        .. schema.Services.Select(service => new Violation(service, "services are not supported.")),
        .. schema.Extensions.UnorderedExtensions.Select(field => new Violation(field, "extensions are not supported.")),
        .. CheckTypeNames(schema),
        .. schema.MessageTypes.SelectMany(CheckMessage),
    ];

    private static IEnumerable<string> CheckFile(FileDescriptor schema)
    {
        // The raw proto is needed for the syntax as written: protoc leaves it empty for proto2,
        // hence the test for anything but proto3. An empty package has to be refused because
        // Names.Namespace would turn it into a bare @.
        var proto = schema.ToProto();
        (bool Broken, string Problem)[] rules =
        [
            (proto.Syntax != "proto3", "the syntax must be proto3."),
            (proto.Package == "", "a package is required, as it names the namespace."),
            (proto.Options is { HasCsharpNamespace: true }, "drop csharp_namespace: the package names the namespace."),
            (proto.Dependency.Count > 0, "imports are not supported."),
            (!Identifier().IsMatch(Names.FileClass(schema)), "the file's name must be an identifier, as it names a class."),
        ];
        return rules.Where(rule => rule.Broken).Select(rule => rule.Problem);
    }

    /// <summary>Each type gets a source file of its name, and the compiler tells no two of those apart by their case.</summary>
    private static IEnumerable<Violation> CheckTypeNames(FileDescriptor schema)
    {
        // Seeded with the file class, which gets a source file as well. With shapes.proto, a
        // message SHAPES is reported as differing from Shapes only in case.
        HashSet<string> files = new(StringComparer.OrdinalIgnoreCase) { Names.FileClass(schema) };
        foreach (var type in schema.EnumTypes.Concat<IDescriptor>(schema.MessageTypes))
        {
            // This comparison is case-sensitive and comes first, so an exact match with the file
            // class gets this message and not the one about case.
            if (type.Name == Names.FileClass(schema) || ReservedTypes.Contains(type.Name))
            {
                yield return new(type, $"the generated code needs the name {type.Name} for itself.");
            }
            else if (files.TryGetValue(type.Name, out var other))
            {
                yield return new(type, $"the name differs from {other} only in case.");
            }

            // Adding a name that is already there in another case changes nothing, so after Point
            // both POINT and point are reported against Point.
            files.Add(type.Name);
        }
    }

    private static IEnumerable<Violation> CheckMessage(MessageDescriptor message)
    {
        // The compiler makes a hidden nested type for each map field. It is skipped here because
        // CheckShape already reports the field itself.
        foreach (var nested in message.NestedTypes.Where(type => !type.IsMapEntry).Concat<IDescriptor>(message.EnumTypes))
        {
            yield return new(nested, "nested types are not supported: declare it at the top level.");
        }

        foreach (var extension in message.Extensions.UnorderedExtensions)
        {
            yield return new(extension, "extensions are not supported.");
        }

        // A new set for each message, which CheckNames fills as it goes: of two fields that clash,
        // the one declared later is reported. The message's own name is in it because C# forbids a
        // member the name of its class.
        HashSet<string> taken = [.. ReservedMembers, message.Name];
        foreach (var field in message.Fields.InDeclarationOrder())
        {
            // CheckShape has to come first: the Field constructor throws on an unsupported type,
            // and ?? skips it once a problem is found. A field refused there claims no names
            // either.
            if ((CheckShape(field) ?? CheckNames(new Field(field), taken)) is { } problem)
            {
                yield return new(field, problem);
            }
        }
    }

    /// <summary>
    /// An optional field sits in a synthetic oneof, so that arm must precede the general one to
    /// give the right advice. The type is tested last; a double field gives "the type double is not
    /// supported."
    /// </summary>
    private static string? CheckShape(FieldDescriptor field) => field switch
    {
        { IsMap: true } => "maps are not supported.",
        { ContainingOneof.IsSynthetic: true } => "drop \"optional\": every singular field tracks its presence.",
        { ContainingOneof: not null } => "oneofs are not supported.",
        _ when field.ToProto().Options is not null => "field options are not supported.",
        _ when FieldKind.Of(field) is null => $"the type {field.FieldType.ToString().ToLowerInvariant()} is not supported.",
        _ => null,
    };

    /// <summary>
    /// The search itself claims the names, through Add, and stops at the first one already taken. A
    /// repeated field item claims ItemCount, so a later field itemCount is refused, and a repeated
    /// field type fails on the reserved GetType.
    /// </summary>
    private static string? CheckNames(Field field, HashSet<string> taken) =>
        field.MemberNames.FirstOrDefault(name => !taken.Add(name)) is { } clash
            ? $"the field needs the name {clash}, which is taken."
            : null;

    /// <summary>
    /// Applied to the capitalised file name without its extension: my-shapes.proto fails on the
    /// hyphen and 2d.proto on the leading digit.
    /// </summary>
    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex Identifier();
}
