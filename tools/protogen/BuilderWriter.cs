/*
 * Generates the C# source of the Builder class inside a message class. Write emits the lifecycle
 * members, then the operations of each field, then the parse loop, all into one CodeWriter, so the
 * order of calls is the order of the text. In the generated class, changes go through
 * PrepareBuilder, which replaces a shared message with a private copy before the first change, and
 * building hands that message out and marks it as shared again. ParseFields stands apart: it fills
 * whatever message it is given, so its caller must pass one that may be changed.
 */
using Google.Protobuf.Reflection;

namespace Ostrel.ProtoGen;

/// <summary>Writes the builder nested in a message class: copy-on-write, the field operations and the parse loop.</summary>
internal sealed class BuilderWriter(CodeWriter code, MessageDescriptor message)
{
    private readonly string self = Names.Escaped(message.Name);
    private readonly Field[] fields = Field.AllOf(message);

    public void Write() => code.Block($"public sealed class Builder : GeneratedBuilder<{self}, Builder>", () =>
    {
        WriteLifecycle();
        foreach (var field in fields)
        {
            if (field.IsRepeated)
            {
                WriteRepeatedOperations(field);
            }
            else
            {
                WriteSingularOperations(field);
            }
        }

        WriteParseLoop();
    });

    /// <summary>
    /// Gives no statement for types that cannot be null, so callers can spread the result in front
    /// of their own statements.
    /// </summary>
    private static string[] NullCheck(Field field) => field.IsReference ? ["ArgumentNullException.ThrowIfNull(value);"] : [];

    /// <summary>The statements that read a field whose tag has just come.</summary>
    private static string Reading(Field field)
    {
        // The emitted text relies on the names result, input, tag, fieldName, extensionRegistry
        // and unknownFields, which WriteParseLoop declares. Renaming one there without changing it
        // here yields code that does not compile.
        var (type, storage, flag) = (field.Type, $"result.{field.Storage}", $"result.{field.Flag}");
        // A condition for the two enum arms, which both declare the local "number" that it tests.
        // A value that it turns down is not stored in the field.
        var accept = $"AcceptEnum<{type}>(number, {field.Number}, ref unknownFields)";
        // The order of the arms matters: repeated messages and enums must come before the general
        // repeated arm, and singular ones before the last. A codec named Int32 gives
        // input.ReadInt32Array(...) for a repeated field and input.ReadInt32(ref ...) for a single
        // one. A message that comes twice is merged into the first. The last arm sets the flag to
        // what the read returns, while the enum arm leaves it alone if the value is turned down.
        return field switch
        {
            { IsRepeated: true, IsMessage: true } =>
                $"input.ReadMessageArray(tag, fieldName, {storage}, {type}.DefaultInstance, extensionRegistry);",
            { IsRepeated: true, IsEnum: true } => $$"""
                var numbers = new PopsicleList<int>();
                input.ReadInt32Array(tag, fieldName, numbers);
                foreach (var number in numbers)
                {
                    if ({{accept}})
                    {
                        {{storage}}.Add(({{type}})number);
                    }
                }

                """,
            { IsRepeated: true } => $"input.Read{field.Kind.Codec}Array(tag, fieldName, {storage});",
            { IsMessage: true } => $"""
                var value = ({type})input.ReadMessage({type}.DefaultInstance, extensionRegistry);
                {storage} = {type}.MergeSubMessage({storage}, value);
                {flag} = true;
                """,
            { IsEnum: true } => $$"""
                var number = 0;
                if (input.ReadEnum(ref number) && {{accept}})
                {
                    {{storage}} = ({{type}})number;
                    {{flag}} = true;
                }

                """,
            _ => $"{flag} = input.Read{field.Kind.Codec}(ref {storage});",
        };
    }

