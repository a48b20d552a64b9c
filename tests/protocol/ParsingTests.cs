/*
 * Tests how the generated messages read wire bytes: through each kind of source, across message
 * boundaries, and with malformed, oversized or deeply nested input. Inputs are mostly written as
 * hex and go through a parse whose result is compared as text, bytes or an error message. Input
 * that has to fail goes through Rejection, and where a forged length or a repeated field could be
 * costly, AllocatedBy also bounds the memory used. The tests share constants but no state.
 */
using Google.Protobuf;
using pbCommon;
using pbFixture;
using pbValdane;

namespace Ostrel.Protocol.Tests;

public class ParsingTests
{
    private const string ZeroTag = "Protocol message contained an invalid tag (zero).";
    private const string EndTag = "Protocol message end-group tag did not match expected tag.";
    private const string PastTheEnd = "past the end";

    [Fact]
    public void Every_parse_form_reads_what_every_write_form_wrote()
    {
        var message = new errorInfo.Builder { Code = 1, Msg = new string('x', 10_000) }.Build();
        MemoryStream plain = new(), delimited = new();
        message.WriteTo(plain);
        message.WriteDelimitedTo(delimited);
        var (bytes, prefixed, registry) = (plain.ToArray(), delimited.ToArray(), new ExtensionRegistry());
        // The zeros lie outside the slice. A parser that ignored where the slice starts or ends
        // would meet one as a zero tag and fail.
        byte[] padded = [0, .. bytes, 0];
        var slice = UnsafeByteOperations.UnsafeWrap(padded.AsMemory(1..^1));

        errorInfo[] parsed =
        [
            errorInfo.ParseFrom(bytes), errorInfo.ParseFrom(bytes, registry),
            errorInfo.ParseFrom(slice), errorInfo.ParseFrom(slice, registry),
            errorInfo.ParseFrom(new TrickleStream(bytes)), errorInfo.ParseFrom(new MemoryStream(bytes), registry),
            errorInfo.ParseDelimitedFrom(new TrickleStream(prefixed)),
            errorInfo.ParseDelimitedFrom(new MemoryStream(prefixed), registry),
            errorInfo.ParseFrom(new WireReader(bytes)), errorInfo.ParseFrom(new WireReader(bytes), registry),
        ];

        Assert.All(parsed, each => Assert.Equal(message, each));
        // The message has 2 bytes for the code, 3 for the tag and length of the text, and 10,000
        // of text. That makes 10,005, or 0x15 + 0x4E * 128, hence the prefix 95 4E.
        Assert.Equal([0x95, 0x4E, .. bytes], prefixed);
        // Writing must leave the caller's stream open. ToArray would not reveal a closed one,
        // since it works on a closed MemoryStream too.
        Assert.True(plain.CanWrite && delimited.CanWrite);
    }

    [Fact]
    public void Reads_nothing_past_a_delimited_message()
    {
        var stream = new TrickleStream(Bytes("02 08 05 00 03 08 AC 02"));

        // Tuple elements are evaluated from left to right, so Consumed is read after the parse.
        // The prefix 02 and its two bytes make 3; the empty message then takes just its prefix,
        // and the last one its prefix and three bytes.
        Assert.Equal((5, 3), (StepRequest.ParseDelimitedFrom(stream).Sid, stream.Consumed));
        Assert.Equal((false, 4), (StepRequest.ParseDelimitedFrom(stream).HasSid, stream.Consumed));
        Assert.Equal((300, 8), (StepRequest.ParseDelimitedFrom(stream).Sid, stream.Consumed));
    }

    [Fact]
    public void A_coded_stream_stops_at_an_end_group_tag_and_keeps_the_rest()
    {
        // 0C is an end-group tag for field 1. The first parse consumes it and stops there, so the
        // second starts at 08 07. From a byte array the same tag is an error.
        var input = new WireReader(Bytes("08 05 10 01 0C 08 07"));

        Assert.Equal("08 05 10 01", Hex(StepRequest.ParseFrom(input)));
        Assert.Equal("08 07", Hex(StepRequest.ParseFrom(input)));
    }

    [Fact]
    public void Finds_fields_by_name_for_a_reader_that_gives_names()
    {
        // The names replace the numbers on the wire, so 5, 6, 7 and 8 belong to the four names in
        // turn. The 6 is missing from the result because roomid differs from roomId in case.
        var wire = new WireReader(Bytes("08 05 10 06 20 07 18 08"));
        var names = new Queue<string>(["roomMaster", "roomid", "roomId", "randomSeed"]);
        var input = Proxy.Of<ICodedInputStream>((method, arguments) =>
        {
            // Invoke puts the out values into the arguments array, where the tag is then replaced
            // by zero and a name. At the end of the input ReadTag returns false and no name is
            // taken from the queue.
            var result = method.Invoke(wire, arguments);
            if (method.Name == nameof(wire.ReadTag) && result is true)
            {
                (arguments[0], arguments[1]) = (0u, names.Dequeue());
            }

            return result;
        });

        Assert.Equal("roomId: 7 randomSeed: 8 roomMaster: 5", Text(roomInfo.ParseFrom(input)));
    }

