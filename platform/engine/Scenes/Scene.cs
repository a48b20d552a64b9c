namespace Ostrel.Engine;

/// <summary>The live scene. Its components run in the order of their creation; later roots are drawn over earlier ones.</summary>
public static class Scene
{
    private static readonly List<Component> _components = [];

    internal static List<SceneObject> Roots { get; } = [];

    /// <summary>Destroys every object that is not kept across scenes, then creates the given ones.</summary>
    public static void Load(params SceneObject[] roots)
    {
        Array.ForEach(roots, root => root.RequireUnplaced());
        Roots.FindAll(root => !root.IsKept).ForEach(root => root.Destroy());
        Roots.AddRange(roots);
        SceneObject.EnterScene(roots);
    }

    /// <summary>The first component of the type in the scene, whether it runs or not.</summary>
    public static T? FindObjectByType<T>()
        where T : Component => Roots.Select(root => root.FindComponentInChildren<T>()).FirstOrDefault(found => found is not null);

    internal static void Register(Component component) => _components.Add(component);

    internal static void RunComponents()
    {
        _components.RemoveAll(static component => component.IsDestroyed);

        // Components that are created on the way have their first turn in the next frame.
        for (int i = 0, count = _components.Count; i < count; i++)
        {
            _components[i].RunFrame();
        }
    }

    internal static void RunGuiPass(Gui gui)
    {
        for (int i = 0, count = _components.Count; i < count; i++)
        {
            _components[i].RunGuiPass(gui);
        }
    }
}
