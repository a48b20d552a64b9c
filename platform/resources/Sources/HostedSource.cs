using System.Collections.Frozen;

namespace Ostrel.Resources;

/// <summary>Takes a bundle from the application if it ships there, else from the cache, else from the content host.</summary>
internal sealed class HostedSource(
    string package, IBundleOpenService openService, IBuiltinFileQuery builtinQuery, ContentHost host)
    : PackageSource(package, openService)
{
    private const int RetriesOnDemand = 3;

    private readonly BundleCache _cache = new(PackageLayout.PackageFolder(Application.AppDataFolder, package));
    private readonly Lock _stocktaking = new();
    private volatile FrozenSet<string> _builtin = [];

    public override void Prepare() => _cache.Sweep();

    public override Task<byte[]> ReadAsync(string fileName, int maxBytes, TimeSpan timeout, bool appendTime) =>
        host.GetBytesAsync(fileName, maxBytes, timeout, appendTime);

    public override void TakeStock(PackageManifest manifest)
    {
        lock (_stocktaking)
        {
            _builtin = manifest.Bundles.Select(bundle => bundle.FileName).Where(builtinQuery.HasBuiltinFile).ToFrozenSet();
            foreach (var bundle in manifest.Bundles)
            {
                _cache.LookFor(bundle);
            }
        }
    }

    // The record is no reason to keep a player out whose bundles are all there.
    public override async Task SaveVersionAsync(string version)
    {
        try
        {
            await Task.Run(() => _cache.WriteText(PackageLayout.VersionFile(Package), version));
        }
        catch (Exception error)
        {
            EngineLogWarning($"Cannot save the package version: {error.Reason()}");
        }
    }

    // Folders with equal content share one file.
    public override IReadOnlyList<BundleDownload> PendingDownloads(PackageManifest manifest, int retries) =>
    [
        .. manifest.Bundles
            .DistinctBy(bundle => bundle.Sha256)
            .Where(bundle => !IsBuiltin(bundle) && !_cache.HasSeen(bundle))
            .Select(bundle => new BundleDownload(bundle, host, _cache, retries)),
    ];

    public override async Task<string> LocateAsync(BundleEntry bundle)
    {
        if (IsBuiltin(bundle))
        {
            return await base.LocateAsync(bundle);
        }

        await new BundleDownload(bundle, host, _cache, RetriesOnDemand).RunAsync(CancellationToken.None);
        return _cache.PathOf(bundle);
    }

    public override void Discard(BundleEntry bundle) => _cache.Drop(bundle);

    private bool IsBuiltin(BundleEntry bundle) => _builtin.Contains(bundle.FileName);
}
