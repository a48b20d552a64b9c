namespace Ostrel.Resources;

/// <summary>Holds the packages of the process by name. Like the packages themselves, it is for the main thread only.</summary>
public static class ResourcePackageManager
{
    private static Dictionary<string, ResourcePackage>? _packages;
    private static ResourcePackage? _default;

    private static Dictionary<string, ResourcePackage> Packages =>
        _packages ?? throw new InvalidOperationException($"Call {nameof(InitResourceManager)} first.");

    /// <summary>A second call keeps the packages.</summary>
    public static void InitResourceManager() => _packages ??= [];

    public static ResourcePackage? FindResourcePackage(string name) => Packages.GetValueOrDefault(name);

    public static ResourcePackage AddResourcePackage(string name)
    {
        var package = new ResourcePackage(name);
        Packages.Add(name, package);
        return package;
    }

    public static void SetDefaultResourcePackage(ResourcePackage package) => _default = package;

    /// <summary>Loads from the default package.</summary>
    public static AssetLoadHandle BeginAssetLoad(Type assetType, string path) =>
        _default?.BeginAssetLoad(assetType, path) ?? throw new InvalidOperationException("There is no default package.");
}
