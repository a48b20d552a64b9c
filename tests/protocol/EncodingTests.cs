/*
 * Checks the exact bytes that messages are written as and what parsing makes of unusual input. One
 * table gives builders with their bytes and is run in both directions, and a second feeds valid
 * but untidy bytes and expects the tidy form. Further tests cover the varint boundaries, the order
 * of unknown fields, the calls a message makes on its output, and an output that runs full. Bytes
 * and Hex convert between hexadecimal text and bytes, Text shows the parsed contents, and Parse
 * picks the message class at run time.
 */
using Google.Protobuf;
using pbCommon;
using pbValdane;
using Fighter = pbValdane.userInfo;
using Player = pbCommon.userInfo;

namespace Ostrel.Protocol.Tests;

public class EncodingTests
{
    /// <summary>
    /// A negative integer is extended to 64 bits before it is written. At seven bits a byte that
    /// takes ten bytes: nine hold 63 bits, and the last holds one.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    /// <summary>
    /// A tag byte is the field number times 8 plus the wire type: 08 is field 1 as a varint, 12 is
    /// field 2 with a length, and 15 is field 2 as four bytes. Fields are written by number,
    /// whatever order they were set in, and a field set to its default is still written, so Sid = 0
    /// gives 08 00 while an unset one gives nothing. The value 1001 becomes E9 07, since 0x69 + 7 *
    /// 128 = 1001, and the float 0.5 becomes 00 00 00 3F, lowest byte first.
    /// </summary>
    public static TheoryData<IBuilder, string> Worked => new()
    {
        { new StepRequest.Builder(), "" },
        { new StepRequest.Builder { Sid = 0 }, "08 00" },
        { new StepRequest.Builder { Sid = -1 }, $"08 {MinusOne}" },
        { new onStepMessage.Builder { Sid = 3 }, "08 03" },
        { new StepResponse.Builder { Error = errorInfo.DefaultInstance }, "0A 00" },
        { new StepResponse.Builder().SetError(new errorInfo.Builder { Code = 1 }), "0A 02 08 01" },
        { new ProgressResponse.Builder().SetError(new errorInfo.Builder { Msg = "ok" }), "0A 04 12 02 6F 6B" },
        { new ProgressRequest.Builder { Uid = 7, Progress = 0.5f }, "08 07 15 00 00 00 3F" },
        { new ProgressRequest.Builder { Uid = 1001, Progress = 0.25f }, "08 E9 07 15 00 00 80 3E" },
        { new ProgressRequest.Builder { Uid = -2 }, "08 FE FF FF FF FF FF FF FF FF 01" },
        { new onProgressNotify.Builder { UidsList = { 1, 2 }, ProgressList = { 0.5f } }, "08 01 08 02 15 00 00 00 3F" },
        {
            new onProgressNotify.Builder { ProgressList = { 1, 0.5f }, UidsList = { 5, 6 } },
            "08 05 08 06 15 00 00 80 3F 15 00 00 00 3F"
        },
        { new errorInfo.Builder { Code = 404, Msg = "no" }, "08 94 03 12 02 6E 6F" },
        { new Player.Builder { IsAutoSkill = false, SeatId = 2, Nickname = "英", Uid = 1 }, "08 01 12 03 E8 8B B1 18 02 20 00" },
        {
            new roomInfo.Builder { RoomMaster = 7, RandomSeed = 9, RoomId = 5 }.AddPlayers(new Player.Builder { Uid = 1 }),
            "08 05 10 09 1A 02 08 01 20 07"
        },
        { new roomInfo.Builder().AddPlayers(Player.DefaultInstance), "1A 00" },
        { new LoginRequest.Builder { Version = "v", Token = "t", Uid = 1 }, "08 01 12 01 74 1A 01 76" },
        {
            new CreateRoomRequest.Builder { RoomId = 0, MaxPlayerCount = 4, GameType = gameType.valdane, IsPush = true },
            "08 00 10 04 18 02 20 01"
        },
        { new CreateRoomResponse.Builder { Data = roomInfo.DefaultInstance, Error = errorInfo.DefaultInstance }, "0A 00 12 00" },
        { new JoinRoomRequest.Builder { IsPush = true, RoomId = 2, Uid = 3 }, "08 03 10 02 20 01" },
        { new LeaveRoomRequest.Builder { RoomId = 300 }, "08 AC 02" },
        { new MatchRequest.Builder { MaxPlayerCount = 4, GameType = gameType.valdane }, "08 02 10 04" },
        { new onLeaveRoomNotify.Builder { RoomId = 7, Type = 1, Reason = "x", Uid = 5 }, "08 05 12 01 78 18 01 20 07" },
        { new onForceOfflineNotify.Builder { Uid = 5, Reason = "" }, "08 05 12 00" },
        { new onForceOfflineNotify.Builder { Uid = 5, Reason = "x" }.ClearReason(), "08 05" },
        { new onJoinRoomNotify.Builder { Data = roomInfo.DefaultInstance }, "12 00" },
        { new Input.Builder { Faction = -1 }, $"08 {MinusOne}" },
        {
            new Input.Builder { Uid = 7, Faction = 1 }.SetAutoSkill(new AutoSkill.Builder { AutoSkill_ = true }),
            "08 01 20 07 3A 02 08 01"
        },
        { new Input.Builder { AutoSkill = AutoSkill.DefaultInstance, SwitchPos = SwitchPos.DefaultInstance }, "1A 00 3A 00" },
        { new Input.Builder { Sid = 2 }.SetReleaseSkill(new ReleaseSkill.Builder { EntityID = 9 }), "10 02 32 02 08 09" },
        { new AutoSkill.Builder { AutoSkill_ = false }, "08 00" },
        { new SelectReady.Builder { HerosIDList = { 1, 2 }, Ready = true }, "08 01 10 01 10 02" },
        { new FrameData.Builder { FrameID = 5 }.AddInput(Input.DefaultInstance), "08 05 12 00" },
        { new FrameData.Builder { FrameID = uint.MaxValue }, "08 FF FF FF FF 0F" },
        {
            new onFrameMsgNotify.Builder()
                .AddFrames(new FrameData.Builder { FrameID = 1 })
                .AddFrames(new FrameData.Builder { FrameID = 2 }),
            "0A 02 08 01 0A 02 08 02"
        },
        { new GameResultNotify.Builder { Winner = -1 }, $"08 {MinusOne}" },
        { new onGameResultNotify.Builder { Winner = 0 }, "08 00" },
        { new BattleInfoRequest.Builder { Round = 300 }, "08 AC 02" },
        { new Fighter.Builder { Buff = true, HerosIDList = { 10, 20 }, Uid = 3 }, "08 03 10 0A 10 14 18 01" },
        {
            new BattleInfoResponse.Builder()
                .AddPlayers(new Fighter.Builder { Uid = 1 })
                .AddPlayers(new Fighter.Builder { Uid = 2 }),
            "0A 02 08 01 0A 02 08 02"
        },
    };

