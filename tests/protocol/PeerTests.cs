/*
 * Compares our messages with the classes that protoc generates for the same schemas, called the
 * peer here. RandomPair applies equal random changes to both sides, and the tests then compare
 * bytes, typed accessors, merges and the handling of damaged input. Ours are reached by member
 * name through reflection, the peer through its descriptors. Plain IMessage and
 * InvalidProtocolBufferException mean our types, while the aliases mean the library's.
 */
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using LibraryException = Google.Protobuf.InvalidProtocolBufferException;
using PeerMessage = Google.Protobuf.IMessage;

namespace Ostrel.Protocol.Tests;

/// <summary>Holds every message against the class that protoc generates for it.</summary>
public class PeerTests
{
    /// <summary>
    /// Must list the messages in the same order as AllMessages, because RandomPair finds our class
    /// by the index of the peer's descriptor.
    /// </summary>
    private static readonly MessageDescriptor[] Peers =
    [
        .. Peer.PbCommon.PbCommonReflection.Descriptor.MessageTypes,
        .. Peer.PbValdane.PbValdaneReflection.Descriptor.MessageTypes,
    ];

    /// <summary>
    /// The fixed seed makes a failure repeatable, as each test case gets a new instance and so the
    /// same sequence. An added or removed call to random changes all values after it.
    /// </summary>
    private readonly Random random = new(20_260_101);

    public static TheoryData<string> Messages => [.. AllMessages.Select(message => message.FullName)];

    [Theory]
    [MemberData(nameof(Messages))]
    public void Builds_encodes_parses_and_merges_as_the_peer_does(string name)
    {
        var descriptor = PeerOf(name);
        for (var round = 0; round < 200; round++)
        {
            var ((ours, theirs), (moreOurs, moreTheirs)) = (RandomPair(descriptor), RandomPair(descriptor));
            // Taken before theirs is merged below, since the last assertion needs the bytes of the
            // unmerged message.
            var bytes = theirs.ToByteArray();
            Assert.Equal(Hex(bytes), Hex(ours));

            var parsed = Parse(ours.GetType(), bytes);
            Assert.Equal(ours, parsed);
            AssertReadsAs(theirs, parsed);
            AssertReadsAs(theirs, parsed.ToBuilder());

            // This changes theirs in place. Ours has to reach the same bytes in two ways: by a
            // typed merge, and by parsing both encodings back to back, which protobuf defines as a
            // merge.
            theirs.MergeFrom(moreTheirs.ToByteArray());
            Assert.Equal(Hex(theirs.ToByteArray()), Hex(ours.ToBuilder().MergeFrom(moreOurs).Build()));
            Assert.Equal(Hex(theirs.ToByteArray()), Hex(Parse(ours.GetType(), [.. bytes, .. moreOurs.ToByteArray()])));
        }
    }

    /// <summary>
    /// The other tests rely on this. The zeros are written because they were set, and each element
    /// of the list has its own tag 20. With plain proto3 rules the zeros would vanish and the list
    /// would be packed.
    /// </summary>
    [Fact]
    public void The_peer_has_presence_and_unpacked_lists_however_a_schema_is_laid_out() => Assert.Equal(
        "08 00 12 00 18 00 20 01 20 02",
        Hex(new Peer.PbFixture.Ping { A = 0, Tree = new(), B = 0, C = { 1, 2 } }.ToByteArray()));

    [Fact]
    public void Takes_mutated_input_as_the_peer_does_or_rejects_it()
    {
        var (accepted, rejected) = (0, 0);
        for (var round = 0; round < 30_000; round++)
        {
            var descriptor = Peers[round % Peers.Length];
            var original = RandomPair(descriptor).Ours;
            var bytes = Mutate([.. original.ToByteArray()]);
            IMessage parsed;
            try
            {
                parsed = Parse(original.GetType(), bytes);
            }
            catch (InvalidProtocolBufferException error)
            {
                // The peer is lax in one way: it cuts an over-long tag or length to 32 bits.
                var peerRejects = Record.Exception(() => descriptor.Parser.ParseFrom(bytes)) is LibraryException;
                Assert.True(peerRejects || HoldsVarintOfFiveBytes(bytes), $"{Hex(bytes)}: {error.Message}");
                rejected++;
                continue;
            }

            // The peer orders unknown fields otherwise, and lets a number outside an enumeration overwrite the field.
            var viaPeer = Parse(original.GetType(), descriptor.Parser.ParseFrom(bytes).ToByteArray());
            Assert.True(parsed.Equals(viaPeer) || HoldsUnknownEnumNumber(parsed), Hex(bytes));
            Assert.Equal(parsed, Parse(original.GetType(), parsed.ToByteArray()));
            accepted++;
        }

        // Guards against an empty success: if nearly all mutations were accepted, or nearly all
        // rejected, one half of the test would prove little.
        Assert.InRange(Math.Min(accepted, rejected), 3_000, int.MaxValue);
    }

