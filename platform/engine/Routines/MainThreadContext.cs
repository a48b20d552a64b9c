using System.Collections.Concurrent;

namespace Ostrel.Engine;

/// <summary>Brings continuations from any thread to the start of the next frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread; use Post.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call. What those continuations post waits for the next frame.</summary>
    public void RunContinuations()
    {
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var next); due--)
        {
            Guard(next, static posted => posted.Callback(posted.State));
        }
    }
}
