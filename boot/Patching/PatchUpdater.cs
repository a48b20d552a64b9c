namespace Ostrel.Boot;

/// <summary>
/// Drives the patch flow. Nothing retries on its own: after a failure it waits for <see cref="HandleOperation"/>.
/// </summary>
public static class PatchUpdater
{
    private static bool _isRun;

    /// <summary>The downloader that was created last.</summary>
    public static PatchDownloader? Downloader { get; set; }

    /// <summary>What the last successful version request answered.</summary>
    public static string? PackageVersion { get; set; }

    /// <summary>Starts the flow, once per process.</summary>
    public static void Run()
    {
        if (_isRun)
        {
            EngineLogWarning("补丁更新已经正在进行中!");
            return;
        }

        _isRun = true;
        EngineLogInfo("开始补丁更新...");
        FsmManager.AddNode(new FsmPatchInit());
        FsmManager.AddNode(new FsmUpdateStaticVersion());
        FsmManager.AddNode(new FsmUpdateManifest());
        FsmManager.AddNode(new FsmCreateDownloader());
        FsmManager.AddNode(new FsmDownloadWebFiles());
        FsmManager.AddNode(new FsmPatchDone());
        FsmManager.Run(nameof(FsmPatchInit));
    }

    /// <summary>
    /// Enters the operation's step from whichever is current. A retried download first counts what is still missing.
    /// </summary>
    public static void HandleOperation(EPatchOperation operation) => FsmManager.Transition(operation switch
    {
        EPatchOperation.BeginDownloadWebFiles => nameof(FsmDownloadWebFiles),
        EPatchOperation.TryUpdateStaticVersion => nameof(FsmUpdateStaticVersion),
        EPatchOperation.TryUpdatePatchManifest => nameof(FsmUpdateManifest),
        EPatchOperation.TryDownloadWebFiles => nameof(FsmCreateDownloader),
        _ => throw new NotImplementedException($"{operation}"),
    });
}
