namespace Ostrel.Resources;

/// <summary>An asset on its way, and then the hold on it. A load that fails logs a warning with the reason.</summary>
public sealed class AssetLoadHandle : ResourceOperation
{
    private readonly string _path;
    private readonly Action<AssetLoadHandle> _onRelease;
    private Action<AssetLoadHandle>? _completed;
    private bool _released;

    internal AssetLoadHandle(string path, Func<Task<object>> load, Action<AssetLoadHandle> onRelease)
    {
        (_path, _onRelease) = (path, onRelease);
        Begin(async () =>
        {
            var asset = await load();
            AssetObject = _released ? null : asset;
        });
    }

    /// <summary>
    /// Fires once the load has finished, well or not. A handler that is added later than that is called at once.
    /// </summary>
    public event Action<AssetLoadHandle> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }

        remove => _completed -= value;
    }

    /// <summary>The asset; null while it loads, after a failure and after <see cref="Release"/>.</summary>
    public object? AssetObject { get; private set; }

    public void Release()
    {
        (_released, AssetObject) = (true, null);
        _onRelease(this);
    }

    protected override void OnDone()
    {
        if (Error is not null)
        {
            EngineLogWarning($"Cannot load {_path}: {Error}");
        }

        foreach (var handler in Delegate.EnumerateInvocationList(_completed))
        {
            Guard(this, handler);
        }

        _completed = null;
    }
}
