namespace Ostrel.Boot;

/// <summary>The steps that the patch flow announces.</summary>
public enum EPatchStates
{
    UpdateStaticVersion = 0,
    UpdateManifest = 1,
    CreateDownloader = 2,
    DownloadWebFiles = 3,
    PatchDone = 4,
}
