using System.Diagnostics;
using System.Globalization;

namespace Ostrel.TestSupport;

/// <summary>
/// Stands in for the window and whoever sits at it: steps the frames by hand, reads the screen and the log, clicks.
/// </summary>
public sealed class Player
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(60);

    public Player(params SceneObject[] firstScene)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Application.Clock = Clock;
        EngineLog.EngineLogEvent += (message, _, level) => Log.Add($"[{level}] {message}");
        GameLoop.Start(firstScene);
    }

    public ManualClock Clock { get; } = new();

    public List<string> Log { get; } = [];

    public FloatVector2 Screen { get; set; } = new(1200, 800);

    public DrawList Frame { get; private set; } = new();

    public string[] Texts => [.. Frame.Texts.ToArray().Select(run => run.Text)];

    /// <summary>The text of the loading screen's message box; null while it is closed.</summary>
    public string? Box => Texts is [.., var text, "OK"] ? text : null;

    public string[] Problems => [.. Log.Where(line => !line.StartsWith("[Info]", StringComparison.Ordinal))];

    public void Step(double seconds = 0.125, params InputEvent[] input) =>
        Frame = GameLoop.Step(TimeSpan.FromSeconds(seconds), Screen, input);

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Steps frames, and gives the background real time between them.</summary>
    public void Until(Func<bool> reached)
    {
        for (var waited = Stopwatch.StartNew(); !reached(); Step())
        {
            if (waited.Elapsed > _patience)
            {
                throw new TimeoutException($"Waited in vain. Screen: {string.Join(" | ", Texts)}\n{string.Join('\n', Log)}");
            }

            Thread.Sleep(1);
        }
    }

    public T Await<T>(T operation)
        where T : AsyncOperation
    {
        Until(() => operation.IsDone);
        return operation;
    }

    public string AwaitBox()
    {
        Until(() => Box is not null);
        return Box!;
    }

    /// <summary>Presses and releases within one frame; by default on the message box's button.</summary>
    public void Tap(float x = 600, float y = 500) =>
        Step(input: [new(InputKind.PointerDown, new(x, y)), new(InputKind.PointerUp, new(x, y))]);
}
