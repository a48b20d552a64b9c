/*
 * Tests the builders of the protocol messages: how they share, copy, merge and freeze data. A
 * builder may hand out the very message it was made from until something changes, so many tests
 * compare by reference with Assert.Same. Messages come from short wire bytes through Bytes, and
 * results are compared as text through Text or as bytes through Hex. The list tests use the
 * repeated herosID field, and one sets its list beside an ordinary list.
 */
using pbCommon;
using pbFixture;
using pbValdane;
using Player = pbCommon.userInfo;

namespace Ostrel.Protocol.Tests;

public class BuilderTests
{
    /// <summary>
    /// Reads as roomId 5, one player with uid 1 and the unknown field 9 with value 1. The tests
    /// share this object, which works because a built message does not change.
    /// </summary>
    private static readonly roomInfo Room = roomInfo.ParseFrom(Bytes("08 05 1A 02 08 01 48 01"));

    /// <summary>
    /// Pairs the parameter name the exception must carry with the call that passes null. Rows that
    /// ignore the builder they are given make their own.
    /// </summary>
    public static TheoryData<string, Func<roomInfo.Builder, object>> NullsForARoom => new()
    {
        { "value", builder => builder.AddPlayers((Player)null!) },
        { "value", builder => builder.SetPlayers(0, (Player)null!) },
        { "builderForValue", builder => builder.AddPlayers((Player.Builder)null!) },
        { "builderForValue", builder => builder.SetPlayers(0, (Player.Builder)null!) },
        { "values", builder => builder.AddRangePlayers(null!) },
        { "values", builder => builder.AddRangePlayers([Player.DefaultInstance, null!]) },
        { "value", builder => builder.UnknownFields = null! },
        { "other", builder => builder.MergeFrom((roomInfo)null!) },
        { "other", builder => builder.MergeFrom((IMessage)null!) },
        { "data", builder => builder.MergeFrom((byte[])null!) },
        { "prototype", _ => roomInfo.CreateBuilder(null!) },
        { "value", _ => new errorInfo.Builder { Msg = null! } },
        { "value", _ => new StepResponse.Builder { Error = null! } },
        { "value", _ => new StepResponse.Builder().MergeError(null!) },
        { "builderForValue", _ => new StepResponse.Builder().SetError((errorInfo.Builder)null!) },
    };

    /// <summary>
    /// The rows hold delegates, which the runner cannot serialize, so they are not listed during
    /// discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(NullsForARoom), DisableDiscoveryEnumeration = true)]
    public void Rejects_null_and_stays_as_it_was(string parameter, Func<roomInfo.Builder, object> change)
    {
        var builder = Room.ToBuilder();

        Assert.Throws<ArgumentNullException>(parameter, () => change(builder));
        // Getting Room itself back proves that the failed call changed nothing. For the range that
        // ends in null, the valid player before it must not have been added either.
        Assert.Same(Room, builder.Build());
    }

    [Fact]
    public void Shares_its_message_until_the_first_change()
    {
        // Merging an empty message is no change, so the builder goes on sharing Room.
        var builder = roomInfo.CreateBuilder(Room).MergeFrom(roomInfo.DefaultInstance);
        // Reads must not make the builder copy its message.
        _ = (builder.HasRoomId, builder.RoomId, builder.PlayersCount, builder.GetPlayers(0));
        _ = (builder.UnknownFields, builder.AllFields);

        Assert.Same(Room, builder.Clone().Build());
        Assert.Same(Room, builder.Build());
        // A change to one scalar gives a new room, but the player in it is still the same object.
        Assert.Same(Room.GetPlayers(0), builder.SetRoomId(6).Build().GetPlayers(0));
        Assert.Same(roomInfo.DefaultInstance, builder.Clear().Build());
        Assert.Same(roomInfo.DefaultInstance, Room.CreateBuilderForType().Build());
        Assert.Same(roomInfo.DefaultInstance, JoinRoomResponse.DefaultInstance.Data);
        // Parsing no bytes gives an empty message of its own, not the shared default.
        Assert.NotSame(roomInfo.DefaultInstance, roomInfo.ParseFrom(Array.Empty<byte>()));
    }

