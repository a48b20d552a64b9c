namespace Ostrel.Boot;

/// <summary>Counts what is missing, and stays current until the player agrees to download it.</summary>
internal sealed class FsmCreateDownloader() : PatchStep(EPatchStates.CreateDownloader)
{
    protected override IEnumerable<Wait> Run()
    {
        yield return Pause;
        EngineLogInfo("创建补丁下载器.");
        var downloader = PatchUpdater.Downloader = Package.CreatePatchDownloader(maxConcurrent: 10, retries: 3);

        if (downloader.PendingFileCount == 0)
        {
            EngineLogInfo("没有发现需要下载的资源");
            FsmManager.Transition(nameof(FsmPatchDone));
        }
        else
        {
            EngineLogInfo($"一共发现了{downloader.PendingFileCount}个资源需要更新下载。");
            PatchEventDispatcher.SendFoundUpdateFilesMsg(downloader.PendingFileCount, downloader.PendingByteCount);
        }
    }
}
