namespace Ostrel.Boot;

/// <summary>
/// The state machine of the process, for the main thread only. Of nodes with one name, the first registered counts.
/// </summary>
public static class FsmManager
{
    private static readonly List<IFsmNode> _nodes = [];
    private static IFsmNode? _curNode;
    private static IFsmNode? _preNode;

    /// <summary>Empty while there is no current node.</summary>
    public static string CurrentNodeName => _curNode?.Name ?? "";

    /// <summary>The node that the last transition left; right after <see cref="Run"/>, the entry node itself.</summary>
    public static string PreviousNodeName => _preNode?.Name ?? "";

    public static void AddNode(IFsmNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (_nodes.Contains(node, ReferenceEqualityComparer.Instance))
        {
            EngineLogWarning($"Node {node.Name} already existed");
            return;
        }

        _nodes.Add(node);
    }

    /// <summary>Enters a node without exiting the one before. An unknown name is logged and leaves no node current.</summary>
    public static void Run(string entryNode)
    {
        _curNode = _preNode = GetNode(entryNode);
        if (_curNode is null)
        {
            EngineLogError($"Not found entry node : {entryNode}");
            return;
        }

        _curNode.OnEnter();
    }

    public static void Update() => _curNode?.OnUpdate();

    /// <summary>
    /// Exits the current node and enters the named one, even if they are the same. An unknown name is only logged.
    /// </summary>
    /// <exception cref="ArgumentNullException">The name is null or empty.</exception>
    /// <exception cref="InvalidOperationException">The machine is not running.</exception>
    public static void Transition(string nodeName)
    {
        if (string.IsNullOrEmpty(nodeName))
        {
            throw new ArgumentNullException(nameof(nodeName));
        }

        if (GetNode(nodeName) is not { } node)
        {
            EngineLogError($"Can not found node {nodeName}");
            return;
        }

        var left = _curNode
            ?? throw new InvalidOperationException($"Cannot change to {nodeName}: the state machine is not running.");
        EngineLogInfo($"FSM change {left.Name} to {node.Name}");
        _preNode = left;
        left.OnExit();
        _curNode = node;
        node.OnEnter();
    }

    public static void RevertToPreviousNode() => Transition(PreviousNodeName);

    private static IFsmNode? GetNode(string nodeName) => _nodes.Find(node => node.Name == nodeName);
}
