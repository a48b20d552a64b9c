using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Google.Protobuf;
using pbValdane;
using PeerMessage = Peer.PbValdane.onFrameMsgNotify;

namespace Ostrel.Benchmarks.Protocol;

/// <summary>A frame message of 3 frames with 10 inputs each, against the classes that protoc generates.</summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class FrameMessageBenchmarks
{
    private onFrameMsgNotify message = null!;
    private PeerMessage peerMessage = null!;
    private byte[] bytes = [];

    /// <summary>Whether every input is a small skill release, which leaves the least work to each field.</summary>
    [Params(false, true)]
    public bool SkillsOnly { get; set; }

    [GlobalSetup]
    public void Build()
    {
        message = onFrameMsgNotify.CreateBuilder().AddRangeFrames(Enumerable.Range(0, 3).Select(Frame)).Build();
        bytes = message.ToByteArray();
        peerMessage = PeerMessage.Parser.ParseFrom(bytes);
        if (!peerMessage.ToByteArray().SequenceEqual(bytes))
        {
            throw new InvalidOperationException("The two sides do not encode the same message.");
        }
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Decode")]
    public PeerMessage ProtocDecode() => PeerMessage.Parser.ParseFrom(bytes);

    [Benchmark, BenchmarkCategory("Decode")]
    public onFrameMsgNotify Decode() => onFrameMsgNotify.ParseFrom(bytes);

    [Benchmark(Baseline = true), BenchmarkCategory("DecodeThenEncode")]
    public byte[] ProtocDecodeThenEncode() => PeerMessage.Parser.ParseFrom(bytes).ToByteArray();

    [Benchmark, BenchmarkCategory("DecodeThenEncode")]
    public byte[] DecodeThenEncode() => onFrameMsgNotify.ParseFrom(bytes).ToByteArray();

    [Benchmark(Baseline = true), BenchmarkCategory("Encode")]
    public byte[] ProtocEncode() => peerMessage.ToByteArray();

    [Benchmark, BenchmarkCategory("Encode")]
    public byte[] Encode() => message.ToByteArray();

    private FrameData Frame(int index) => FrameData.CreateBuilder()
        .SetFrameID(4_500 + (uint)index)
        .AddRangeInput(Enumerable.Range(0, 10).Select(player => SkillsOnly ? SkillInput(player) : PlayerInput(player)))
        .Build();

    private static Input SkillInput(int player) => Input.CreateBuilder()
        .SetFaction(player % 2)
        .SetSid(player)
        .SetUid(100_000 + player)
        .SetReleaseSkill(ReleaseSkill.CreateBuilder().SetEntityID(player))
        .Build();

    /// <summary>Each player sends one command, and the four commands take turns.</summary>
    private static Input PlayerInput(int player)
    {
        var input = Input.CreateBuilder().SetFaction(player % 2).SetSid(200 + player).SetUid(10_000_000 + player);
        return ((player % 4) switch
        {
            0 => input.SetReleaseSkill(ReleaseSkill.CreateBuilder().SetEntityID(1_000 + player)),
            1 => input.SetSwitchPos(SwitchPos.CreateBuilder().SetPosIndex1(player).SetPosIndex2(player + 1)),
            2 => input.SetAutoSkill(AutoSkill.CreateBuilder().SetAutoSkill_(true)),
            _ => input.SetSelectReady(SelectReady.CreateBuilder().SetReady(true).AddRangeHerosID([101, 205, 310, 412, 520])),
        }).Build();
    }
}
