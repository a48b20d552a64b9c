namespace Ostrel.Engine;

/// <summary>Work that a step routine can wait for. It ends on the main thread, never in the frame that began it.</summary>
public abstract class AsyncOperation
{
    public bool IsDone { get; private set; }

    /// <summary>Why the operation failed; null while it runs and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>Starts the work on the main thread. Whatever it throws becomes <see cref="Error"/>.</summary>
    protected async void Begin(Func<Task> work)
    {
        // Also turns an error that the work throws at once into a failed task.
        async Task RunAsync() => await work();

        try
        {
            await RunAsync().ConfigureAwait(
                ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);
        }
        catch (Exception error)
        {
            Error = error.Reason();
        }

        IsDone = true;
        OnDone();
    }

    protected virtual void OnDone()
    {
    }
}
