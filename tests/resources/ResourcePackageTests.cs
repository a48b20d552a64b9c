/*
 * Runs the resource package from packing to loading, against a file server that can misbehave. A
 * test fills a Site with assets, packs them, and calls Open, which starts the package and loads
 * its manifest; then it downloads or loads assets while the Player drives the work. Tests change
 * the server's faults or the files in the cache midway and check what the client makes of it.
 */
using System.Security.Cryptography;
using Ostrel.Boot;
using Ostrel.Packer;

namespace Ostrel.Resources.Tests;

public class ResourcePackageTests
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void Downloads_ten_at_once_with_progress_that_never_goes_back() => Sandbox.Run(() =>
    {
        using var site = SiteWith(folders: 14);
        // The same bytes as in folder 00, so both assets share one bundle. With the empty file
        // that makes 15 bundles for 16 assets, and 14 * 100,000 bytes.
        site.Write("assets/twin/a.bin", Content(0));
        site.Write("assets/void/empty.bin", "");
        var bundles = PackageWriter.Pack(site.Packing).Bundles;
        var (player, package) = Open(site);
        var downloader = package.CreatePatchDownloader(10, 3);
        List<(int Files, long Bytes)> reports = [];
        downloader.DownloadProgressHandler = (_, files, _, bytes) => reports.Add((files, bytes));
        site.Server.Spoil(".bundle", Fault.Stall);

        downloader.StartPatchDownload();
        // A stalled answer stops after half its body, so ten downloads stand at 50,000 bytes each
        // with no file finished. The count below shows that no eleventh request went out.
        player.Until(() => reports.LastOrDefault() == (0, 10 * 50_000));
        Assert.Equal(10, site.Server.CountOf(".bundle"));
        // Replacing the fault releases the stalled answers. The server records a request before it
        // asks for the fault, so a first request counts 1 and is damaged, and its retry counts 2
        // and is not.
        site.Server.FaultOf = target =>
            site.Server.CountOf(target) == 1 && target.Contains(bundles[12].FileName) ? Fault.FlippedBit : Fault.None;

        Assert.Equal(EResourceOpStatus.Succeeded, player.Await(downloader).Status);
        Assert.Equal((15, 1_400_000), (downloader.PendingFileCount, downloader.PendingByteCount));
        Assert.Equal((15, 1_400_000), reports[^1]);
        // The byte count must not drop even when a damaged download is thrown away and repeated.
        Assert.All(reports.Zip(reports.Skip(1)), pair => Assert.True(pair.First.Bytes <= pair.Second.Bytes));
        Assert.Equal(Content(0), Load(player, "twin/a.bin"));
        Assert.Empty(Load(player, "void/empty.bin")!);
    });

    [Fact]
    public void Falls_back_to_the_second_host_and_fetches_a_missing_bundle_on_demand() => Sandbox.Run(() =>
    {
        using var site = SiteWith(folders: 2);
        // Holds a port but refuses connections, so what arrives must come from the second host.
        using var down = new FileServer("", listening: false);
        PackageWriter.Pack(site.Packing);
        var (player, package) = Open(site, defaultHost: down.Address);

        Assert.Equal(Content(1), Load(player, "01/a.bin"));

        // Of the two bundles, the load above has already fetched one.
        Assert.Equal(1, package.CreatePatchDownloader(10, 3).PendingFileCount);
    });

    [Fact]
    public void A_bundle_that_changes_after_it_was_opened_gives_no_asset() => Sandbox.Run(() =>
    {
        using var site = SiteWith(folders: 1);
        PackageWriter.Pack(site.Packing);
        var (player, _) = Open(site);
        Assert.Equal(Content(0), Load(player, "00/a.bin"));

        // The new content has the same length as the old, so the size cannot give the change away.
        File.WriteAllBytes(site.Cached("*.bundle").Single(), Content(1));

        Assert.Null(Load(player, "00/a.bin"));
        // The cached copy was overwritten, so the second load succeeds only if the client gets the
        // bundle anew.
        Assert.Equal(Content(0), Load(player, "00/a.bin"));
    });

    [Fact]
    public void A_handle_completes_once_also_for_latecomers_and_can_be_dropped() => Sandbox.Run(() =>
    {
        using var site = SiteWith(folders: 1);
        PackageWriter.Pack(site.Packing);
        var (player, package) = Open(site);
        var found = ResourcePackageManager.BeginAssetLoad(typeof(BytesAsset), "00/a.bin");
        // Differs from the asset in case alone and must not be found.
        var missing = ResourcePackageManager.BeginAssetLoad(typeof(BytesAsset), "00/A.bin");
        List<bool> completions = [];

        missing.Completed += handle => completions.Add(handle.AssetObject is not null);
        // The failure must not be reported from within the subscription.
        Assert.Empty(completions);
        // This handler joins after the load is complete. It records true, so it has run before the
        // drop takes the asset away.
        player.Await(found).Completed += handle => completions.Add(handle.AssetObject is not null);
        package.DropAllPackageAssets();

        Assert.Equal([false, true], completions);
        Assert.Null(found.AssetObject);
        Assert.StartsWith("[Warning] Cannot load 00/A.bin", Assert.Single(player.Log));
    });

    [Fact]
    public void A_start_clears_what_a_killed_client_left_and_spares_a_living_one() => Sandbox.Run(() =>
    {
        using var site = SiteWith(folders: 1);
        var bundle = PackageWriter.Pack(site.Packing).Bundles[0];
        site.Write(Path.Combine(site.CacheFolder, "killed.partial"), "half a file");
        site.Write(Path.Combine(site.CacheFolder, bundle.FileName), "too short");
        // Stands for a second running client, which holds its partial file open while this one
        // starts.
        using var otherClient = new PartialFile(site.CacheFolder);

        var (player, package) = Open(site);
        var downloader = package.CreatePatchDownloader(10, 3);
        // The file under the bundle's name is too short and does not count as cached.
        Assert.Equal(1, downloader.PendingFileCount);
        Assert.DoesNotContain("killed", Assert.Single(site.Cached("*.partial")));

        // The other client finishes the bundle after it was counted as pending and before the
        // download starts, so the downloader must look again; the last check proves that it asked
        // the server for nothing.
        otherClient.Write(Content(0));
        otherClient.Commit(Path.Combine(site.CacheFolder, bundle.FileName));
        downloader.StartPatchDownload();
        Assert.Null(player.Await(downloader).Error);
        Assert.Equal(0, site.Server.CountOf(".bundle"));
    });

    [Fact]
    public void Not_even_a_signed_manifest_can_name_a_file_outside_the_cache() => Sandbox.Run(() =>
    {
        using var site = SiteWith(folders: 1);
        var manifest = PackageWriter.Pack(site.Packing);
        var (player, package) = Open(site);
        using var key = ECDsa.Create();
        key.ImportFromPem(File.ReadAllText(site.Packing.KeyFile));
        // Replaces the first three characters and keeps the length, so the hash differs in its
        // characters alone.
        var escape = manifest.Bundles[0] with { Sha256 = "../" + manifest.Bundles[0].Sha256[3..] };
        // Signed with the site's own key, so the rejection must come from the check of the
        // contents. It is written after Open, which needs the packed manifest to load.
        site.Write("www/PC/100/DefaultPackage_1.manifest", (manifest with { Bundles = [escape] }).Sign(key));

        Assert.Contains("malformed", player.Await(package.RequestPackageManifest("1", true, _timeout)).Error);
    });

    /// <summary>
    /// The same seed gives the same bytes, so tests can compute the expected content again. The
    /// fixed size is the base of the byte counts above.
    /// </summary>
    private static byte[] Content(int seed)
    {
        var bytes = new byte[100_000];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static Site SiteWith(int folders)
    {
        var site = new Site();
        for (var i = 0; i < folders; i++)
        {
            site.Write($"assets/{i:00}/a.bin", Content(i));
        }

        return site;
    }

    /// <summary>
    /// The order matters: the site is installed first, the managers are initialised before the
    /// package is added, and the version is needed to request the manifest. Without a default host,
    /// both addresses are the site's.
    /// </summary>
    private static (Player, ResourcePackage) Open(Site site, string? defaultHost = null)
    {
        site.Install();
        var player = new Player();
        AppPackageReader.InitAppPackageReader();
        ResourcePackageManager.InitResourceManager();
        var package = ResourcePackageManager.AddResourcePackage(Deployment.PackageName);
        ResourcePackageManager.SetDefaultResourcePackage(package);

        // Plain bundles need no open service.
        package.StartPackageHosted(null!, new GameQueryServices(), defaultHost ?? site.ContentUrl, site.ContentUrl);
        var version = player.Await(package.RequestPackageVersion(true, _timeout)).PackageVersion!;
        Assert.Null(player.Await(package.RequestPackageManifest(version, true, _timeout)).Error);
        return (player, package);
    }

    /// <summary>
    /// Null means that the load gave no BytesAsset; an empty file gives an empty array.
    /// </summary>
    private static byte[]? Load(Player player, string path) =>
        (player.Await(ResourcePackageManager.BeginAssetLoad(typeof(BytesAsset), path)).AssetObject as BytesAsset)?.Bytes;
}