    private static MessageDescriptor PeerOf(string name) => Peers.Single(peer => peer.FullName == $"peer.{name}");

    /// <summary>
    /// Gives sid as Sid. In AutoSkill the underscore is needed because a C# member cannot have the
    /// name of its enclosing type. The fixed answer fits a message with a single field.
    /// </summary>
    private static string PropertyOf(FieldDescriptor field) =>
        field.ContainingType.Name == "AutoSkill" ? "AutoSkill_" : char.ToUpperInvariant(field.Name[0]) + field.Name[1..];

    /// <summary>
    /// Four bytes in a row with the top bit set mean a varint of at least five bytes. The bytes are
    /// not parsed, so text such as 英英 matches as well.
    /// </summary>
    private static bool HoldsVarintOfFiveBytes(byte[] bytes) =>
        bytes.Select(b => b >= 0x80).ToArray().IndexOf([true, true, true, true]) >= 0;

    /// <summary>
    /// We keep an unlisted number as an unknown field under the enum field's own number, so finding
    /// that number there is the sign. Sub-messages are not searched.
    /// </summary>
    private static bool HoldsUnknownEnumNumber(IMessage message) =>
        message.DescriptorForType.Fields.InDeclarationOrder().Any(field =>
            field.FieldType == FieldType.Enum && message.UnknownFields.FieldDictionary.ContainsKey(field.FieldNumber));

    /// <summary>Reads every field of a message or builder through its typed accessors.</summary>
    private static void AssertReadsAs(PeerMessage theirs, object ours)
    {
        foreach (var field in theirs.Descriptor.Fields.InDeclarationOrder())
        {
            var (name, expected) = (PropertyOf(field), field.Accessor.GetValue(theirs));
            if (expected is IList list)
            {
                Assert.Equal(list.Count, ours.Call($"get_{name}Count"));
                var elements = list.Cast<object>().Select(Comparable);
                // List and indexer are separate accessors, so each is compared with the peer's
                // elements.
                Assert.Equal(elements, ((IEnumerable)ours.Call($"get_{name}List")!).Cast<object>().Select(Comparable));
                Assert.Equal(elements, Enumerable.Range(0, list.Count).Select(i => Comparable(ours.Call($"Get{name}", i))));
            }
            else
            {
                // Presence needs its own check, because Comparable turns an unset and an empty
                // sub-message into the same empty text.
                Assert.Equal(field.Accessor.HasValue(theirs), ours.Call($"get_Has{name}"));
                Assert.Equal(Comparable(expected), Comparable(ours.Call($"get_{name}")));
            }
        }
    }

    /// <summary>
    /// Brings both sides to a common form: messages to hex, and enums to their numbers because the
    /// two enum types differ. Other values stay boxed and are compared by Equals, for which a float
    /// NaN equals itself.
    /// </summary>
    private static object Comparable(object? value) => value switch
    {
        null => "", // the peer's unset sub-message, where ours is the empty default instance
        IMessage message => Hex(message),
        PeerMessage message => Hex(message.ToByteArray()),
        Enum => (int)value,
        _ => value,
    };

