namespace Ostrel.Boot;

/// <summary>The events of the patch flow.</summary>
public static class PatchEventMessageDefine
{
    public sealed class PatchStatesChange : IEventMessage
    {
        public EPatchStates CurrentStates;
    }

    /// <summary>The flow now waits for <see cref="EPatchOperation.BeginDownloadWebFiles"/>.</summary>
    public sealed class FoundUpdateFiles : IEventMessage
    {
        public int TotalCount;
        public long TotalSizeBytes;
    }

    public sealed class DownloadProgressUpdate : IEventMessage
    {
        public int TotalDownloadCount;
        public int CurrentDownloadCount;
        public long TotalDownloadSizeBytes;
        public long CurrentDownloadSizeBytes;
    }

    public sealed class StaticVersionUpdateFailed : IEventMessage;

    public sealed class PatchManifestUpdateFailed : IEventMessage;

    /// <summary>Sent for each file that failed; others may still be on their way.</summary>
    public sealed class WebFileDownloadFailed : IEventMessage
    {
        public string FileName = "";
        public string Error = "";
    }
}
