using System.Reflection;

namespace Ostrel.Boot;

/// <summary>The last node of the patch flow: it hands the game over to the update code.</summary>
internal sealed class FsmPatchDone : IFsmNode
{
    private const EMetadataMatchMode MatchMode = EMetadataMatchMode.SupersetMatch;

    private static Assembly? _hotUpdateAss;

    public string Name => nameof(FsmPatchDone);

    public void OnEnter() => _ = HandOverAsync();

    public void OnUpdate()
    {
    }

    public void OnExit()
    {
    }

    /// <summary>Gives null if the load fails. The asset is never released.</summary>
    internal static async Task<T?> LoadAssetAsync<T>(string path)
        where T : class => (await LoadAsync(typeof(T), path)).AssetObject as T;

    /// <summary>Loads a <see cref="BytesAsset"/>. The caller releases the handle.</summary>
    internal static Task<AssetLoadHandle> LoadAssetAsync(string path) => LoadAsync(typeof(BytesAsset), path);

    private static async Task HandOverAsync()
    {
        StartController? screen = null;
        AssetLoadHandle? handle = null;
        try
        {
            screen = Scene.FindObjectByType<StartController>();
            PatchEventDispatcher.SendPatchStepsChangeMsg(EPatchStates.PatchDone);
            EngineLogInfo("补丁流程更新完毕！！！");
            (screen ?? throw new InvalidOperationException("The scene has no loading screen.")).Disable();

            await LoadMetadataForAOTAssemblies();
            handle = await LoadAssetAsync(Deployment.UpdateAssembly);
            var code = BytesOf(handle.AssetObject as BytesAsset, Deployment.UpdateAssembly);
            _hotUpdateAss = AssemblyHotLoader.LoadCodeAssembly(code);
            AssemblyHotLoader.InvokeStaticEntry(_hotUpdateAss, Deployment.EntryType, Deployment.EntryMethod);
        }
        catch (Exception error)
        {
            EngineLogError(error);
            screen?.ShowStartFailure();
        }
        finally
        {
            handle?.Release();
        }
    }

    private static async Task LoadMetadataForAOTAssemblies()
    {
        foreach (var path in Deployment.MetadataImages)
        {
            var image = BytesOf(await LoadAssetAsync<BytesAsset>(path), path);
            var result = AssemblyHotLoader.SupplementAotMetadata(image, MatchMode);
            EngineLogInfo($"{nameof(AssemblyHotLoader.SupplementAotMetadata)}:{path}. mode:{MatchMode} ret:{result}");
        }
    }

    private static Task<AssetLoadHandle> LoadAsync(Type assetType, string path)
    {
        var loaded = new TaskCompletionSource<AssetLoadHandle>();
        ResourcePackageManager.BeginAssetLoad(assetType, path).Completed += loaded.SetResult;
        return loaded.Task;
    }

    private static byte[] BytesOf(BytesAsset? asset, string path) =>
        asset?.Bytes ?? throw new IOException($"{path} could not be loaded.");
}
