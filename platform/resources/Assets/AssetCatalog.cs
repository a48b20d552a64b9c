using System.Security.Cryptography;

namespace Ostrel.Resources;

/// <summary>
/// Reads the assets of one manifest. Each bundle is checked whole when it is opened, and each asset as it is read.
/// </summary>
internal sealed class AssetCatalog(PackageManifest manifest, PackageSource source)
{
    private readonly Dictionary<string, (BundleEntry Bundle, AssetEntry Asset)> _assets = manifest.Bundles
        .SelectMany(bundle => bundle.Assets, (bundle, asset) => (bundle, asset))
        .ToDictionary(entry => entry.asset.Path);

    /// <summary>The path of each open bundle, by its hash.</summary>
    private readonly Dictionary<string, Task<string>> _open = [];

    public IReadOnlyList<BundleDownload> PendingDownloads(int retries) => source.PendingDownloads(manifest, retries);

    public void CloseBundles() => _open.Clear();

    public async Task<byte[]> ReadAsync(string assetPath)
    {
        if (!_assets.TryGetValue(assetPath, out var entry))
        {
            throw new FileNotFoundException($"Version {manifest.Version} of {manifest.Package} has no such asset");
        }

        var (bundle, asset) = entry;
        try
        {
            if (!_open.TryGetValue(bundle.Sha256, out var opening))
            {
                _open[bundle.Sha256] = opening = Task.Run(() => OpenAsync(bundle));
            }

            var path = await opening;
            return await Task.Run(() => Read(bundle, asset, path));
        }
        catch (Exception error)
        {
            _open.Remove(bundle.Sha256);
            if (error is InvalidDataException or EndOfStreamException)
            {
                await Task.Run(() => source.Discard(bundle));
            }

            throw;
        }
    }

    private async Task<string> OpenAsync(BundleEntry bundle)
    {
        var path = await source.LocateAsync(bundle);
        bundle.VerifyFile(path);
        return path;
    }

    private byte[] Read(BundleEntry bundle, AssetEntry asset, string path)
    {
        var bytes = GC.AllocateUninitializedArray<byte>(checked((int)asset.Size));
        using var content = OpenContent(bundle.Form, new BundleFileInfo(bundle.Name, path));
        content.Position += asset.Offset;
        content.ReadExactly(bytes);

        // The file may have changed since it was opened; these are the very bytes that the game gets.
        return Convert.ToHexStringLower(SHA256.HashData(bytes)) == asset.Sha256
            ? bytes
            : throw new InvalidDataException($"{bundle.FileName} is corrupt: the asset's hash is not the one in the manifest");
    }

    private Stream OpenContent(EBundleForm form, BundleFileInfo file)
    {
        var service = source.OpenService;
        if (form == EBundleForm.Scrambled)
        {
            return new BufferedStream(service.OpenBundleStream(file), checked((int)service.GetReadBufferSize()));
        }

        var start = form == EBundleForm.Offset ? checked((long)service.GetBundleOffset(file)) : 0;
        var stream = File.OpenRead(file.FilePath);
        stream.Position = start;
        return stream;
    }
}