    /// <summary>
    /// In the emitted class, resultIsReadOnly guards a message that others may hold. For example,
    /// new Builder() points at defaultInstance; the first setter makes PrepareBuilder create a
    /// message of its own; BuildPartial returns that message and sets the flag, so the next setter
    /// copies it and leaves the built one alone. PrepareBuilder must clear the flag before it calls
    /// MergeFrom, which calls PrepareBuilder again and would otherwise recurse without end. Clone
    /// shares a read-only result but copies one that is still being changed.
    /// </summary>
    private void WriteLifecycle() => code.Lines($$"""
        /// <summary>True while the result is shared, so that a change must copy it first.</summary>
        private bool resultIsReadOnly = true;
        private {{self}} result;

        public Builder() => result = defaultInstance;

        internal Builder({{self}} cloneFrom) => result = cloneFrom;

        public override bool IsInitialized => result.IsInitialized;

        public override {{self}} DefaultInstanceForType => defaultInstance;

        public override MessageDescriptor DescriptorForType => Descriptor;

        protected override Builder ThisBuilder => this;

        protected override {{self}} MessageBeingBuilt => PrepareBuilder();

        private protected override {{self}} CurrentMessage => result;

        public override Builder Clear()
        {
            result = defaultInstance;
            resultIsReadOnly = true;
            return this;
        }

        public override Builder Clone() => resultIsReadOnly ? new Builder(result) : new Builder().MergeFrom(result);

        public override {{self}} BuildPartial()
        {
            if (resultIsReadOnly)
            {
                return result;
            }

            resultIsReadOnly = true;
            return result.MakeReadOnly();
        }

        public override Builder MergeFrom(IMessage other) => other is {{self}} same ? MergeFrom(same) : base.MergeFrom(other);

        public override Builder MergeFrom({{self}} other)
        {
            ArgumentNullException.ThrowIfNull(other);
            if (!ReferenceEquals(other, defaultInstance))
            {
                PrepareBuilder().MergeFields(other);
            }

            return this;
        }

        public override Builder MergeFrom(ICodedInputStream input) => MergeFrom(input, EmptyRegistry);

        public override Builder MergeFrom(ICodedInputStream input, ExtensionRegistry extensionRegistry)
        {
            ArgumentNullException.ThrowIfNull(input);
            ParseFields(PrepareBuilder(), input, extensionRegistry);
            return this;
        }

        private {{self}} PrepareBuilder()
        {
            if (resultIsReadOnly)
            {
                var shared = result;
                result = new();
                resultIsReadOnly = false;
                MergeFrom(shared);
            }

            return result;
        }
        """);

    private void WriteSingularOperations(Field field)
    {
        var (name, type) = (field.Property, field.Type);
        code.Gap().Lines($"public bool Has{name} => result.{field.Flag};");
        code.Gap().Block($"public {type} {name}", $"get => result.{name};", $"set => Set{name}(value);");
        Change($"Set{name}({type} value)", [.. NullCheck(field), .. Store("value", present: true)]);
        // Only message fields get an overload that takes a builder, and a Merge operation that
        // combines the new value with the stored one instead of replacing it.
        if (field.IsMessage)
        {
            WriteBuilderForm($"Set{name}", type);
            var merged = $"{type}.MergeSubMessage(result.{field.Storage}, value)";
            Change($"Merge{name}({type} value)", [.. NullCheck(field), .. Store(merged, present: true)]);
        }

        Change($"Clear{name}()", Store(field.Kind.Initial, present: false));

        // PrepareBuilder has to be the first of these statements, because it may put another
        // object into result; a merged value must also read its old part from that object. The
        // flag is stored apart from the value, so a field set to its initial value still counts as
        // present.
        string[] Store(string value, bool present) =>
            ["PrepareBuilder();", $"result.{field.Storage} = {value};", $"result.{field.Flag} = {(present ? "true" : "false")};"];
    }