    [Theory]
    [MemberData(nameof(Worked), DisableDiscoveryEnumeration = true)]
    public void Encodes_and_parses_the_worked_bytes(IBuilder builder, string expected)
    {
        var message = builder.Build();

        Assert.Equal(expected, Hex(message));
        // ToByteString is checked separately, as it is another way out of the message than Hex.
        Assert.Equal(Bytes(expected), message.ToByteString());
        // Equality here also covers which fields are set, so an explicit zero must survive the
        // round trip.
        Assert.Equal(message, Parse(message.GetType(), Bytes(expected)));
    }

    /// <summary>
    /// Each byte carries seven bits, and its top bit says that another follows. So 127 is 7F and
    /// 128 is 80 01, and at bit 63 the tenth byte begins.
    /// </summary>
    [Theory]
    [InlineData(7, "7F", "80 01")]
    [InlineData(14, "FF 7F", "80 80 01")]
    [InlineData(21, "FF FF 7F", "80 80 80 01")]
    [InlineData(28, "FF FF FF 7F", "80 80 80 80 01")]
    [InlineData(35, "FF FF FF FF 7F", "80 80 80 80 80 01")]
    [InlineData(63, "FF FF FF FF FF FF FF FF 7F", "80 80 80 80 80 80 80 80 80 01")]
    public void A_varint_grows_by_a_byte_at_each_seventh_bit(int bit, string below, string at)
    {
        Assert.Equal($"08 {below}", Hex(new LeaveRoomRequest.Builder { RoomId = (1ul << bit) - 1 }.Build()));
        Assert.Equal($"08 {at}", Hex(new LeaveRoomRequest.Builder { RoomId = 1ul << bit }.Build()));
    }

