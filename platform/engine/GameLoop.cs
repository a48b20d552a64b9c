namespace Ostrel.Engine;

/// <summary>The engine as its host sees it: time and input go in, a list of things to draw comes out.</summary>
public static class GameLoop
{
    private static readonly MainThreadContext _mainThread = new();
    private static readonly DrawList _drawList = new();
    private static readonly Canvas _canvas = new(_drawList);
    private static readonly Gui _gui = new(_drawList);
    private static readonly ButtonInput _buttonInput = new();

    /// <summary>The number of the running frame; 0 before the first.</summary>
    public static int FrameCounter { get; private set; }

    /// <summary>The seconds between the last frame and this one, however many they are.</summary>
    public static float FrameDeltaTime { get; private set; }

    public static FloatVector2 ScreenPixelSize { get; private set; } = Canvas.ReferenceSize;

    /// <summary>The sum of all frame times.</summary>
    internal static TimeSpan RealTime { get; private set; }

    /// <summary>Makes the calling thread the main thread, and loads the first scene on it.</summary>
    public static void Start(params SceneObject[] firstScene)
    {
        SynchronizationContext.SetSynchronizationContext(_mainThread);
        Scene.Load(firstScene);
    }

    /// <summary>Runs one frame. The list that it returns is reused by the next.</summary>
    public static DrawList Step(TimeSpan elapsed, FloatVector2 screenPixelSize, params ReadOnlySpan<InputEvent> input)
    {
        FrameCounter++;
        FrameDeltaTime = (float)elapsed.TotalSeconds;
        RealTime += elapsed;
        ScreenPixelSize = screenPixelSize;

        _mainThread.RunContinuations();
        _buttonInput.Dispatch(input, _canvas.Buttons);
        Scene.RunComponents();
        StepRoutine.ResumeAll();
        ValueTween.AdvanceAll();

        _drawList.Clear();
        _canvas.Draw(Scene.Roots, screenPixelSize);
        Scene.RunGuiPass(_gui);
        return _drawList;
    }
}
