/*
 * Checks how generated protobuf messages behave through their descriptors: schema data, field
 * access, merging, equality and text output. Most tests build a message from hex wire bytes or
 * through a builder, then compare the result with exact bytes, values or text. The builders for
 * types given at run time come from the helpers in Wire, and ForeignMessage stands in where a
 * merge must work without a generated class. The two descriptor fields of roomInfo are shared by
 * the access test and the misuse cases.
 */
using System.Globalization;
using Google.Protobuf.Reflection;
using pbCommon;
using pbValdane;
using Player = pbCommon.userInfo;

namespace Ostrel.Protocol.Tests;

public class ReflectionTests
{
    private static readonly FieldDescriptor RoomId = roomInfo.Descriptor.Fields["roomId"];
    private static readonly FieldDescriptor Players = roomInfo.Descriptor.Fields["players"];

    /// <summary>
    /// Each case breaks one rule, such as a descriptor of another message, a repeated call on a
    /// single field, or an int where a ulong is due. The array case puts a valid player before the
    /// bad element, so a setter that stores as it goes would leave that player behind.
    /// </summary>
    public static TheoryData<Func<roomInfo.Builder, object>> Misuses =>
    [
        builder => builder.GetField(StepRequest.Descriptor.Fields["sid"]),
        builder => builder.HasField(Players),
        builder => builder.GetRepeatedFieldCount(RoomId),
        builder => builder.AddRepeatedField(RoomId, 1ul),
        builder => builder.CreateBuilderForField(RoomId),
        builder => builder.SetField(RoomId, 1),
        builder => builder.SetField(RoomId, null!),
        builder => builder.SetField(Players, new object[] { Player.DefaultInstance, 1 }),
        builder => builder.AddRepeatedField(Players, pbValdane.userInfo.DefaultInstance),
        builder => builder.GetRepeatedField(Players, 0),
    ];

    [Fact]
    public void The_descriptors_hold_the_two_schemas()
    {
        Assert.Equal(("pbCommon.proto", "./pbCommon", "proto3"), Summary(PbCommon.Descriptor));
        Assert.Equal(("pbValdane.proto", "./pbValdane", "proto3"), Summary(PbValdane.Descriptor));
        // Goes from descriptor to class by full name and back through the builder, so a descriptor
        // wired to the wrong class fails here.
        Assert.All(AllMessages, message => Assert.Same(message, BuilderOf(ClassOf(message)).DescriptorForType));
        Assert.Equal((15, 26), (StepRequest.Descriptor.Index, onProgressNotify.Descriptor.Index));
        Assert.Equal((1, 10), (Player.Descriptor.Index, pbValdane.userInfo.Descriptor.Index));
        // The numbers follow declaration order, not size: 11 to 14 stand before 5. Parsing each
        // name ties the schema's values to the C# enum.
        Assert.Equal(
            [0, 1, 2, 3, 4, 11, 12, 13, 14, 5, 6, 7, 8, 9, 10, 16, 21, 22, 23, 24, 25, 26, 27, 28, 29],
            PbCommon.Descriptor.EnumTypes[0].Values.Select(value => (int)Enum.Parse<router>(value.Name)));

        static (string, string, string) Summary(FileDescriptor file) =>
            (file.Name, file.GetOptions().GoPackage, file.ToProto().Syntax);
    }

    [Fact]
    public void The_accessor_tables_name_the_properties_in_declaration_order()
    {
        Assert.Equal(
            ["RoomId", "RoomMaster", "RandomSeed", "Players"], roomInfo.DefaultInstance.InternalFieldAccessors.PropertyNames);
        // C# forbids a member with the name of its enclosing type, hence the underscore here;
        // inside Input the same name is free.
        Assert.Equal(["AutoSkill_"], AutoSkill.DefaultInstance.InternalFieldAccessors.PropertyNames);
        Assert.Equal("AutoSkill", Input.DefaultInstance.InternalFieldAccessors.PropertyNames.Last());
    }

    [Fact]
    public void Reads_and_changes_fields_through_their_descriptors()
    {
        var builder = new roomInfo.Builder { RoomMaster = 7, RandomSeed = 9 };
        var player = builder.CreateBuilderForField(Players).SetField(Player.Descriptor.Fields["uid"], 1L).Build();

        // The list goes from [player, player] to [default, player] and, reversed, to [player,
        // default]. Reverse reads the builder's own list lazily, so SetField must take the values
        // before it clears the field.
        builder.SetField(RoomId, 5ul).AddRepeatedField(Players, player).AddRepeatedField(Players, player);
        builder.SetRepeatedField(Players, 0, Player.DefaultInstance).SetField(Players, builder.PlayersList.Reverse());
        var room = builder.Build();

        // The wire follows field numbers: 08 05 is room id 5, 10 09 the seed, two 1A entries the
        // players, and 20 07 the master, although the master is declared second.
        Assert.Equal("08 05 10 09 1A 02 08 01 1A 00 20 07", Hex(room));
        Assert.Equal([1, 2, 3, 4], room.AllFields.Keys.Select(field => field.FieldNumber));
        Assert.Equal((true, 5ul, 2), (room.HasField(RoomId), room.GetField(RoomId), room.GetRepeatedFieldCount(Players)));
        Assert.Same(player, room.GetRepeatedField(Players, 0));

        builder.ClearField(RoomId).ClearField(Players);
        Assert.Equal((false, 0ul), (builder.HasField(RoomId), builder.GetField(RoomId)));
        Assert.Equal(0, builder.GetRepeatedFieldCount(Players));
    }

