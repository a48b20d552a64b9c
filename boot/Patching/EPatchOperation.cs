namespace Ostrel.Boot;

/// <summary>What the player's OK asks of the patch flow.</summary>
public enum EPatchOperation
{
    BeginDownloadWebFiles = 0,
    TryUpdateStaticVersion = 1,
    TryUpdatePatchManifest = 2,
    TryDownloadWebFiles = 3,
}
