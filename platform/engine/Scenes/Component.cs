namespace Ostrel.Engine;

/// <summary>
/// Behaviour on a scene object. It runs while it is enabled and its object is shown.
/// An error in any of its steps is logged, and the frame goes on.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;
    private bool _created;
    private bool _everRan;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no scene object.");

    /// <summary>Initialise it to false to place the component disabled.</summary>
    public bool IsEnabled { get => _enabled; init => _enabled = value; }

    internal bool IsRunning { get; private set; }

    internal bool IsDestroyed { get; private set; }

    public void SetComponentEnabled(bool enabled)
    {
        _enabled = enabled;
        Refresh();
    }

    /// <summary>Runs the steps up to their first wait at once. They go on while this component is disabled.</summary>
    public StepRoutine StartStepRoutine(IEnumerable<Wait> steps)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        return StepRoutine.Start(this, steps);
    }

    /// <summary>Runs once the object and all that came with it are in the scene, even if the component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, just before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstEnable()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Draws over all widgets, once per frame.</summary>
    protected virtual void GuiPass(Gui gui)
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void AttachTo(SceneObject owner) => _owner = _owner is null
        ? owner
        : throw new InvalidOperationException($"This {GetType().Name} is on {_owner.Name} already.");

    internal void Create()
    {
        if (_created || IsDestroyed)
        {
            return;
        }

        _created = true;
        Scene.Register(this);
        Guard(this, static self => self.OnCreate());
        Refresh();
    }

    /// <summary>Starts or stops running, after anything that this depends on has changed.</summary>
    internal void Refresh()
    {
        var shouldRun = _created && !IsDestroyed && _enabled && Owner.IsShown;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            Guard(this, shouldRun ? static self => self.OnEnable() : static self => self.OnDisable());
        }
    }

    internal void RunFrame()
    {
        if (IsRunning && !_everRan)
        {
            _everRan = true;
            Guard(this, static self => self.OnFirstEnable());
        }

        if (IsRunning)
        {
            Guard(this, static self => self.OnFrame());
        }
    }

    internal void RunGuiPass(Gui gui)
    {
        if (IsRunning)
        {
            gui.Scale = new(1, 1);
            Guard((self: this, gui), static pass => pass.self.GuiPass(pass.gui));
        }
    }

    internal void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        if (_created)
        {
            Guard(this, static self => self.OnDestroy());
        }
    }
}