    [Fact]
    public void Rejects_a_zero_tag_without_a_name_from_any_reader()
    {
        // The assignment yields a boxed zero, which is not null, so the reader claims to have read
        // a tag while giving neither number nor name.
        var input = Proxy.Of<ICodedInputStream>((_, arguments) => (arguments[0] = 0u) is not null);

        Assert.Equal(ZeroTag, Rejection(() => StepRequest.ParseFrom(input)));
    }

    /// <summary>
    /// Each case names a message type, its input and words from the expected error. In 0A 02 08 85
    /// 01 the sub-message ends inside a varint whose last byte does exist further on, but outside
    /// the parent's length. In 88 80 80 80 10 05 the tag is 2^32 + 8, which would pass for 08 if
    /// cut to 32 bits. The length in 12 FC FF FF FF 07 is int.MaxValue - 3, so adding the position
    /// to it overflows an int.
    /// </summary>
    [Theory]
    [InlineData(typeof(StepRequest), "00", ZeroTag)]
    [InlineData(typeof(StepRequest), "08 01 02 00", ZeroTag)] // field number zero
    [InlineData(typeof(StepRequest), "0C", EndTag)]
    [InlineData(typeof(StepResponse), "0A 01 0C", EndTag)]
    [InlineData(typeof(StepRequest), "13 1C", EndTag)]
    [InlineData(typeof(StepRequest), "13 08 01", PastTheEnd)]
    [InlineData(typeof(StepResponse), "0A 01 1B 1C", PastTheEnd)] // a group that ends outside its parent
    [InlineData(typeof(StepResponse), "0A 01 08 05", PastTheEnd)]
    [InlineData(typeof(StepResponse), "0A 02 08 85 01", PastTheEnd)]
    [InlineData(typeof(StepResponse), "0A 02 12 02 6F 6B", PastTheEnd)]
    [InlineData(typeof(StepResponse), "0A 02 1D 00 00 00 00", PastTheEnd)]
    [InlineData(typeof(onFrameMsgNotify), "0A 02 12 02 08 01", PastTheEnd)]
    [InlineData(typeof(onProgressNotify), "0A 01 81 01", PastTheEnd)]
    [InlineData(typeof(onProgressNotify), "12 03 00 00 80 08 01", PastTheEnd)]
    [InlineData(typeof(onProgressNotify), "12 05 00 00 80 3F 00 08 01 08 01", PastTheEnd)]
    [InlineData(typeof(onProgressNotify), "12 FC FF FF FF 07", PastTheEnd)]
    [InlineData(typeof(errorInfo), "12 FF FF FF FF 07", PastTheEnd)]
    [InlineData(typeof(errorInfo), "12 FF FF FF FF 0F", PastTheEnd)]
    [InlineData(typeof(errorInfo), "12 82 80 80 80 10 6F 6B", PastTheEnd)] // 2^32 + 2 is not 2
    [InlineData(typeof(ReadyRequest), "12 FF FF FF FF FF FF FF FF FF 01", "more than 5 bytes")]
    [InlineData(typeof(StepRequest), "08 80 80 80 80 80 80 80 80 80 80 00", "more than 10 bytes")]
    [InlineData(typeof(StepRequest), "88 80 80 80 10 05", "more than 32 bits")]
    [InlineData(typeof(StepRequest), "0E 00", "wire type")]
    [InlineData(typeof(StepRequest), "0F 00", "wire type")]
    [InlineData(typeof(errorInfo), "12 02 C3 28", "UTF-8")]
    public void Rejects_malformed_input_without_allocating_for_it(Type type, string input, string words)
    {
        var bytes = Bytes(input);
        // Each form starts from a new builder, as a failed merge may leave fields behind. The
        // delimited form writes its length as one byte, which holds for inputs below 128 bytes,
        // and adds two bytes that a reader going past the message would pick up.
        Func<object?>[] forms =
        [
            () => BuilderOf(type).MergeFrom(bytes),
            () => BuilderOf(type).Call("MergeFrom", ByteString.CopyFrom(bytes)),
            () => BuilderOf(type).Call("MergeFrom", new TrickleStream(bytes)),
            () => BuilderOf(type).Call("MergeDelimitedFrom", new TrickleStream([(byte)bytes.Length, .. bytes, 0x01, 0x01])),
        ];

        var allocated = AllocatedBy(() => Assert.All(forms, form => Assert.Contains(words, Rejection(form))));

        Assert.InRange(allocated, 0, 1 << 20);
    }

