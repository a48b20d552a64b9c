/*
 * Runs small scenes frame by frame and checks when components are called, what outlives a scene
 * change, and how errors, routines and continuations behave. A Player takes the root objects, and
 * its Step or Steps calls move the frames on; some effects come without a step. Probe is a
 * component that notes the name of each callback it gets. Take hands out those notes and empties
 * the list, so an assertion sees only what happened since the last Take.
 */
namespace Ostrel.Engine.Tests;

public class SceneTests
{
    [Fact]
    public void A_component_goes_through_its_life_cycle_in_order() => Sandbox.Run(() =>
    {
        // The probe starts disabled so that its creation can be seen apart from its enabling.
        var probe = new Probe { IsEnabled = false };
        var root = new SceneObject("Root") { new SceneObject("Child") { probe } };
        var player = new Player(root);

        player.Step();
        Assert.Equal("create", probe.Take());

        probe.SetComponentEnabled(true);
        player.Steps(2);
        // Two frames ran: the first gives enable, first, frame and gui, the second only frame and
        // gui.
        Assert.Equal("enable first frame gui frame gui", probe.Take());

        root.SetObjectActive(false);
        player.Step();
        root.SetObjectActive(true);
        player.Step();
        // The frame stepped while Root was inactive leaves no note, and "first" does not come a
        // second time.
        Assert.Equal("disable enable frame gui", probe.Take());

        root.Destroy();
        // The repeated call must add nothing: the notes below hold one disable and one destroy.
        root.Destroy();
        player.Step();
        Assert.Equal("disable destroy", probe.Take());
    });

    [Fact]
    public void Only_kept_objects_outlive_a_change_of_scene() => Sandbox.Run(() =>
    {
        Probe passing = new(), kept = new();
        // The kept probe sits two levels down, so marking the root has to cover its descendants
        // too.
        var keeper = new SceneObject("Kept") { new SceneObject("A") { new SceneObject("B") { kept } } };
        keeper.KeepAcrossScenes();
        _ = new Player(new SceneObject("Passing") { passing }, keeper);
        Assert.Same(passing, Scene.FindObjectByType<Probe>());

        Scene.Load();

        // No frame was stepped, which is why "first", "frame" and "gui" are missing.
        Assert.Equal("create enable disable destroy", passing.Take());
        Assert.Same(kept, Scene.FindObjectByType<Probe>());
        Assert.Same(kept.Owner, keeper.FindChildByPath("A/B"));
        Assert.Null(keeper.FindChildByPath("B/A"));
    });

    [Fact]
    public void An_error_in_game_code_is_logged_and_the_frame_goes_on() => Sandbox.Run(() =>
    {
        static IEnumerable<Wait> Failing()
        {
            // This yield lets StartStepRoutine return normally; the throw comes only when a later
            // step resumes the routine.
            yield return default;
            throw new InvalidOperationException("routine");
        }

        Probe broken = new() { ThrowsIn = "frame" }, healthy = new();
        // The log subscriber throws as well, so reporting an error must not break the frame
        // either.
        EngineLog.EngineLogEvent += (_, _, _) => throw new InvalidOperationException("subscriber");
        var player = new Player(new SceneObject("Root") { broken, healthy });
        healthy.StartStepRoutine(Failing());
        SynchronizationContext.Current!.Post(_ => throw new InvalidOperationException("continuation"), null);

        player.Step();

        Assert.Equal("create enable first frame gui", healthy.Take());
        // The second piece of each line is the exception's message. The order shows posted
        // callbacks running first, then frame callbacks, then routines.
        Assert.Equal(["continuation", "frame", "routine"], player.Problems.Select(line => line.Split(": ")[1]));
    });

    [Fact]
    public void A_routine_starts_at_once_waits_in_real_time_and_ends_with_its_host() => Sandbox.Run(() =>
    {
        var host = new Probe();
        var player = new Player(new SceneObject("Root") { host });
        List<int> frames = [];
        IEnumerable<Wait> Ticking()
        {
            while (true)
            {
                frames.Add(GameLoop.FrameCounter);
                yield return Wait.WaitRealSeconds(0.5);
            }
        }

        host.StartStepRoutine(Ticking());
        // Disabling the host does not stop the routine; destroying its owner does.
        host.SetComponentEnabled(false);
        player.Steps(9);
        host.Owner.Destroy();
        player.Steps(9);

        // Frame 0 is noted inside StartStepRoutine, before any step. The half-second wait then
        // spans four frames, and a routine still alive after frame 9 would have added 12 and 16.
        Assert.Equal([0, 4, 8], frames);
    });

    [Fact]
    public void A_continuation_comes_back_on_the_main_thread_one_frame_at_a_time() => Sandbox.Run(() =>
    {
        var player = new Player();
        List<(int Thread, int Frame)> seen = [];
        async Task HopAsync()
        {
            await Task.Yield();
            seen.Add((Environment.CurrentManagedThreadId, GameLoop.FrameCounter));
            await Task.Yield();
            seen.Add((Environment.CurrentManagedThreadId, GameLoop.FrameCounter));
        }

        // HopAsync runs up to its first Yield here. The second Yield posts again while frame 1 is
        // being handled, and that continuation has to wait for frame 2.
        _ = HopAsync();
        player.Steps(3);

        var main = Environment.CurrentManagedThreadId;
        Assert.Equal([(main, 1), (main, 2)], seen);
    });

    private sealed class Probe : Component
    {
        private readonly List<string> _steps = [];

        public string? ThrowsIn { get; init; }

        public string Take()
        {
            var steps = string.Join(' ', _steps);
            _steps.Clear();
            return steps;
        }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnFirstEnable() => Note("first");

        protected override void OnFrame() => Note("frame");

        protected override void GuiPass(Gui gui) => Note("gui");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// The throw is evaluated before Add is called, so a failing step leaves no note.
        /// </summary>
        private void Note(string step) => _steps.Add(step == ThrowsIn ? throw new InvalidOperationException(step) : step);
    }
}