    /// <summary>
    /// Known fields are written first, by number, then the unknown ones. A value with the wrong
    /// wire type or an undefined enum number is kept as unknown: 08 07 08 01 gives pellin and 1: 7.
    /// Lists are accepted packed or not and written unpacked. A bool looks at the whole varint, so
    /// 80 80 80 80 10, which is 2^32, is true although its low 32 bits are zero. When a sub-message
    /// occurs twice, later scalars win and lists are joined.
    /// </summary>
    [Theory]
    [InlineData(typeof(StepRequest), "08 05 08 07", "sid: 7", "08 07")]
    [InlineData(typeof(StepRequest), "0A 00", "1: \"\"", "0A 00")]
    [InlineData(typeof(StepRequest), "48 01 08 05", "sid: 5 9: 1", "08 05 48 01")]
    [InlineData(typeof(StepRequest), "88 80 00 85 80 80 80 10", "sid: 5", "08 05")] // a padded tag, and bits beyond the 32nd
    [InlineData(typeof(errorInfo), "12 82 80 80 80 00 6F 6B", "msg: \"ok\"", "12 02 6F 6B")] // a padded length
    [InlineData(typeof(AutoSkill), "08 80 80 80 80 10", "autoSkill: true", "08 01")]
    [InlineData(typeof(ReadyRequest), "08 01", "1: 1", "08 01")]
    [InlineData(typeof(MatchCancelRequest), "08 03", "1: 3", "08 03")]
    [InlineData(typeof(MatchCancelRequest), "08 01 08 07", "gameType: pellin 1: 7", "08 01 08 07")]
    [InlineData(typeof(MatchCancelRequest), "08 07 08 01", "gameType: pellin 1: 7", "08 01 08 07")]
    [InlineData(typeof(CreateRoomRequest), "18 FF FF FF FF 0F", "3: 18446744073709551615", $"18 {MinusOne}")]
    [InlineData(typeof(onProgressNotify), "0A 02 01 02", "uids: 1 uids: 2", "08 01 08 02")]
    [InlineData(typeof(onProgressNotify), "08 01 0A 01 02 0A 00 08 03", "uids: 1 uids: 2 uids: 3", "08 01 08 02 08 03")]
    [InlineData(
        typeof(onProgressNotify), "12 08 00 00 80 3F 00 00 00 3F", "progress: 1 progress: 0.5", "15 00 00 80 3F 15 00 00 00 3F")]
    [InlineData(typeof(StepResponse), "0A 02 08 05 0A 02 12 00", "error { code: 5 msg: \"\" }", "0A 04 08 05 12 00")]
    [InlineData(
        typeof(StepResponse), "0A 02 20 01 0A 02 18 02 0A 02 20 00", "error { 3: 2 4: 1 4: 0 }", "0A 06 18 02 20 01 20 00")]
    [InlineData(
        typeof(JoinRoomResponse),
        "12 04 08 01 1A 00 12 06 08 02 1A 02 08 03",
        "data { roomId: 2 players { } players { uid: 3 } }",
        "12 08 08 02 1A 00 1A 02 08 03")]
    [InlineData(typeof(JoinRoomRequest), "08 01 18 05 20 01", "uid: 1 isPush: true 3: 5", "08 01 20 01 18 05")]
    [InlineData(typeof(onJoinRoomNotify), "0A 00 12 00", "data { } 1: \"\"", "12 00 0A 00")]
    [InlineData(typeof(roomInfo), "18 01 1A 02 28 01", "players { 5: 1 } 3: 1", "1A 02 28 01 18 01")]
    [InlineData(typeof(Input), "1A 02 08 01 1A 02 10 02", "switchPos { posIndex1: 1 posIndex2: 2 }", "1A 04 08 01 10 02")]
    [InlineData(
        typeof(Input),
        "2A 04 08 00 10 05 2A 04 08 01 10 06",
        "selectReady { ready: true herosID: 5 herosID: 6 }",
        "2A 06 08 01 10 05 10 06")]
    [InlineData(typeof(SelectReady), "12 02 01 02", "herosID: 1 herosID: 2", "10 01 10 02")]
    [InlineData(
        typeof(Fighter), "18 01 12 02 0A 14 08 03", "uid: 3 herosID: 10 herosID: 20 buff: true", "08 03 10 0A 10 14 18 01")]
    [InlineData(typeof(Fighter), "10 01 08 03 10 02", "uid: 3 herosID: 1 herosID: 2", "08 03 10 01 10 02")]
    [InlineData(
        typeof(pbFixture.Lists), "82 01 03 00 05 00", "modes: default modes: default 16: 5", "80 01 00 80 01 00 80 01 05")]
    public void Rewrites_parsed_bytes_in_canonical_form(Type type, string input, string contents, string expected)
    {
        var message = Parse(type, Bytes(input));

        // The text shows what was understood and the bytes what is written, so a slip in the
        // parser can be told from one in the writer.
        Assert.Equal(contents, Text(message));
        Assert.Equal(expected, Hex(message));
    }

