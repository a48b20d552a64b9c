using System.Collections;

namespace Ostrel.Engine;

/// <summary>
/// A named node of the scene, with components and children: <c>new SceneObject("Box") { component, child }</c>.
/// Nothing in it runs until it is in the scene. It enumerates its children, which are drawn over it in order.
/// </summary>
public sealed class SceneObject(string name, Placement? placement = null) : IEnumerable<SceneObject>
{
    private SceneObject? _parent;
    private bool _inScene;
    private bool _destroyed;

    public string Name { get; } = name;

    /// <summary>Where the object's widgets lie within its parent; by default they fill it.</summary>
    public Placement Placement { get; set; } = placement ?? Placement.Fill;

    public bool IsActive { get; private set; } = true;

    /// <summary>Whether this object and all above it are active.</summary>
    internal bool IsShown => IsActive && (_parent?.IsShown ?? true);

    internal List<Component> Components { get; } = [];

    internal List<SceneObject> Children { get; } = [];

    internal bool IsKept { get; private set; }

    public void Add(Component component)
    {
        ObjectDisposedException.ThrowIf(_destroyed, this);
        component.AttachTo(this);
        Components.Add(component);
        if (_inScene)
        {
            component.Create();
        }
    }

    public void Add(SceneObject child)
    {
        ObjectDisposedException.ThrowIf(_destroyed, this);
        child.RequireUnplaced();
        child._parent = this;
        Children.Add(child);
        if (_inScene)
        {
            EnterScene(child);
        }
    }

    /// <summary>An inactive object is not drawn, and no component runs on it or below it.</summary>
    public void SetObjectActive(bool active)
    {
        IsActive = active;
        AllComponents().ToList().ForEach(component => component.Refresh());
    }

    /// <summary>Lets this object's whole tree outlive <see cref="Scene.Load"/>.</summary>
    public void KeepAcrossScenes()
    {
        IsKept = true;
        _parent?.KeepAcrossScenes();
    }

    /// <summary>Removes this object and all below it from the scene, at once and for good.</summary>
    public void Destroy()
    {
        (_parent?.Children ?? Scene.Roots).Remove(this);
        foreach (var part in Tree())
        {
            part._destroyed = true;
        }

        AllComponents().ToList().ForEach(component => component.Destroy());
    }

    /// <summary>Follows child names that are joined by slashes.</summary>
    public SceneObject? FindChildByPath(string path) =>
        path.Split('/').Aggregate((SceneObject?)this, (parent, step) => parent?.Children.Find(child => child.Name == step));

    public T? FindComponent<T>()
        where T : Component => Components.OfType<T>().FirstOrDefault();

    /// <summary>The first on this object or below it, depth first, whether shown or not.</summary>
    public T? FindComponentInChildren<T>()
        where T : Component => AllComponents().OfType<T>().FirstOrDefault();

    public IEnumerator<SceneObject> GetEnumerator() => Children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Creates the components only when every tree is in place, so that they can find each other.</summary>
    internal static void EnterScene(params SceneObject[] trees)
    {
        foreach (var part in trees.SelectMany(tree => tree.Tree()))
        {
            part._inScene = true;
        }

        trees.SelectMany(tree => tree.AllComponents()).ToList().ForEach(component => component.Create());
    }

    internal void RequireUnplaced()
    {
        if (_parent is not null || _inScene || _destroyed)
        {
            throw new InvalidOperationException($"The scene object {Name} has been placed before.");
        }
    }

    private IEnumerable<SceneObject> Tree() => Children.SelectMany(child => child.Tree()).Prepend(this);

    private IEnumerable<Component> AllComponents() => Tree().SelectMany(part => part.Components);
}
