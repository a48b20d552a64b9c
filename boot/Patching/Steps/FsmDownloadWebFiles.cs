namespace Ostrel.Boot;

internal sealed class FsmDownloadWebFiles() : PatchStep(EPatchStates.DownloadWebFiles)
{
    // The player has moved on, so files that are still on their way must not bring up another box.
    public override void OnExit()
    {
        base.OnExit();
        PatchUpdater.Downloader?.DownloadErrorHandler = null;
    }

    protected override IEnumerable<Wait> Run()
    {
        var downloader = PatchUpdater.Downloader ?? throw new InvalidOperationException("No downloader has been created.");
        downloader.DownloadErrorHandler = PatchEventDispatcher.SendWebFileDownloadFailedMsg;
        downloader.DownloadProgressHandler = PatchEventDispatcher.SendDownloadProgressUpdateMsg;
        downloader.StartPatchDownload();
        yield return WaitForOperation(downloader);

        if (downloader.Status == EResourceOpStatus.Succeeded)
        {
            FsmManager.Transition(nameof(FsmPatchDone));
        }
    }
}
