using System.Security.Cryptography;
using System.Text;

namespace Ostrel.Resources;

/// <summary>A versioned, signed set of assets: start it, request a version and its manifest, download, then load.</summary>
public sealed class ResourcePackage
{
    private const int MaxVersionFileSize = 1024;

    private readonly HashSet<AssetLoadHandle> _handles = [];
    private PackageSource? _source;
    private Task<ECDsa>? _start;
    private AssetCatalog? _catalog;
    private PatchDownloader? _downloader;

    internal ResourcePackage(string name) => Name = name;

    public string Name { get; }

    private PackageSource Source => _source ?? throw new InvalidOperationException($"The package {Name} has not been started.");

    private AssetCatalog Catalog => _catalog ?? throw new InvalidOperationException($"The package {Name} has no manifest yet.");

    /// <summary>Starts the package on the installed application alone.</summary>
    public ResourceOperation StartPackageOffline(IBundleOpenService openService) => Start(new OfflineSource(Name, openService));

    /// <summary>Starts the package against a content host. Each address names the folder with the package's files.</summary>
    public ResourceOperation StartPackageHosted(
        IBundleOpenService openService, IBuiltinFileQuery builtinQuery, string defaultHost, string fallbackHost) =>
        Start(new HostedSource(Name, openService, builtinQuery, new ContentHost(defaultHost, fallbackHost)));

    /// <summary>Asks for the newest version. With the time appended to the request, no cache on the way answers it.</summary>
    public PackageVersionOperation RequestPackageVersion(bool appendTime, TimeSpan timeout) => new(async () =>
    {
        await StartedAsync();
        var file = await Source.ReadAsync(PackageLayout.VersionFile(Name), MaxVersionFileSize, timeout, appendTime);
        return PackageLayout.CheckVersion(Encoding.UTF8.GetString(file).TrimStart('\uFEFF').Trim());
    });

    /// <summary>Makes the manifest of a version the active one, if it bears the application's signature.</summary>
    public ResourceOperation RequestPackageManifest(string version, bool saveVersion, TimeSpan timeout) => new(async () =>
    {
        var publicKey = await StartedAsync();
        var source = Source;
        var fileName = PackageLayout.ManifestFile(Name, version);
        var file = await source.ReadAsync(fileName, PackageManifest.MaxFileSize, timeout, appendTime: false);
        _catalog = await Task.Run(() =>
        {
            var manifest = PackageManifest.Read(file, publicKey, Name, version);
            source.TakeStock(manifest);
            return new AssetCatalog(manifest, source);
        });

        if (saveVersion)
        {
            await source.SaveVersionAsync(version);
        }
    });

    /// <summary>Lists the bundles that are missing. It stops the downloader before it, so that no file has two writers.</summary>
    public PatchDownloader CreatePatchDownloader(int maxConcurrent, int retries)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxConcurrent);
        ArgumentOutOfRangeException.ThrowIfNegative(retries);
        var pending = Catalog.PendingDownloads(retries);
        return _downloader = new PatchDownloader(pending, maxConcurrent, _downloader?.CancelAsync() ?? Task.CompletedTask);
    }

    /// <summary>Releases every handle of this package. Its bundles are checked anew when they are next opened.</summary>
    public void DropAllPackageAssets()
    {
        _handles.ToList().ForEach(handle => handle.Release());
        _catalog?.CloseBundles();
    }

    internal AssetLoadHandle BeginAssetLoad(Type assetType, string path)
    {
        var handle = new AssetLoadHandle(path, LoadAsync, released => _handles.Remove(released));
        _handles.Add(handle);
        return handle;

        async Task<object> LoadAsync() => assetType.IsAssignableFrom(typeof(BytesAsset))
            ? new BytesAsset(await Catalog.ReadAsync(path))
            : throw new NotSupportedException($"Assets load as {nameof(BytesAsset)}, not as {assetType.Name}");
    }

    /// <summary>The active manifest outlives a second start, with the source that it came from, until another is read.</summary>
    private ResourceOperation Start(PackageSource source)
    {
        (_source, _start) = (source, null);
        return new ResourceOperation(StartedAsync);
    }

    /// <summary>
    /// Gives the public key. A start that failed is tried again by each request, so that the cause can be mended.
    /// </summary>
    private Task<ECDsa> StartedAsync()
    {
        if (_start is null or { IsFaulted: true })
        {
            var source = Source;
            _start = Task.Run(() =>
            {
                source.Prepare();
                return AppPackageReader.ReadPublicKey(Name);
            });
        }

        return _start;
    }
}
