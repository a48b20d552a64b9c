namespace Ostrel.Boot;

internal sealed class FsmPatchInit() : PatchStep(state: null)
{
    protected override IEnumerable<Wait> Run()
    {
        Package.DropAllPackageAssets();
        yield return Pause;
        FsmManager.Transition(nameof(FsmUpdateStaticVersion));
    }
}
