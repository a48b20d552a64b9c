/*
 * Tests the generator that turns .proto schemas into C# classes, from two sides. One test takes
 * the classes built from the fixture schema and lets protoc read and write the same data as an
 * independent judge. The others put a schema into a temporary folder, have protoc compile it to a
 * descriptor set, run the generator on that and examine its error lines. xUnit creates an instance
 * per test, so no two tests share a folder.
 */
using System.Reflection;
using System.Text;
using pbCommon;
using pbFixture;

namespace Ostrel.Protocol.Tests;

public sealed class GeneratorTests : IDisposable
{
    private const string Header = "syntax = 'proto3'; package p;\n";

    /// <summary>
    /// The prefix contains spaces, so the paths handed to the tools have to survive as single
    /// arguments.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("proto gen ").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_kind_of_list_is_read_packed_and_written_unpacked()
    {
        var lists = new Lists.Builder
        {
            IntsList = { -1, 300 },
            UintsList = { uint.MaxValue },
            UlongsList = { ulong.MaxValue, 0 },
            FlagsList = { true, false },
            TextsList = { "英 \"\\\n\0", "" },
            ModesList = { mode.below, mode.@default },
            TreesList = { Tree.DefaultInstance, new Tree.Builder { LeavesList = { 1, 2 } }.Build() },
            Last = -1,
        }.Build();

        // From proto3, protoc writes packed runs. It is handed our text form, which it thereby checks too.
        var packed = Protoc(Encoding.UTF8.GetBytes(lists.ToString()), "--encode");

        Assert.Equal(lists, Lists.ParseFrom(packed));
        Assert.Equal(lists, Lists.ParseFrom(lists.ToByteArray()));
        Assert.Equal(Protoc(packed, "--decode"), Protoc(lists.ToByteArray(), "--decode"));
        // -1 is sign-extended to 64 bits and takes ten bytes, 300 becomes AC 02 (0x2C + 2 * 128),
        // and the tag 08 is repeated before the second element because the list is unpacked.
        Assert.StartsWith("08 FF FF FF FF FF FF FF FF FF 01 08 AC 02 10 FF FF FF FF 0F 18", Hex(lists));

        static byte[] Protoc(byte[] input, string action) =>
            Tools.Protoc(Tools.FixtureFolder, input, $"{action}=pbFixture.Lists", "pbFixture.proto");
    }

    /// <summary>
    /// Each case gives a schema and then one fragment per expected error, in the order of the
    /// output.
    /// </summary>
    [Theory]
    [InlineData(Header + "message M { double a = 1; }", "(2,13): error : p.M.a: the type double is not supported.")]
    [InlineData(Header + "message M { repeated bytes a = 1; sint32 b = 2; }", "type bytes", "type sint32")]
    [InlineData(Header + "message M { map<int32, int32> a = 1; }", "p.M.a: maps")]
    [InlineData(
        Header + "message M { oneof o { int32 a = 1; } optional int32 b = 2; }", "p.M.a: oneofs", "p.M.b: drop \"optional\"")]
    [InlineData(Header + "message M { repeated int32 a = 1 [packed = true]; }", "p.M.a: field options")]
    [InlineData(Header + "message M { message N {} enum E { z = 0; } }", "p.M.N: nested", "p.M.E: nested")]
    [InlineData(Header + "message M {} service S { rpc R(M) returns (M); }", "p.S: services")]
    [InlineData(Header + "message M { repeated int32 a = 1; int32 aCount = 2; }", "p.M.aCount: the field needs the name ACount")]
    [InlineData(Header + "message Test {} message Builder {}", "p.Test: the generated code", "p.Builder: the generated code")]
    [InlineData(Header + "enum ping { z = 0; } message Ping {} message test {}", "from ping only in case", "from Test only")]
    [InlineData(Header + "import 'other.proto'; option csharp_namespace = 'N';", "csharp_namespace", "imports")]
    [InlineData(
        "syntax = 'proto2'; message M { extensions 9; } extend M { optional int32 a = 9; }",
        "proto3", "package", "a: extensions")]
    public void Stops_at_what_the_classes_cannot_express(string schema, params string[] expected)
    {
        var errors = ErrorsFor(schema);

        // Has to come first: Zip stops at the shorter sequence and would hide a missing or surplus
        // error.
        Assert.Equal(expected.Length, errors.Length);
        Assert.All(errors.Zip(expected), pair => Assert.Contains(pair.Second, pair.First));
        Assert.All(errors, error => Assert.StartsWith(Path.Combine(folder, "test.proto"), error));
    }

    [Fact]
    public void No_field_may_hide_a_member_that_every_message_or_builder_has()
    {
        const BindingFlags All = (BindingFlags)(-1) & ~BindingFlags.DeclaredOnly;
        // ReadyRequest stands in for all messages here, so a member that came from a field of its
        // own would be expected to be refused too. Special names drop accessors and constructors,
        // and a dot marks explicit interface implementations.
        var names = new[] { typeof(ReadyRequest), typeof(ReadyRequest.Builder) }
            .SelectMany(type => type.GetMembers(All))
            .Where(member => member is not MethodBase { IsSpecialName: true })
            .Select(member => member.Name)
            .Where(name => char.IsUpper(name[0]) && !name.Contains('.'))
            .Distinct()
            .ToArray();

        // One message per name keeps the listed names from clashing with each other.
        var errors = ErrorsFor(Header + string.Concat(names.Select((name, i) => $"message M{i} {{ int32 {name} = 1; }}")));

        // The comma ends the name, so that an error about Builder cannot pass for one about Build.
        Assert.All(names, name => Assert.Contains(errors, error => error.Contains($"needs the name {name},")));
    }

    private string[] ErrorsFor(string schema)
    {
        File.WriteAllText(Path.Combine(folder, "test.proto"), schema);
        File.WriteAllText(Path.Combine(folder, "other.proto"), Header);
        // The source info carries the positions that the error lines quote.
        Tools.Protoc(folder, [], "--include_imports", "--include_source_info", "--descriptor_set_out=set", "test.proto");

        var (exitCode, _, errors) = Tools.ProtoGen(folder, "set", folder, "out");

        Assert.Equal(1, exitCode);
        // A refused schema must leave no output behind, not even an empty folder.
        Assert.False(Directory.Exists(Path.Combine(folder, "out")));
        return errors.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
