namespace Ostrel.Boot;

/// <summary>Knows which files ship inside the application. Without a <see cref="BuildinFileManifest"/>, none does.</summary>
public static class StreamingAssetsHelper
{
    private static readonly HashSet<string> _cacheData = [];
    private static bool _isInit;

    /// <summary>Loads the list. It is looked for once per process, whatever comes of it.</summary>
    public static void Init()
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        if (Application.LoadBuiltinDataAsset(BuildinFileManifest.AssetName, BuildinFileManifest.Shape) is { } manifest)
        {
            _cacheData.UnionWith(manifest.BuildinFiles);
        }
    }

    /// <summary>Case matters. All packages share one list, so <paramref name="packageName"/> makes no difference.</summary>
    public static bool FileExists(string packageName, string fileName)
    {
        Init();
        return _cacheData.Contains(fileName);
    }
}
