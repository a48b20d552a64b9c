using Google.Protobuf.Reflection;

namespace Ostrel.ProtoGen;

/// <summary>What the things in a schema are called in C#.</summary>
internal static class Names
{
    public static string Capitalized(string name) => name is "" ? name : char.ToUpperInvariant(name[0]) + name[1..];

    /// <summary>A name of small letters alone is, or may become, a keyword.</summary>
    public static string Escaped(string name) => name.All(char.IsAsciiLetterLower) ? $"@{name}" : name;

    public static string Namespace(FileDescriptor schema) => string.Join('.', schema.Package.Split('.').Select(Escaped));

    public static string FileClass(FileDescriptor schema) => Capitalized(Path.GetFileNameWithoutExtension(schema.Name));

    /// <summary>In full, because a property often has the name of a type.</summary>
    public static string Qualified(IDescriptor type) => $"global::{Namespace(type.File)}.{Escaped(type.Name)}";

    public static string DescriptorField(MessageDescriptor message) => $"{FileClassPrefix(message)}__Descriptor";

    public static string TableField(MessageDescriptor message) => $"{FileClassPrefix(message)}__FieldAccessorTable";

    public static string TableType(MessageDescriptor message) =>
        $"FieldAccessorTable<{Escaped(message.Name)}, {Escaped(message.Name)}.Builder>";

    public static string FieldNamesArray(MessageDescriptor message) => $"{ArrayPrefix(message)}FieldNames";

    public static string FieldTagsArray(MessageDescriptor message) => $"{ArrayPrefix(message)}FieldTags";

    private static string FileClassPrefix(MessageDescriptor message) => $"internal__static_{message.FullName.Replace('.', '_')}";

    private static string ArrayPrefix(MessageDescriptor message) =>
        $"_{char.ToLowerInvariant(message.Name[0])}{message.Name[1..]}";
}
