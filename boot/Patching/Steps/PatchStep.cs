namespace Ostrel.Boot;

/// <summary>
/// A node of the patch flow that announces itself, if it has a state to announce, and runs a routine on the boot object.
/// </summary>
internal abstract class PatchStep(EPatchStates? state) : IFsmNode
{
    private StepRoutine? _routine;

    public string Name => GetType().Name;

    /// <summary>Long enough for the player to see the step's status text.</summary>
    protected static Wait Pause => WaitRealSeconds(0.5);

    protected static TimeSpan RequestTimeout => TimeSpan.FromSeconds(60);

    protected static ResourcePackage Package => ResourcePackageManager.FindResourcePackage(Deployment.PackageName)
        ?? throw new InvalidOperationException("The patch flow needs the resource system to be started.");

    public void OnEnter()
    {
        if (state is { } announced)
        {
            PatchEventDispatcher.SendPatchStepsChangeMsg(announced);
        }

        var host = BootScene.Instance ?? throw new InvalidOperationException("The patch flow needs a live boot object.");
        _routine = host.StartStepRoutine(Run());
    }

    public void OnUpdate()
    {
    }

    // The player's OK can leave a step that is still waiting. If its routine went on, two would move the machine.
    public virtual void OnExit() => _routine?.Stop();

    protected abstract IEnumerable<Wait> Run();
}