    [Fact]
    public void Nothing_that_was_handed_out_changes_afterwards()
    {
        // Reads as a child that holds a child with the leaf 1 and unknown field 9, followed by an
        // unknown field 9 at the top.
        var more = Bytes("0A 06 0A 04 10 01 48 01 48 01");
        var builder = new Tree.Builder();
        // Each entry obtains something from the builder that could still refer to its inner state.
        Func<object>[] handOuts =
        [
            builder.Build,
            builder.Clone,
            () => builder.Child,
            () => builder.Child.Child.LeavesList,
            () => builder.UnknownFields,
            () => builder.GetField(Tree.Descriptor.Fields[1]),
            () => builder.GetField(Tree.Descriptor.Fields[2]),
            () => new Tree.Builder().SetChild(builder).Build(),
        ];

        foreach (var handOut in handOuts)
        {
            // Merging twice leaves sub-messages and unknown fields that the builder extends in place.
            builder.MergeFrom(more).MergeFrom(more).AddLeaves(2);
            // The clone receives the same merges but hands nothing out, so it shows what the
            // builder must hold in the end.
            var expected = builder.Clone();
            builder.MergeFrom(more);
            expected.MergeFrom(more);
            var handedOut = handOut();
            // The description has to be taken before the next change, or a value that changed
            // along with the builder would go unnoticed.
            var before = Describe(handedOut);

            builder.MergeFrom(more).MergeChild(Tree.ParseFrom(more)).AddLeaves(3);

            Assert.Equal(before, Describe(handedOut));
            // Protecting the value handed out must not cost the builder a change, so the result is
            // compared with the clone's.
            Assert.Equal(expected.MergeFrom(more).MergeChild(Tree.ParseFrom(more)).AddLeaves(3).Build(), builder.Build());
        }

        static string Describe(object value) => value switch
        {
            IBuilder clone => $"{clone.Build()}",
            IEnumerable<long> list => string.Join(' ', list),
            _ => $"{value}",
        };
    }

    [Fact]
    public void Merging_overwrites_scalars_merges_sub_messages_and_appends_the_rest()
    {
        var older = JoinRoomResponse.ParseFrom(Bytes("0A 02 08 01 12 08 08 05 10 09 1A 00 48 01 48 01"));
        var newer = JoinRoomResponse.ParseFrom(Bytes("12 08 08 06 1A 02 08 03 48 02 48 02 40 03"));

        // The newer roomId 6 wins, while randomSeed 9 stays because the newer message has none.
        // Players are appended, not matched up, and unknown field 8 comes before 9 although it
        // arrived last.
        Assert.Equal(
            "error { code: 1 } data { roomId: 6 randomSeed: 9 players { } players { uid: 3 } 9: 1 9: 2 } 8: 3 9: 1 9: 2",
            Text(older.ToBuilder().MergeFrom(newer).Build()));
        // The sub-message of the older message must not be altered by the merge.
        Assert.Equal("roomId: 5 randomSeed: 9 players { } 9: 1", Text(older.Data));
        Assert.Equal("roomId: 5 players { uid: 1 } players { uid: 1 } 9: 1 9: 1", Text(Room.ToBuilder().MergeFrom(Room).Build()));
    }

    [Fact]
    public void Merging_a_sub_message_with_nothing_shares_it()
    {
        // When one side is unset or empty, the other can be taken as it is, without a copy.
        Assert.Same(Room, new onJoinRoomNotify.Builder().MergeData(Room).Data);
        Assert.Same(Room, new onJoinRoomNotify.Builder { Data = roomInfo.DefaultInstance }.MergeData(Room).Data);
        Assert.Same(Room, new onJoinRoomNotify.Builder { Data = Room }.MergeData(roomInfo.DefaultInstance).Data);
    }

    [Fact]
    public void Building_freezes_every_list()
    {
        var builder = new SelectReady.Builder { HerosIDList = { 1 } };
        // Taken before Build, this list is the builder's own and must be frozen along with the
        // message.
        var taken = builder.HerosIDList;
        var built = builder.Build();
        // The two occurrences of field 5 are merged while parsing, so this list was extended after
        // it was first read.
        var merged = Input.ParseFrom(Bytes("2A 02 10 01 2A 02 10 02")).SelectReady;
        var element = BattleInfoResponse.ParseFrom(Bytes("0A 02 10 01")).GetPlayers(0);
        Action<IList<long>>[] changes =
        [
            list => list.Add(9), list => list.Insert(0, 9), list => list[0] = 9,
            list => list.Remove(1), list => list.RemoveAt(0), list => list.Clear(),
        ];

        // The default list is empty, yet list[0] = 9 must give NotSupportedException and not an
        // index error, so the check for a frozen list comes first.
        foreach (var list in new[] { taken, merged.HerosIDList, element.HerosIDList, SelectReady.DefaultInstance.HerosIDList })
        {
            Assert.All(changes, change => Assert.Throws<NotSupportedException>(() => change(list)));
        }

        // The builder remains usable after Build and moves to a list of its own, so the built
        // message keeps its single entry.
        Assert.Equal([1L, 2L], builder.AddHerosID(2).Build().HerosIDList);
        Assert.Equal([1L], built.HerosIDList);
    }

