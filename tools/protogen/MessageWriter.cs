/*
 * Turns one message descriptor into the text of a sealed C# class with its builder nested inside.
 * Write opens the class block and the helpers append to the shared CodeWriter, so the order of the
 * calls is the order of the output. One set of Field objects feeds several of them: sorted by name
 * it fills the lookup arrays, sorted by number it drives encoding and sizing. Those two have to
 * cover the same values, because the wire format puts a sub-message's size ahead of its bytes.
 */
using Google.Protobuf.Reflection;

namespace Ostrel.ProtoGen;

/// <summary>Writes a message class: its state, accessors, parse forms, encoding and merge, and then its builder.</summary>
internal sealed class MessageWriter(CodeWriter code, MessageDescriptor message)
{
    /// <summary>
    /// Each row becomes two static methods, one without and one with an extension registry, and
    /// needs a builder method of the given merge name that takes the given type. The first row
    /// yields ParseFrom(ByteString data) =&gt; CreateBuilder().MergeFrom(data).BuildParsed().
    /// </summary>
    private static readonly (string Method, string Merge, string Type, string Parameter)[] ParseForms =
    [
        ("ParseFrom", "MergeFrom", "ByteString", "data"),
        ("ParseFrom", "MergeFrom", "byte[]", "data"),
        ("ParseFrom", "MergeFrom", "Stream", "input"),
        ("ParseDelimitedFrom", "MergeDelimitedFrom", "Stream", "input"),
        ("ParseFrom", "MergeFrom", "ICodedInputStream", "input"),
    ];

    private readonly string self = Names.Escaped(message.Name);
    /// <summary>
    /// Made once and shared, because WriteEncoding looks fields up by object identity. Field
    /// defines no equality of its own, so for objects from a second AllOf call Array.IndexOf would
    /// return -1.
    /// </summary>
    private readonly Field[] fields = Field.AllOf(message);

    /// <summary>In the order that the parse loop's binary search relies on.</summary>
    private Field[] FieldsByName => [.. fields.OrderBy(each => each.Name, StringComparer.Ordinal)];

    private Field[] FieldsByNumber => [.. fields.OrderBy(each => each.Number)];

    public void Write() =>
        code.Summary(message).Block($"public sealed class {self} : GeneratedMessage<{self}, {self}.Builder>", () =>
        {
            WriteState();
            Array.ForEach(fields, WriteAccessors);
            WriteOverrides();
            WriteParseForms();
            WriteEncoding();
            WriteSize();
            WriteMerge();
            WriteMakeReadOnly();
            // Runs while the class block is still open, which nests the builder and lets its code
            // reach the private state.
            new BuilderWriter(code, message).Write();
        });

    /// <summary>
    /// The order of the arms matters. A repeated message must meet the first arm, and a singular
    /// one must be caught before IsReference, which is also true of it and would declare a
    /// non-nullable field initialised to null.
    /// </summary>
    private static string Declarations(Field field) => field switch
    {
        { IsRepeated: true } => $"private readonly PopsicleList<{field.Type}> {field.Storage} = new();",
        { IsMessage: true } => $"private bool {field.Flag};\nprivate {field.Type}? {field.Storage};",
        { IsReference: true } => $"private bool {field.Flag};\nprivate {field.Type} {field.Storage} = {field.Kind.Initial};",
        _ => $"private bool {field.Flag};\nprivate {field.Type} {field.Storage};",
    };

    /// <summary>The size of one value with its tag.</summary>
    private static string SizeOf(Field field, string value) => $"{field.TagSize} + " + field switch
    {
        { IsMessage: true } => $"ComputeMessageSize({value}.SerializedSize)",
        { IsEnum: true } => $"CodedOutputStream.ComputeEnumSize((int){value})",
        _ => $"CodedOutputStream.Compute{field.Kind.Codec}Size({value})",
    };

    /// <summary>The value of a singular field whose flag is set.</summary>
    private static string PresentValue(Field field) => field.IsMessage ? $"{field.Storage}!" : field.Storage;