    /// <summary>
    /// The messages are found through the descriptor, so a new one whose name ends in Response is
    /// tested without a change here. The bytes are field 1 holding code 1.
    /// </summary>
    [Fact]
    public void Every_lobby_response_leads_with_its_error() => Assert.All(
        PbCommon.Descriptor.MessageTypes.Where(message => message.Name.EndsWith("Response", StringComparison.Ordinal)),
        response => Assert.Equal("error { code: 1 }", Text(Parse(ClassOf(response), Bytes("0A 02 08 01")))));

    [Fact]
    public void Orders_unknown_fields_by_number_then_kind_then_arrival()
    {
        // These are five kinds of value for field 2: a group between the tags 13 and 14, a sized
        // value, eight bytes and four bytes here, and varints in the input below. The group holds
        // field 2 before field 1, so it must be sorted inside as well.
        const string Group = "13 10 01 08 02 14", SortedGroup = "13 08 02 10 01 14";
        const string Sized = "12 01 FF", Wide = "11 01 00 00 00 00 00 00 00", Narrow = "15 02 00 00 00";

        var message = ReadyRequest.ParseFrom(Bytes($"18 01 {Group} {Sized} {Wide} 10 09 {Narrow} 10 03 08 04"));

        // Within field 2 the order is varint, four bytes, eight bytes, sized, group, which is not
        // the order of the wire type numbers. Varints 9 and 3 stay as they arrived and are not
        // sorted by value.
        Assert.Equal($"08 04 10 09 10 03 {Narrow} {Wide} {Sized} {SortedGroup} 18 01", Hex(message));
        Assert.Equal([1, 2, 3], message.UnknownFields.FieldDictionary.Keys);
        var field = message.UnknownFields.FieldDictionary[2];
        Assert.Equal([9ul, 3ul], field.VarintList);
        Assert.Equal([2u], field.Fixed32List);
        Assert.Equal([1ul], field.Fixed64List);
        Assert.Equal([ByteString.CopyFrom(0xFF)], field.LengthDelimitedList);
        // The two lines are the group's own fields, in sorted order.
        Assert.Equal("1: 2\n2: 1\n", Assert.Single(field.GroupList).ToString());
    }

    [Fact]
    public void Tells_a_writer_the_name_of_each_field()
    {
        List<string> calls = [];
        // The proxy notes the method and arguments of each call the message makes. It returns
        // null, as the write methods have no result to give.
        var output = Proxy.Of<ICodedOutputStream>((method, arguments) =>
        {
            calls.Add($"{method.Name} {string.Join(' ', arguments)}");
            return null;
        });

        // The properties are set in reverse, but the calls must come by field number. Field 2 was
        // not set, so no call is made for it, and the enum is passed both as its number and as its
        // value.
        new CreateRoomRequest.Builder { IsPush = true, GameType = gameType.pellin, RoomId = 9 }.Build().WriteTo(output);

        Assert.Equal(["WriteUInt64 1 roomId 9", "WriteEnum 3 gameType 1 pellin", "WriteBool 4 isPush True"], calls);
    }

    [Fact]
    public void Lets_an_error_of_the_output_through_and_keeps_what_was_written()
    {
        // Two bytes hold just the first field, 08 01, so writing the second fails.
        var buffer = new byte[2];
        var output = new WireWriter(new CodedOutputStream(buffer));
        var message = new SwitchPos.Builder { PosIndex1 = 1, PosIndex2 = 2 }.Build();

        // The exception must reach the caller with its own type, not wrapped in another.
        Assert.Throws<CodedOutputStream.OutOfSpaceException>(() => message.WriteTo(output));
        // The stream writes straight into the array, so the first field is there without a flush.
        Assert.Equal("08 01", Hex(buffer));
    }
}
