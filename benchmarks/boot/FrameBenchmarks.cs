using BenchmarkDotNet.Attributes;
using Ostrel.Boot;
using Ostrel.Engine;
using Tavik;

namespace Ostrel.Benchmarks;

/// <summary>What runs every frame, and must allocate nothing.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private readonly UiMeshBuilder _mesh = new();
    private readonly Ping _ping = new();
    private int _heard;

    [GlobalSetup]
    public void ShowTheLoadingScreen()
    {
        // The empty address fails at once, and leaves the screen waiting for the player with its box open.
        var context = SynchronizationContext.Current;
        GameLoop.Start(FirstScene.Build(new FirstSceneSettings("", "", ShowConsole: true)));
        while (IdleFrame().Texts is not [.., { Text: "OK" }, _])
        {
            Thread.Sleep(1);
        }

        SynchronizationContext.SetSynchronizationContext(context);
        EventManager.AddListener<Ping>(_ => _heard++);
    }

    /// <summary>No time passes, because the start of a cross-fade makes its tweens and so is not idle.</summary>
    [Benchmark]
    public DrawList IdleFrame() => GameLoop.Step(TimeSpan.Zero, new(1200, 800));

    [Benchmark]
    public void SendMessage() => EventManager.SendMessage(_ping);

    [Benchmark]
    public void DrawLine()
    {
        _mesh.ClearUiMesh();
        DrawLineComponent.UIDrawLine.DrawLine(_mesh, new(_heard, 2, 0), new(30, 40, 0), 1, FloatColor.White);
    }

    private sealed class Ping : IEventMessage;
}
