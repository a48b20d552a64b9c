using Ostrel.Packer;

namespace Ostrel.Boot.Tests;

/// <summary>The moves that the tests of the whole boot share.</summary>
internal static class BootPlay
{
    public const string Offer = "找到更新的补丁文件";
    public const string VersionFailure = "更新静态版本失败，请检查网络状态.";
    public const string ManifestFailure = "更新补丁列表失败，请检查网络状态.";
    public const string DownloadFailure = "下载文件失败 : ";
    public const string StartFailure = "启动游戏失败";

    /// <summary>Three folders: the code, which is packed scrambled, "Maps" with a prefix, and "Text" plain.</summary>
    public static Site WithGame(this Site site)
    {
        static byte[] ImageOf(Type type) => File.ReadAllBytes(type.Assembly.Location);
        byte[][] images =
            [ImageOf(typeof(Assert)), ImageOf(typeof(Assert)), [1, 2, 3], ImageOf(typeof(Site)), ImageOf(typeof(Scene))];
        foreach (var (path, image) in Deployment.MetadataImages.Zip(images))
        {
            site.Write("assets/" + path, image);
        }

        site.Write("assets/" + Deployment.UpdateAssembly, ImageOf(typeof(HotfixEntry)));
        site.Write("assets/Maps/arena.txt", "an arena");
        site.Write("assets/Text/hello.txt", "hello, player");
        return site;
    }

    public static (BundleEntry Code, BundleEntry Maps, BundleEntry Text) Publish(
        this Site site, string version = "1", bool builtin = false)
    {
        var bundles = PackageWriter.Pack(site.Packing with
        {
            Version = version,
            Builtin = builtin,
            Scrambled = [Deployment.CodeFolder],
            Prefixed = ["Maps"],
        }).Bundles;
        return (bundles[0], bundles[1], bundles[2]);
    }

    /// <summary>Puts bundles into the cache, as an earlier start would have.</summary>
    public static void Cache(this Site site, params BundleEntry[] bundles) => Array.ForEach(bundles, bundle =>
        site.Write($"{site.CacheFolder}/{bundle.FileName}", File.ReadAllBytes(site.PathOf("www/PC/100/" + bundle.FileName))));

    public static int Starts(this Player player) =>
        player.Log.Count(line => line.EndsWith(HotfixEntry.Started, StringComparison.Ordinal));

    /// <summary>
    /// Agrees to a download, and plays on until the update code has started or another box is up, whose text it gives.
    /// </summary>
    public static string? PlayOn(this Player player, Site site)
    {
        player.AwaitBoxDespiteStalls(site);
        if (player.Box?.StartsWith(Offer, StringComparison.Ordinal) == true)
        {
            player.Tap();
            player.AwaitBoxDespiteStalls(site);
        }

        return player.Box;
    }

    /// <summary>Lets the time limits run out whenever the server stalls. Also ends when the update code has started.</summary>
    public static void AwaitBoxDespiteStalls(this Player player, Site site) => player.Until(() =>
    {
        if (site.Server.Stalled > 0 && site.Server.FaultOf(site.Server.Requests.Last()) == Fault.Stall)
        {
            player.Clock.Expire(seconds: 60);
        }

        return player.Box is not null || player.Starts() > 0;
    });
}