    /// <summary>Makes the same random changes to both sides, ours through the typed operations of its builder.</summary>
    private (IMessage Ours, PeerMessage Theirs) RandomPair(MessageDescriptor descriptor)
    {
        var theirs = descriptor.Parser.ParseFrom(ByteString.Empty);
        var ours = BuilderOf(ClassOf(AllMessages[Array.IndexOf(Peers, descriptor)]));
        var fields = descriptor.Fields.InDeclarationOrder();
        // Allows up to three changes per field, so that fields are often set again, merged or
        // cleared. A message without fields gets none, as Next(1) is 0.
        for (var changes = random.Next(3 * fields.Count + 1); changes > 0; changes--)
        {
            var field = fields[random.Next(fields.Count)];
            var (name, (ourValue, theirValue)) = (PropertyOf(field), RandomValues(field));
            // Half of the sub-messages are passed as builders, to cover those overloads too.
            var valueOrBuilder = ourValue is IMessage message && random.Next(2) == 0 ? message.ToBuilder() : ourValue;
            // The order of the cases matters. A 1 replaces an element if the list has any and
            // otherwise falls through to adding one. For a sub-message, 1 and 2 merge if the peer
            // holds one; an unset one is null there, matches no pattern and is set by the default
            // case.
            switch (random.Next(8), field.Accessor.GetValue(theirs))
            {
                case (0, _):
                    ours.Call($"Clear{name}");
                    field.Accessor.Clear(theirs);
                    break;
                case (1, IList { Count: > 0 } list):
                    var index = random.Next(list.Count);
                    ours.Call($"Set{name}", index, valueOrBuilder);
                    list[index] = theirValue;
                    break;
                case (_, IList list):
                    ours.Call($"Add{name}", valueOrBuilder);
                    list.Add(theirValue);
                    break;
                case (1 or 2, PeerMessage held):
                    ours.Call($"Merge{name}", ourValue);
                    // Merging from bytes gives the held message copies, so it shares no part with
                    // theirValue.
                    held.MergeFrom(((PeerMessage)theirValue).ToByteArray());
                    break;
                default:
                    ours.Call($"Set{name}", valueOrBuilder);
                    field.Accessor.SetValue(theirs, theirValue);
                    break;
            }
        }

        return (ours.Build(), theirs);
    }

    private (object Ours, object Theirs) RandomValues(FieldDescriptor field)
    {
        // Every width of varint is as likely as any other.
        var bits = (random.NextInt64() >> random.Next(64)) ^ -random.Next(2);
        // XOR with -1 flips all bits, so half of the numbers are negative and a bool is an even
        // chance. The cast to ulong keeps the enum number within 0 to 2, where -1 % 3 would be -1.
        // Text has 0 to 127 items, mostly few, but with several bytes per item it can need a
        // length prefix of two bytes.
        return field.FieldType switch
        {
            FieldType.Message => RandomPair(field.MessageType),
            FieldType.Enum => ((pbCommon.gameType)(int)((ulong)bits % 3), (Peer.PbCommon.gameType)(int)((ulong)bits % 3)),
            FieldType.Int32 => Both((int)bits),
            FieldType.Int64 => Both(bits),
            FieldType.UInt32 => Both((uint)bits),
            FieldType.UInt64 => Both((ulong)bits),
            FieldType.Bool => Both(bits < 0),
            FieldType.Float => Both(BitConverter.Int32BitsToSingle((int)random.NextInt64())),
            _ => Both(string.Concat(random.GetItems(["a", "\0", "é", "英", "😀"], random.Next(1 << random.Next(8))))),
        };

        static (object, object) Both(object value) => (value, value);
    }

    private byte[] Mutate(List<byte> bytes)
    {
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            // May equal Count, the position after the last byte, so that edits can also happen at
            // the end or on an empty list.
            var at = random.Next(bytes.Count + 1);
            var run = random.Next(Math.Min(bytes.Count - at, 12) + 1);
            switch (random.Next(5))
            {
                case 0:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 1:
                    bytes.RemoveRange(at, run);
                    break;
                case 2:
                    bytes.InsertRange(random.Next(bytes.Count + 1), bytes.GetRange(at, run));
                    break;
                // At the very end there is no byte to flip, so the guard sends that case to the
                // default.
                case 3 when at < bytes.Count:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                default:
                    // The first byte, below 64, works as a tag for field 0 to 7 with any of the
                    // eight wire type values, and the second as a small value or length.
                    bytes.InsertRange(at, [(byte)random.Next(64), (byte)random.Next(4)]);
                    break;
            }
        }

        return [.. bytes];
    }
}