    private void WriteRepeatedOperations(Field field)
    {
        var (name, type) = (field.Property, field.Type);
        // Count and Get read the current result without copying it. The List property calls
        // PrepareBuilder, so merely reading it makes a builder copy a shared message.
        code.Gap().Lines($"""
            /// <summary>The builder's own list, to change in place until the next build freezes it.</summary>
            public PopsicleList<{type}> {name}List => PrepareBuilder().{field.Storage};

            public int {name}Count => result.{name}Count;

            public {type} Get{name}(int index) => result.Get{name}(index);
            """);
        // Goes through the List property and thereby gets its copy of a shared message; a null
        // value throws before that happens.
        Change($"Set{name}(int index, {type} value)", [.. NullCheck(field), $"{name}List[index] = value;"]);
        Change($"Add{name}({type} value)", [.. NullCheck(field), $"{name}List.Add(value);"]);
        if (field.IsMessage)
        {
            WriteBuilderForm($"Set{name}", type, indexed: true);
            WriteBuilderForm($"Add{name}", type);
        }

        // The values are copied before the list is touched. They may come from this very list,
        // which must not grow while it is being enumerated, and a sequence that throws halfway
        // leaves the list unchanged.
        Change(
            $"AddRange{name}(IEnumerable<{type}> values)",
            [$"var copy = PopsicleList<{type}>.CopyOf(values);", $"{name}List.AddRange(copy);"]);
        Change($"Clear{name}()", [$"{name}List.Clear();"]);
    }

    /// <summary>
    /// Builds the nested message and passes it to the overload that takes the value, so the copying
    /// stays in one place.
    /// </summary>
    private void WriteBuilderForm(string method, string type, bool indexed = false) => code.Block(
        $"public Builder {method}({(indexed ? "int index, " : "")}{type}.Builder builderForValue)",
        "ArgumentNullException.ThrowIfNull(builderForValue);",
        $"return {method}({(indexed ? "index, " : "")}builderForValue.Build());");

    /// <summary>
    /// Appends the "return this;" that lets calls be chained, so the statements passed in must not
    /// return by themselves.
    /// </summary>
    private void Change(string signature, string[] statements) =>
        code.Gap().Block($"public Builder {signature}", [.. statements, "return this;"]);

    private void WriteParseLoop()
    {
        code.Gap().Lines("/// <summary>The parse loop. It is static so that a sub-message is read without a builder.</summary>");
        var parameters = $"{self} result, ICodedInputStream input, ExtensionRegistry extensionRegistry";
        code.Block($"internal static {self} ParseFields({parameters})", () =>
        {
            code.Lines("UnknownFieldSet.Builder? unknownFields = null;");
            code.Block("while (input.ReadTag(out var tag, out var fieldName))", () =>
            {
                var arrays = $"{Names.FieldNamesArray(message)}, {Names.FieldTagsArray(message)}";
                // An input may name a field instead of giving its tag. The name has to become a
                // tag before the switch, whose cases know only tags.
                code.Block("if (tag == 0 && fieldName is not null)", $"tag = FindTag(fieldName, {arrays});");
                WriteDispatch();
                // Reached only by tags without a case, since each case ends in continue. A false
                // result ends the loop, as the end of the input does.
                code.Block("if (!ParseUnknownField(input, ref unknownFields, tag, fieldName))", "break;");
            });
            // Runs after either way out of the loop, so unknown fields gathered before a break are
            // kept. The builder stays null if there were none.
            code.Block("if (unknownFields is not null)", "result.AppendUnknownFields(unknownFields.Build());");
            code.Lines("return result;");
        });
    }

    private void WriteDispatch()
    {
        // C# warns of a switch without cases.
        if (fields.Length == 0)
        {
            return;
        }

        code.Block("switch (tag)", () =>
        {
            foreach (var field in fields)
            {
                // Accepted tags 8 and 10 give "case 8 or 10:". The continue goes on with the while
                // loop; a break would leave only the switch and hand the field, already read, to
                // ParseUnknownField. Each case is a block of its own, so that locals such as
                // "value" and "number" can recur from case to case.
                code.Block($"case {string.Join(" or ", field.AcceptedTags)}: // {field.Name}", Reading(field), "continue;");
            }
        });
    }
}
