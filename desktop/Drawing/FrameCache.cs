namespace Ostrel.Desktop;

/// <summary>Keeps what is costly to make for as long as every frame asks for it.</summary>
internal sealed class FrameCache<TKey, TValue>(Func<TKey, TValue> make)
    where TKey : notnull
{
    private Dictionary<TKey, TValue> _thisFrame = [];
    private Dictionary<TKey, TValue> _lastFrame = [];

    public TValue this[TKey key] => _thisFrame.TryGetValue(key, out var value)
        ? value
        : _thisFrame[key] = _lastFrame.Remove(key, out value) ? value : make(key);

    /// <summary>Drops, and disposes of, what the frame did not ask for.</summary>
    public void EndFrame()
    {
        foreach (var unused in _lastFrame.Values)
        {
            (unused as IDisposable)?.Dispose();
        }

        _lastFrame.Clear();
        (_lastFrame, _thisFrame) = (_thisFrame, _lastFrame);
    }
}
