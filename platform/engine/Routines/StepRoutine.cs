namespace Ostrel.Engine;

/// <summary>A running iterator that the engine resumes after each <see cref="Wait"/>. It ends with its host component.</summary>
public sealed class StepRoutine
{
    private static readonly List<StepRoutine> _all = [];

    private readonly Component _host;
    private readonly IEnumerator<Wait> _steps;
    private int _pausedInFrame;
    private bool _stopped;

    private StepRoutine(Component host, IEnumerable<Wait> steps) => (_host, _steps) = (host, steps.GetEnumerator());

    private bool IsOver => _stopped || _host.IsDestroyed;

    /// <summary>The routine is not resumed again. A routine may stop itself; it then runs on to its next wait.</summary>
    public void Stop() => _stopped = true;

    internal static StepRoutine Start(Component host, IEnumerable<Wait> steps)
    {
        var routine = new StepRoutine(host, steps);
        _all.Add(routine);
        routine.RunToNextWait();
        return routine;
    }

    internal static void ResumeAll()
    {
        for (var i = 0; i < _all.Count; i++)
        {
            var routine = _all[i];
            if (routine.IsOver)
            {
                _all.RemoveAt(i--);
                Guard(routine._steps, static steps => steps.Dispose());
            }
            else if (routine._pausedInFrame < GameLoop.FrameCounter && routine._steps.Current.IsOver)
            {
                routine.RunToNextWait();
            }
        }
    }

    private void RunToNextWait()
    {
        _pausedInFrame = GameLoop.FrameCounter;
        try
        {
            if (_steps.MoveNext())
            {
                return;
            }
        }
        catch (Exception error)
        {
            EngineLogError(error);
        }

        Stop();
    }
}
