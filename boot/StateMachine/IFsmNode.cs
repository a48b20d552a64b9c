namespace Ostrel.Boot;

/// <summary>A state of the <see cref="FsmManager"/>.</summary>
public interface IFsmNode
{
    /// <summary>The key by which the machine finds the node; case matters.</summary>
    string Name { get; }

    void OnEnter();

    /// <summary>Called once per frame while the node is current.</summary>
    void OnUpdate();

    void OnExit();
}
