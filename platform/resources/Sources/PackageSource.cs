namespace Ostrel.Resources;

/// <summary>
/// Where a package's files come from. Unless a member says otherwise, it is called on the main thread and does not block.
/// </summary>
internal abstract class PackageSource(string package, IBundleOpenService openService)
{
    public IBundleOpenService OpenService { get; } = openService;

    protected string Package { get; } = package;

    /// <summary>Gets ready for requests. Runs in the background.</summary>
    public virtual void Prepare()
    {
    }

    /// <summary>Reads the version file or a manifest.</summary>
    public abstract Task<byte[]> ReadAsync(string fileName, int maxBytes, TimeSpan timeout, bool appendTime);

    /// <summary>Finds out which of the manifest's bundles are at hand. Runs in the background.</summary>
    public virtual void TakeStock(PackageManifest manifest)
    {
    }

    public virtual Task SaveVersionAsync(string version) => Task.CompletedTask;

    public virtual IReadOnlyList<BundleDownload> PendingDownloads(PackageManifest manifest, int retries) => [];

    /// <summary>The path of the bundle's file, as yet unchecked. Runs in the background.</summary>
    public virtual Task<string> LocateAsync(BundleEntry bundle) =>
        Task.FromResult(AppPackageReader.PathOf(Package, bundle.FileName));

    /// <summary>Gets rid of a corrupt file if it can be had again. Runs in the background.</summary>
    public virtual void Discard(BundleEntry bundle)
    {
    }
}
