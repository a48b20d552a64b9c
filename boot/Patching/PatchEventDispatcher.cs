using static Ostrel.Boot.PatchEventMessageDefine;

namespace Ostrel.Boot;

/// <summary>Sends the patch events. Their listeners have run when a sender returns.</summary>
public static class PatchEventDispatcher
{
    public static void SendPatchStepsChangeMsg(EPatchStates currentStates) =>
        EventManager.SendMessage(new PatchStatesChange { CurrentStates = currentStates });

    public static void SendFoundUpdateFilesMsg(int totalCount, long totalSizeBytes) =>
        EventManager.SendMessage(new FoundUpdateFiles { TotalCount = totalCount, TotalSizeBytes = totalSizeBytes });

    public static void SendDownloadProgressUpdateMsg(
        int totalDownloadCount, int currentDownloadCount, long totalDownloadSizeBytes, long currentDownloadSizeBytes) =>
        EventManager.SendMessage(new DownloadProgressUpdate
        {
            TotalDownloadCount = totalDownloadCount,
            CurrentDownloadCount = currentDownloadCount,
            TotalDownloadSizeBytes = totalDownloadSizeBytes,
            CurrentDownloadSizeBytes = currentDownloadSizeBytes,
        });

    public static void SendStaticVersionUpdateFailedMsg() => EventManager.SendMessage(new StaticVersionUpdateFailed());

    public static void SendPatchManifestUpdateFailedMsg() => EventManager.SendMessage(new PatchManifestUpdateFailed());

    public static void SendWebFileDownloadFailedMsg(string fileName, string error) =>
        EventManager.SendMessage(new WebFileDownloadFailed { FileName = fileName, Error = error });
}
