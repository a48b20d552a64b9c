namespace Ostrel.Boot;

internal sealed class FsmUpdateManifest() : PatchStep(EPatchStates.UpdateManifest)
{
    protected override IEnumerable<Wait> Run()
    {
        yield return Pause;
        var request = Package.RequestPackageManifest(PatchUpdater.PackageVersion ?? "", saveVersion: true, RequestTimeout);
        yield return WaitForOperation(request);

        if (request.Status == EResourceOpStatus.Succeeded)
        {
            FsmManager.Transition(nameof(FsmCreateDownloader));
        }
        else
        {
            EngineLogWarning(request.Error!);
            PatchEventDispatcher.SendPatchManifestUpdateFailedMsg();
        }
    }
}