    private void WriteState()
    {
        // Names and tags come from the same sort, so one index finds both. For int32 fields b = 1
        // and a = 2 the arrays hold "a", "b" and 16, 8, a tag being the number times eight plus
        // the wire type.
        var names = string.Join(", ", FieldsByName.Select(field => $"\"{field.Name}\""));
        var tags = string.Join(", ", FieldsByName.Select(field => field.Tag));
        code.Lines(fields.Select(field => $"public const int {field.Property}FieldNumber = {field.Number};"));
        code.Gap().Lines($"""
            private static readonly {self} defaultInstance = new {self}().MakeReadOnly();
            private static readonly string[] {Names.FieldNamesArray(message)} = [{names}];
            private static readonly uint[] {Names.FieldTagsArray(message)} = [{tags}];
            """);
        // The memoized size starts at -1 because 0 is a real size, that of an empty message.
        code.Gap().Lines(fields.Select(Declarations)).Lines("private int memoizedSerializedSize = -1;");
        code.Gap().Block($"private {self}()");
        code.Lines($"""
            public static {self} DefaultInstance => defaultInstance;

            public static MessageDescriptor Descriptor => {FileClassMember(Names.DescriptorField(message))};
            """);
    }

    private void WriteAccessors(Field field)
    {
        var (name, type, storage) = (field.Property, field.Type, field.Storage);
        if (field.IsRepeated)
        {
            code.Gap().Summary(field.Descriptor).Lines($"""
                public PopsicleList<{type}> {name}List => {storage};

                public int {name}Count => {storage}.Count;

                public {type} Get{name}(int index) => {storage}[index];
                """);
            // A list gets no flag and no Has property: a count of zero is all there is to tell
            // that it is absent.
            return;
        }

        // Every way out for a sub-message leads through this property, which is why it closes what a merge left open.
        var value = field.IsMessage ? $"{storage}?.CloseIfOpen() ?? {type}.DefaultInstance" : storage;
        // Presence is read from the flag and not from the value, so a number that was explicitly
        // set to 0 still counts as present.
        code.Gap().Lines($"public bool Has{name} => {field.Flag};");
        code.Gap().Summary(field.Descriptor).Lines($"public {type} {name} => {value};");
    }

    /// <summary>
    /// The doubled dollar sign makes single braces literal, as the CreateBuilder body needs them,
    /// and double braces mark the insertions. IsInitialized can be a constant because proto3 has no
    /// required fields and SchemaRules refuses any other syntax.
    /// </summary>
    private void WriteOverrides() => code.Gap().Lines($$"""
        public override {{self}} DefaultInstanceForType => defaultInstance;

        public override bool IsInitialized => true;

        public override int SerializedSize => memoizedSerializedSize != -1 ? memoizedSerializedSize : CalcSerializedSize();

        protected override {{self}} ThisMessage => this;

        internal override {{Names.TableType(message)}} InternalFieldAccessors =>
            {{FileClassMember(Names.TableField(message))}};

        public static Builder CreateBuilder() => new();

        public static Builder CreateBuilder({{self}} prototype)
        {
            ArgumentNullException.ThrowIfNull(prototype);
            return new(prototype);
        }

        public override Builder CreateBuilderForType() => CreateBuilder();

        public override Builder ToBuilder() => CreateBuilder(this);

        private protected override {{self}} CreateEmpty() => new();
        """);

    private void WriteParseForms()
    {
        foreach (var (method, merge, type, source) in ParseForms)
        {
            code.Gap().Lines($"""
                public static {self} {method}({type} {source}) => CreateBuilder().{merge}({source}).BuildParsed();

                public static {self} {method}({type} {source}, ExtensionRegistry extensionRegistry) =>
                    CreateBuilder().{merge}({source}, extensionRegistry).BuildParsed();
                """);
        }

        // This form parses through the static ParseFields without creating a builder, so it must
        // call MakeReadOnly itself to close the lists and sub-messages before the result is handed
        // out.
        code.Gap().Lines($"""
            private protected override {self} ParseNew(ICodedInputStream input, ExtensionRegistry extensionRegistry) =>
                Builder.ParseFields(new(), input, extensionRegistry).MakeReadOnly();
            """);
    }

