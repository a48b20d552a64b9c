namespace Ostrel.Engine;

/// <summary>
/// What a step routine yields to pause. Every wait lasts at least until the next frame; the default, just that.
/// </summary>
public readonly struct Wait
{
    private readonly TimeSpan _until;
    private readonly AsyncOperation? _operation;

    private Wait(TimeSpan until, AsyncOperation? operation) => (_until, _operation) = (until, operation);

    internal bool IsOver => _operation?.IsDone ?? GameLoop.RealTime >= _until;

    public static Wait WaitRealSeconds(double seconds) => new(GameLoop.RealTime + TimeSpan.FromSeconds(seconds), null);

    /// <summary>Waits until the operation is done, whatever its outcome.</summary>
    public static Wait WaitForOperation(AsyncOperation operation) => new(default, operation);
}
