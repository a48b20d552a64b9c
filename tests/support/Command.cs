/*
 * Runs a program and gathers its output while the test goes on. Lines arrive on other threads and
 * go into concurrent queues, which a test polls through Until; AwaitExit uses the same time limit.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Ostrel.TestSupport;

/// <summary>A real process, with its output line by line. Disposing of it kills it.</summary>
public sealed class Command : IDisposable
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;

    /// <summary>The process sees the given X display, and no other.</summary>
    public Command(string program, IEnumerable<string> arguments, string? display = null)
    {
        // A variable set to null is left out of the child's environment, so without a display the
        // program finds none, even when the tests run on a desktop.
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null },
        };
        _process = Process.Start(start)!;
        // The handlers are attached before reading begins, so that no line is missed.
        _process.OutputDataReceived += (_, line) => Keep(Output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(Errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Output { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>Starts a program of the solution, which the running test's project references.</summary>
    public static Command Of(string project, IEnumerable<string> arguments, string? display = null) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, project + ".dll"), .. arguments], display);

    public void Until(Func<bool> reached)
    {
        if (!SpinWait.SpinUntil(reached, _patience))
        {
            // Carries what the program has written so far, errors last, to show why it got stuck.
            throw new TimeoutException($"Waited in vain.\n{string.Join('\n', Output.Concat(Errors))}");
        }
    }

    public int AwaitExit()
    {
        Until(() => _process.HasExited);
        // HasExited can be true while lines are still under way; this wait also lasts until both
        // streams have been read to their end.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        // Null marks the end of the stream.
        if (line is not null)
        {
            lines.Enqueue(line);
        }
    }
}