    /// <summary>
    /// 80 80 80 1E is 0x1E &lt;&lt; 21, or 60 MiB. That is below the 64 MiB limit, so the size
    /// check alone does not stop it and memory may only grow with the bytes that arrive. 82 80 80
    /// 80 10 is 2^32 + 2; cut to 32 bits it would fit the two bytes that follow.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("80")]
    [InlineData("04 08 05")] // cut between two fields
    [InlineData("80 80 80 1E 08 05")] // announces 60 MiB
    [InlineData("FF FF FF FF 07")]
    [InlineData("82 80 80 80 10 08 05")]
    [InlineData("FF FF FF FF FF FF FF FF FF 01")]
    public void Rejects_a_bad_length_prefix_without_allocating_for_it(string input)
    {
        var stream = new TrickleStream(Bytes(input));

        var allocated = AllocatedBy(() => Rejection(() => StepRequest.ParseDelimitedFrom(stream)));

        Assert.InRange(allocated, 0, 1 << 20);
    }

    [Fact]
    public void Refuses_a_stream_beyond_the_size_limit()
    {
        // One byte more than 64 MiB. The content is all zeros and would fail as a zero tag, so the
        // words checked below prove that the size was the reason.
        var stream = new MemoryStream(new byte[(64 << 20) + 1]);

        Assert.Contains("larger than", Rejection(() => StepRequest.ParseFrom(stream)));
    }

    [Fact]
    public void Limits_the_nesting_of_groups_and_of_messages()
    {
        Assert.Equal(Groups(100), StepRequest.ParseFrom(Groups(100)).ToByteArray());
        Assert.Equal(Trees(100), Tree.ParseFrom(Trees(100)).ToByteArray());
        // These groups are siblings, each in a player of its own. The count passes the limit of
        // 100 only if the depth goes down again when a group or message ends.
        Assert.Equal(2_000, roomInfo.ParseFrom(Repeat("1A 02 2B 2C", 2_000)).PlayersCount);
        // Without a limit, recursion this deep could overflow the stack, which ends the process
        // instead of throwing.
        Rejection(() => StepRequest.ParseFrom(Groups(100_000)));
        Rejection(() => Tree.ParseFrom(Trees(101)));

        static byte[] Groups(int depth) => [.. Repeat("13", depth), .. Repeat("14", depth)];

        // Wraps from the inside out, so depth counts the children below the root and not the root
        // itself.
        static byte[] Trees(int depth) =>
            Enumerable.Range(0, depth)
                .Aggregate(Tree.DefaultInstance, (child, _) => new Tree.Builder { Child = child }.Build())
                .ToByteArray();
    }

    [Fact]
    public void An_error_leaves_the_complete_known_fields_in_the_builder()
    {
        var builder = new Input.Builder();

        // Field 5 arrives three times and is merged. The third one holds 7 and then a zero tag, so
        // it fails as a whole and only 5 and 6 remain. The unknown field 9 does not show in the
        // text either.
        Rejection(() => builder.MergeFrom(Bytes("08 01 48 01 2A 02 10 05 2A 02 10 06 2A 03 10 07 00")));
        Assert.Equal("faction: 1 selectReady { herosID: 5 herosID: 6 }", Text(builder.Build()));
    }

    [Theory]
    [InlineData(typeof(JoinRoomResponse), "12 02 1A 00", 2)] // a list in a repeated sub-message
    [InlineData(typeof(JoinRoomResponse), "12 02 48 01", 2)] // unknown fields in one
    [InlineData(typeof(Input), "2A 02 10 01", 2)]
    [InlineData(typeof(Tree), "0A 06 0A 04 0A 02 10 01", 2)] // the same, three levels down
    [InlineData(typeof(MatchRequest), "08 07 48 01", 4)]
    public void Repeating_a_field_costs_linear_work(Type type, string record, int bytesKeptPerRecord)
    {
        const int Records = 20_000;
        var input = Repeat(record, Records);
        var size = 0;

        // Copying at each record would allocate gigabytes.
        var allocated = AllocatedBy(() => size = Parse(type, input).SerializedSize);

        Assert.InRange(allocated, 0, 1_000 * Records);
        // The slack is for the tags and lengths of the enclosing messages, which are written once.
        // The deepest case has three of them, each with one byte of tag and three of length for
        // some 40,000 bytes: 12 in all.
        Assert.InRange(size - (bytesKeptPerRecord * Records), 0, 12);
    }

    /// <summary>
    /// Throws accepts this exact exception type only, so an index or overflow error from inside the
    /// parser fails the test.
    /// </summary>
    private static string Rejection(Func<object?> parse) => Assert.Throws<InvalidProtocolBufferException>(parse).Message;
}
