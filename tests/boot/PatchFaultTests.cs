using System.Security.Cryptography;
using static Ostrel.Boot.Tests.BootPlay;

namespace Ostrel.Boot.Tests;

/// <summary>Each fault ends in the right box and a warning with the reason, and OK boots once the cause is gone.</summary>
public class PatchFaultTests
{
    [Theory]
    [InlineData(".version", Fault.HangUp, VersionFailure, "ended prematurely")]
    [InlineData(".version", Fault.Unavailable, VersionFailure, "HTTP 503")]
    [InlineData(".version", Fault.Stall, VersionFailure, "within 60 s")]
    [InlineData(".version", Fault.FlippedBit, VersionFailure, "no package version")]
    [InlineData(".manifest", Fault.NotFound, ManifestFailure, "HTTP 404")]
    [InlineData(".manifest", Fault.Endless, ManifestFailure, "longer than")]
    [InlineData(".manifest", Fault.FlippedBit, ManifestFailure, "bad signature")]
    public void A_failed_request_is_repeated_on_OK(string file, Fault fault, string box, string reason) => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        site.Publish();
        site.Server.Spoil(file, fault);

        Survives(site, box, reason, site.Server.Mend);
    });

    [Theory]
    [InlineData(Fault.HangUp, "ended prematurely")]
    [InlineData(Fault.Unavailable, "HTTP 503")]
    [InlineData(Fault.Cut, "ended prematurely")]
    [InlineData(Fault.Stall, "no data for")]
    [InlineData(Fault.Endless, "longer than")]
    [InlineData(Fault.FlippedBit, "SHA-256")]
    public void A_spoiled_bundle_is_retried_three_times_and_never_cached(Fault fault, string reason) => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        var (code, maps, text) = site.Publish();
        site.Cache(maps, text);
        site.Server.Spoil(code.FileName, fault);

        Survives(site, DownloadFailure + code.FileName, reason, () =>
        {
            Assert.Equal(2, site.Cached("*.bundle").Length);
            Assert.Empty(site.Cached("*.partial"));

            // A hang-up is also repeated by the HTTP client, and the stalled test's clock may cut an attempt short.
            Assert.True(fault is Fault.HangUp or Fault.Stall || site.Server.CountOf(code.FileName) == 4);
            site.Server.Mend();
        });
    });

    [Theory]
    [InlineData("garbled", ManifestFailure, "garbled")]
    [InlineData("other key", ManifestFailure, "bad signature")]
    [InlineData("other version", ManifestFailure, "signed for another release")]
    [InlineData("no key", VersionFailure, "no usable public key")]
    public void No_manifest_counts_without_the_right_signature(string forgery, string box, string reason) => Sandbox.Run(() =>
    {
        const string Manifest = "www/PC/100/DefaultPackage_1.manifest";
        using var site = new Site().WithGame();
        site.Publish("0");
        var (code, maps, text) = site.Publish("1");
        using var otherKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        (forgery switch
        {
            "garbled" => () => site.Write(Manifest, "<html>\n</html>"),
            "other key" => () => site.Write(
                Manifest, new PackageManifest(Deployment.PackageName, "1", [code, maps, text]).Sign(otherKey)),
            "other version" => () => File.Copy(site.PathOf(Manifest.Replace("_1", "_0")), site.PathOf(Manifest), overwrite: true),
            _ => (Action)(() => File.Delete(site.PathOf("app/DefaultPackage.pub"))),
        })();

        Survives(site, box, reason, () => site.Publish("1"));
    });

    [Fact]
    public void A_cache_that_cannot_be_written_fails_the_download() => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        site.Publish("1", builtin: true);
        site.Write("assets/Text/hello.txt", "hello again");
        var text = site.Publish("2").Text;
        site.Write("data", "a file where the folder should be");

        Survives(site, DownloadFailure + text.FileName, "data", () => File.Delete(site.PathOf("data")));
    });

    [Theory]
    [InlineData("version.txt", "100\n", @"/PC/100\n/DefaultPackage.version")]
    [InlineData("version.txt", "..", "/PC/../DefaultPackage.version")]
    [InlineData("version.txt", "x/%2e%2E/%2e%2e", "/PC/x/%2e%2E/%2e%2e/")]
    [InlineData("version.txt", @"..\secret", @"/PC/..\secret/")]
    [InlineData("version.txt", "100?", "/PC/100?/")]
    [InlineData("PC/100/DefaultPackage.version", "../../x", "no package version")]
    public void Text_from_a_server_leads_no_request_astray(string file, string text, string shown) => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        site.Publish();
        site.Write("www/" + file, text);
        var player = site.Boot();

        Assert.Equal(VersionFailure, player.AwaitBox());

        Assert.Contains(shown, Assert.Single(player.Problems));
        Assert.Equal(file == "version.txt" ? 1 : 2, site.Server.Requests.Count);
    });

    [Fact]
    public void OK_while_files_are_on_their_way_gives_one_writer_and_one_handover() => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        var (code, maps, text) = site.Publish();
        site.Server.FaultOf = target =>
            target.Contains(code.FileName) ? Fault.Stall : target.Contains(maps.FileName) ? Fault.NotFound : Fault.None;
        var player = site.Boot();
        player.AwaitBox();
        player.Tap();
        Assert.Equal(DownloadFailure + maps.FileName, player.AwaitBox());
        player.Until(() => site.Server.Stalled == 1 && site.Cached("*.bundle").Length == 1);

        // An impatient player: a second OK lands within the step's pause.
        site.Server.Spoil(code.FileName, Fault.Stall);
        player.Tap();
        PatchUpdater.HandleOperation(EPatchOperation.TryDownloadWebFiles);
        player.AwaitBox();
        player.Tap();
        player.Until(() => site.Server.CountOf(code.FileName) == 2 && site.Cached("*.bundle").Length == 2);
        Assert.Single(site.Cached("*.partial"));
        site.Server.Mend();
        player.Until(() => player.Starts() > 0);
        player.Steps(20);

        Assert.Equal(2, player.Log.Count(line => line.Contains("创建补丁下载器")));
        Assert.Single(player.Log, line => line.Contains("补丁流程更新完毕"));
        Assert.Equal((null, 1), (player.Box, site.Server.CountOf(text.FileName)));
    });

    [Fact]
    public void A_corrupt_cached_bundle_is_not_run_and_is_dropped() => Sandbox.Run(() =>
    {
        using var site = new Site().WithGame();
        var (code, maps, text) = site.Publish();
        site.Cache(code, maps, text);
        var path = Path.Combine(site.CacheFolder, code.FileName);
        var bytes = File.ReadAllBytes(path);
        bytes[^1] ^= 1;
        File.WriteAllBytes(path, bytes);
        var player = site.Boot();

        Assert.Equal(StartFailure, player.AwaitBox());

        Assert.Contains("is corrupt", player.Problems[0]);
        Assert.False(File.Exists(path));
    });

    private static void Survives(Site site, string box, string reason, Action mend)
    {
        var player = site.Boot();

        Assert.Equal(box, player.PlayOn(site));
        Assert.Matches($@"^\[Warning\] .*{reason}", player.Problems[^1]);

        mend();
        player.Tap();
        Assert.Null(player.PlayOn(site));
        Assert.Equal(1, player.Starts());
    }
}