    [Fact]
    public void The_builders_list_behaves_as_a_list()
    {
        IList<long> actual = new SelectReady.Builder().HerosIDList, expected = [];
        var random = new Random(1);
        for (var step = 0; step < 2_000; step++)
        {
            // The index runs from -1 to one past Count, so both ends give invalid positions.
            // Twenty possible values make duplicates frequent, which matters for Remove.
            var (index, value) = (random.Next(-1, expected.Count + 2), random.Next(20));
            Action<IList<long>>[] changes =
            [
                list => list.Add(value), list => list.Insert(index, value), list => list[index] = value,
                list => list.RemoveAt(index), list => list.Add(list.Remove(value) ? list.IndexOf(0) : list[index]),
            ];
            // Steps 499, 999, 1499 and 1999 clear both lists, so growth from empty is repeated.
            var change = step % 500 == 499 ? list => list.Clear() : changes[random.Next(changes.Length)];

            // Both lists must fail with the same type of exception, or both succeed.
            Assert.Equal(Record.Exception(() => change(expected))?.GetType(), Record.Exception(() => change(actual))?.GetType());
            Assert.Equal(expected, actual.ToArray());
            Assert.Equal(expected.Contains(value), actual.Contains(value));
        }
    }

    [Fact]
    public void A_change_to_the_builders_list_stops_a_walk_over_it()
    {
        // The loop notices a change at its next step, so the walk throws after the first element
        // was visited.
        Action<SelectReady.Builder>[] changes =
        [
            b => b.HerosIDList.Remove(1), b => b.HerosIDList.Insert(0, 9), b => b.AddHerosID(9), b => b.SetHerosID(2, 9),
            b => b.ClearHerosID(), b => b.AddRangeHerosID([9]),
        ];
        // Removing an absent value, adding an empty range and building leave the elements alone,
        // so the walk runs to its end.
        Action<SelectReady.Builder>[] harmless = [b => b.HerosIDList.Remove(9), b => b.AddRangeHerosID([]), b => b.Build()];
        static void Walk(Action<SelectReady.Builder> step)
        {
            var builder = new SelectReady.Builder { HerosIDList = { 1, 2, 3 } };
            foreach (var _ in builder.HerosIDList)
            {
                step(builder);
            }
        }

        Assert.All(changes, change => Assert.Throws<InvalidOperationException>(() => Walk(change)));
        Assert.All(harmless, Walk);
    }

    [Fact]
    public void The_builders_list_takes_no_null()
    {
        var list = Room.ToBuilder().PlayersList;

        Assert.Throws<ArgumentNullException>(() => list.Add(null!));
        Assert.Throws<ArgumentNullException>(() => list.Insert(0, null!));
        Assert.Throws<ArgumentNullException>(() => list[0] = null!);
        Assert.Equal(Room.PlayersList, list);
    }

    [Fact]
    public void Adds_a_range_taken_from_its_own_list()
    {
        var builder = new SelectReady.Builder { HerosIDList = { 1, 2 } };

        // The source is the list being extended, so reading it lazily while adding would fail or
        // not end. The second call reads the four entries left by the first and adds 10, 20, 10,
        // 20.
        builder.AddRangeHerosID(builder.HerosIDList).AddRangeHerosID(builder.HerosIDList.Select(id => id * 10));

        Assert.Equal([1L, 2, 1, 2, 10, 20, 10, 20], builder.Build().HerosIDList);
    }

    [Fact]
    public void Replaces_and_merges_unknown_fields()
    {
        var fields = UnknownFieldSet.CreateBuilder().MergeVarintField(9, 2);
        var first = fields.Build();
        // The set's builder goes on after Build. It still holds 9: 2, merges the same again and
        // adds field 8, while the first set keeps its one value.
        var second = fields.MergeFrom(first).MergeVarintField(8, 3).Build();

        Assert.Equal("9: 2\n", $"{first}");
        Assert.EndsWith("40 03 48 01 48 02 48 02", Hex(Room.ToBuilder().MergeUnknownFields(second).Build()));
        // Assigning UnknownFields replaces the room's 48 01, where merging above kept it.
        Assert.Equal("08 05 1A 02 08 01 48 02", Hex(new roomInfo.Builder(Room) { UnknownFields = first }.Build()));
        // Field numbers run from 1 to 2^29 - 1, and the two calls lie just outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => fields.MergeVarintField(0, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => fields.MergeVarintField(1 << 29, 1));
    }
}