    /// <summary>
    /// The cases are delegates, which a runner cannot serialise, so they are listed when the test
    /// runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Misuses), DisableDiscoveryEnumeration = true)]
    public void Rejects_a_wrong_field_or_value_and_stays_as_it_was(Func<roomInfo.Builder, object> misuse)
    {
        var builder = new roomInfo.Builder();

        Assert.ThrowsAny<ArgumentException>(() => misuse(builder));
        // Build must give the shared default instance itself; an equal but newly made message
        // would fail.
        Assert.Same(roomInfo.DefaultInstance, builder.Build());
    }

    [Fact]
    public void Merges_any_message_of_the_same_descriptor_and_no_other()
    {
        // Field 1 holds a sub-message, field 2 holds one with a further sub-message in its field
        // 3, and field 9 occurs both inside field 2 and at the top level.
        var response = JoinRoomResponse.ParseFrom(Bytes("0A 02 08 01 12 08 08 05 1A 02 08 03 48 01 48 02"));
        var foreign = new ForeignMessage(response);

        // Merging the generated class and merging the foreign one must give equal results, from
        // the same starting contents.
        Assert.Equal(response.ToBuilder().MergeFrom(response).Build(), response.ToBuilder().MergeFrom(foreign).Build());
        Assert.Equal(
            "MergeFrom(IMessage) can only merge messages of the same type.",
            Assert.Throws<ArgumentException>(() => new onStepMessage.Builder().MergeFrom(StepRequest.DefaultInstance)).Message);
    }

    /// <summary>
    /// The pairs differ in as little as possible: a field set to zero against an absent one, 1 as
    /// varint against 1 as fixed32, or the same values in another order. The last two need a
    /// comparison of bits, because float.Equals takes 0 and -0, and any two NaNs, as equal.
    /// </summary>
    [Theory]
    [InlineData(typeof(StepRequest), "08 00", "")]
    [InlineData(typeof(SwitchPos), "08 01", "10 01")]
    [InlineData(typeof(StepRequest), "12 01 01", "12 01 02")]
    [InlineData(typeof(StepRequest), "13 08 01 14", "13 08 02 14")]
    [InlineData(typeof(StepRequest), "10 01", "15 01 00 00 00")]
    [InlineData(typeof(SelectReady), "10 01 10 02", "10 02 10 01")]
    [InlineData(typeof(StepResponse), "0A 03 12 01 61", "0A 03 12 01 62")]
    [InlineData(typeof(ProgressRequest), "15 00 00 00 00", "15 00 00 00 80")] // 0 and -0
    [InlineData(typeof(onProgressNotify), "15 00 00 C0 7F", "15 01 00 C0 7F")] // two NaNs
    public void Compares_by_value(Type type, string bytes, string otherBytes)
    {
        IMessage message = Parse(type, Bytes(bytes)), twin = Parse(type, Bytes(bytes)), other = Parse(type, Bytes(otherBytes));

        Assert.True(message.Equals(twin));
        Assert.Equal(message.GetHashCode(), twin.GetHashCode());
        Assert.False(message.Equals(other) || other.Equals(message));
        Assert.False(message.Equals(Parse(typeof(onStepMessage), Bytes(bytes))));
    }

    [Fact]
    public void Prints_the_text_format_whatever_the_culture()
    {
        // The invariant culture is read-only, so a clone gets the odd signs. A number printed with
        // the current culture would show as 0,1 or ~1.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NegativeSign) = (",", "~");
        CultureInfo.CurrentCulture = culture;
        var progress = new onProgressNotify.Builder().AddUids(-1).AddRangeProgress([0.1f, float.NaN, float.NegativeInfinity]);
        // The merged bytes are field 3 with the two bytes 61 FF, and field 4 as a fixed32 of 10.
        // They print under their numbers, as "a\377" in octal and as 0x0000000a.
        var error = new errorInfo.Builder { Msg = "英\"\\\n\0" }.MergeFrom(Bytes("1A 02 61 FF 25 0A 00 00 00"));

        Assert.Equal("uids: -1 progress: 0.1 progress: nan progress: -inf", Text(progress.Build()));
        Assert.Equal("gameType: -7", Text(new MatchRequest.Builder { GameType = (gameType)(-7) }.Build()));
        Assert.Equal(
            """
            error {
              msg: "英\"\\\n\000"
              3: "a\377"
              4: 0x0000000a
            }

            """,
            new StepResponse.Builder().SetError(error).Build().ToString());
    }
}
