namespace Ostrel.Boot;

internal sealed class FsmUpdateStaticVersion() : PatchStep(EPatchStates.UpdateStaticVersion)
{
    protected override IEnumerable<Wait> Run()
    {
        yield return Pause;
        var request = Package.RequestPackageVersion(appendTime: true, RequestTimeout);
        yield return WaitForOperation(request);

        if (request.Status == EResourceOpStatus.Succeeded)
        {
            PatchUpdater.PackageVersion = request.PackageVersion;
            FsmManager.Transition(nameof(FsmUpdateManifest));
        }
        else
        {
            EngineLogWarning(request.Error!);
            PatchEventDispatcher.SendStaticVersionUpdateFailedMsg();
        }
    }
}