    private void WriteEncoding() => code.Gap().Block("public override void WriteTo(ICodedOutputStream output)", () =>
    {
        // Reading SerializedSize first stores the size of this message and, through
        // CalcSerializedSize, of the sub-messages that are set. A message too large for an int
        // therefore throws before any byte is written.
        code.Lines("ArgumentNullException.ThrowIfNull(output);").Lines("_ = SerializedSize;");
        var byName = FieldsByName;
        foreach (var field in FieldsByNumber)
        {
            // The loop runs by number, but the name is looked up by its position in the sorted
            // array. In a message Point with fields b = 1 and a = 2, field b is written as
            // output.WriteInt32(1, _pointFieldNames[1], b_).
            var numberAndName = $"{field.Number}, {Names.FieldNamesArray(message)}[{Array.IndexOf(byName, field)}]";
            // Lists go out in one array call, skipped when they are empty. Enum lists take the
            // other branch, element by element, since WriteEnum wants each value both as an int
            // and as itself.
            if (field is { IsRepeated: true, IsEnum: false })
            {
                var write = $"output.Write{field.Kind.Codec}Array({numberAndName}, {field.Storage}.Span);";
                code.Block($"if ({field.Storage}.Count > 0)", write);
            }
            else
            {
                ForEachValue(field, value =>
                    $"output.Write{field.Kind.Codec}({numberAndName}, {(field.IsEnum ? $"(int){value}, " : "")}{value});");
            }
        }

        code.Lines("WriteUnknownFields(output);");
    });

    private void WriteSize()
    {
        // No Gap is asked for here, nor in WriteMerge and WriteMakeReadOnly: the Block that ends
        // the preceding section has already requested one. Moved behind a section that ends in
        // plain Lines, they would lose their blank line.
        code.Lines("// Threads may race here: each stores the same value, and the store of an int is atomic.");
        code.Block("private int CalcSerializedSize()", () =>
        {
            // The sum is a long so that it cannot wrap round before the checked cast at the end
            // sees it.
            code.Lines("long size = UnknownFieldsSize;");
            foreach (var field in FieldsByNumber)
            {
                // Every element of a list pays for its own tag, which matches the unpacked form
                // that is written. An int32 field with number 1 and value 300 adds 1 + 2 = 3
                // bytes.
                ForEachValue(field, value => $"size += {SizeOf(field, value)};");
            }

            // If the cast overflows, the assignment does not happen: the stored size stays -1 and
            // the next call throws again.
            code.Lines("return memoizedSerializedSize = checked((int)size);");
        });
    }

    private void WriteMerge() => code.Block($"private protected override void MergeFields({self} other)", () =>
    {
        foreach (var field in fields)
        {
            if (field.IsRepeated)
            {
                code.Lines($"{field.Storage}.AddRange(other.{field.Storage});").Gap();
                continue;
            }

            // The value is read through the other message's property, so a sub-message still open
            // there is closed before it is merged.
            var value = $"other.{field.Property}";
            var merged = field.IsMessage ? $"{field.Type}.MergeSubMessage({field.Storage}, {value})" : value;
            // Only fields set in the other message count. If x is 5 here, an unset x there leaves
            // 5, while an x set to 0 there replaces it. Sub-messages are merged with the present
            // value, which is null when none was set.
            code.Block($"if (other.{field.Flag})", $"{field.Storage} = {merged};", $"{field.Flag} = true;");
        }

        code.Lines("AppendUnknownFields(other.UnknownFields);");
    });

    /// <summary>
    /// The sub-message calls are null-conditional because an unset one is stored as null. Returning
    /// this lets callers chain the call onto a constructor or a parse.
    /// </summary>
    private void WriteMakeReadOnly() => code.Block(
        $"private protected override {self} MakeReadOnly()",
        [
            .. from field in fields where field.IsRepeated select $"{field.Storage}.MakeReadOnly();",
            .. from field in fields where field.IsMessage && !field.IsRepeated select $"{field.Storage}?.CloseIfOpen();",
            "CloseUnknownFields();",
            "return this;",
        ]);

    /// <summary>Writes a statement that runs for a singular field's value if it is set, or for each element of a list.</summary>
    private void ForEachValue(Field field, Func<string, string> statement) => code.Block(
        field.IsRepeated ? $"foreach (var element in {field.Storage}.Span)" : $"if ({field.Flag})",
        statement(field.IsRepeated ? "element" : PresentValue(field)));

    /// <summary>
    /// Spelled out from global:: because a property may share the name of the file class or of a
    /// namespace part and would otherwise be found first.
    /// </summary>
    private string FileClassMember(string member) =>
        $"global::{Names.Namespace(message.File)}.{Names.FileClass(message.File)}.{member}";
}
