namespace Ostrel.Boot.Tests;

public class BundleServiceTests
{
    private static readonly Dictionary<string, Func<Stream, byte[], Task>> _ways = new()
    {
        ["array"] = (stream, into) => Pieces(into, (at, count) => Task.FromResult(stream.Read(into, at, count))),
        ["span"] = (stream, into) => Pieces(into, (at, count) => Task.FromResult(stream.Read(into.AsSpan(at, count)))),
        ["async array"] = (stream, into) => Pieces(into, (at, count) => stream.ReadAsync(into, at, count)),
        ["async memory"] = (stream, into) => Pieces(into, (at, count) => stream.ReadAsync(into.AsMemory(at, count)).AsTask()),
        ["begin and end"] = (stream, into) =>
            Pieces(into, (at, count) => Task.Factory.FromAsync(stream.BeginRead, stream.EndRead, into, at, count, null)),
        ["exactly"] = (stream, into) => Task.Run(() => stream.ReadExactly(into)),
        ["single bytes"] = (stream, into) => Task.Run(() => into.Select(_ => (byte)stream.ReadByte()).ToArray().CopyTo(into, 0)),
        ["copy"] = (stream, into) => Task.Run(() => stream.CopyTo(new MemoryStream(into))),
        ["async copy"] = (stream, into) => stream.CopyToAsync(new MemoryStream(into)),
    };

    public static TheoryData<string> Ways => [.. _ways.Keys];

    [Theory]
    [MemberData(nameof(Ways))]
    public async Task Every_way_of_reading_unscrambles_exactly_once(string way)
    {
        using var site = new Site();
        var plain = new byte[100_003];
        new Random(1).NextBytes(plain);
        site.Write("bundle", [.. plain.Select(b => (byte)(b ^ BundleStream.KEY))]);
        using var stream = new BundleStream(site.PathOf("bundle"), FileMode.Open, FileAccess.Read, FileShare.Read);
        var read = new byte[plain.Length];

        await _ways[way](stream, read);

        Assert.Equal(plain, read);
        Assert.Equal(-1, stream.ReadByte());
    }

    [Fact]
    public void A_short_read_touches_only_what_it_delivers()
    {
        using var site = new Site();
        site.Write("bundle", [9, 9, 1 ^ BundleStream.KEY, 2 ^ BundleStream.KEY]);
        using var stream = new BundleStream(site.PathOf("bundle"), FileMode.Open) { Position = 2 };
        var buffer = new byte[5];

        Assert.Equal((2, 0), (stream.Read(buffer, 1, 4), stream.Read(buffer, 0, 5)));
        Assert.Equal([0, 1, 2, 0, 0], buffer);
    }

    [Fact]
    public void The_built_in_list_is_read_once_and_minds_the_case() => Sandbox.Run(() =>
    {
        using var site = new Site();
        site.Install();
        site.Write("app/BuildinFileManifest.json", """{ "BuildinFiles": ["a.bundle", "a.bundle"] }""");

        Assert.False(StreamingAssetsHelper.FileExists("DefaultPackage", "A.bundle"));
        File.Delete(site.PathOf("app/BuildinFileManifest.json"));
        Assert.True(StreamingAssetsHelper.FileExists("any package", "a.bundle"));
    });

    private static async Task Pieces(byte[] into, Func<int, int, Task<int>> read)
    {
        for (var (at, size) = (0, 1); at < into.Length; size = 2 * size + 1)
        {
            at += await read(at, Math.Min(size, into.Length - at));
        }
    }
}
