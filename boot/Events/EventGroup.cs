namespace Ostrel.Boot;

/// <summary>The listeners that one owner has put on the bus, so that it can take them all off again.</summary>
public sealed class EventGroup
{
    private readonly Dictionary<Type, List<Action<IEventMessage>>> _cachedListener = [];

    /// <summary>Warns, and does nothing else, if the group has an equal listener for the type.</summary>
    public void AddListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage
    {
        var type = typeof(T);
        if (!_cachedListener.TryGetValue(type, out var listeners))
        {
            _cachedListener[type] = listeners = [];
        }

        if (listeners.Contains(listener))
        {
            EngineLogWarning($"Event listener is exist : {type}");
            return;
        }

        EventManager.AddListener(type, listener);
        listeners.Add(listener);
    }

    public void RemoveAllListener()
    {
        foreach (var (type, listeners) in _cachedListener)
        {
            listeners.ForEach(listener => EventManager.RemoveListener(type, listener));
        }

        _cachedListener.Clear();
    }
}
