/*
 * Drives the static FsmManager with nodes that record their calls, and checks call order, log text
 * and remembered names. The nodes of a test share one list, so it shows how the calls of several
 * nodes interleave, and in the last test those of an event listener as well. Each test runs inside
 * Sandbox.Run and creates its Player before using the machine, because the log is read from that
 * Player.
 */
namespace Ostrel.Boot.Tests;

public class StateMachineTests
{
    [Fact]
    public void Exits_and_enters_in_order_and_remembers_where_it_came_from() => Sandbox.Run(() =>
    {
        var player = new Player();
        List<string> calls = [];
        FsmManager.AddNode(new Node("A", calls));
        FsmManager.AddNode(new Node("B", calls));
        // This B holds another list, so record equality sets it apart from the first B and no
        // warning is logged. Lookup by name still finds the first one, or "enter B" would be
        // missing from calls.
        FsmManager.AddNode(new Node("B", []));

        FsmManager.Run("A");
        // Run makes the entry node its own predecessor.
        Assert.Equal(("A", "A"), (FsmManager.CurrentNodeName, FsmManager.PreviousNodeName));
        FsmManager.Transition("B");
        FsmManager.Update();
        FsmManager.RevertToPreviousNode();
        // The revert has already led back to A, yet a transition to the current node still exits
        // and enters it.
        FsmManager.Transition("A");

        Assert.Equal(["enter A", "exit A", "enter B", "update B", "exit B", "enter A", "exit A", "enter A"], calls);
        Assert.Equal(["[Info] FSM change A to B", "[Info] FSM change B to A", "[Info] FSM change A to A"], player.Log);
    });

    [Fact]
    public void Misuse_is_reported_and_changes_nothing() => Sandbox.Run(() =>
    {
        var player = new Player();
        List<string> calls = [];
        var node = new Node("A", calls);
        FsmManager.AddNode(node);

        FsmManager.AddNode(node);
        // Names are matched by case, so "a" does not find "A" and no node becomes current.
        FsmManager.Run("a");
        FsmManager.Transition("B");
        // An unknown target is only logged, but a known one throws here because no node is current
        // to leave.
        Assert.Throws<InvalidOperationException>(() => FsmManager.Transition("A"));
        Assert.Throws<ArgumentNullException>(FsmManager.RevertToPreviousNode);
        Assert.Throws<ArgumentNullException>(() => FsmManager.AddNode(null!));
        Assert.Equal("7", Assert.Throws<NotImplementedException>(() => PatchUpdater.HandleOperation((EPatchOperation)7)).Message);

        Assert.Empty(calls);
        Assert.Equal(("", ""), (FsmManager.CurrentNodeName, FsmManager.PreviousNodeName));
        Assert.Equal(
            ["[Warning] Node A already existed", "[Error] Not found entry node : a", "[Error] Can not found node B"], player.Log);
    });

    [Fact]
    public void The_enabled_boot_object_pumps_the_bus_and_then_the_machine() => Sandbox.Run(() =>
    {
        var boot = new BootScene { IsEnabled = false };
        var player = new Player(new SceneObject("Boot") { boot });
        List<string> calls = [];
        FsmManager.AddNode(new Node("A", calls));
        FsmManager.Run("A");
        EventManager.AddListener(1, _ => calls.Add("message"));
        // The message is queued, not delivered: the two steps with the component disabled leave it
        // waiting, and the first enabled step delivers it ahead of the node's update.
        EventManager.PostMessage(1, new PatchEventMessageDefine.PatchStatesChange());

        player.Steps(2);
        boot.SetComponentEnabled(true);
        player.Step();

        Assert.Equal(["enter A", "message", "update A"], calls);
        Assert.Equal((boot, 60, true), (BootScene.Instance, Application.TargetFrameRate, Application.RunInBackground));
        boot.Owner.Destroy();
        Assert.Null(BootScene.Instance);
    });

    private sealed record Node(string Name, List<string> Calls) : IFsmNode
    {
        public void OnEnter() => Calls.Add($"enter {Name}");

        public void OnUpdate() => Calls.Add($"update {Name}");

        public void OnExit() => Calls.Add($"exit {Name}");
    }
}
