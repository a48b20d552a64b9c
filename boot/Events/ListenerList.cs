namespace Ostrel.Boot;

/// <summary>
/// The listeners of one event id, oldest first. While a delivery runs, a removal leaves a gap and so moves nobody.
/// </summary>
internal sealed class ListenerList
{
    private readonly List<Action<IEventMessage>?> _slots = [];
    private int _runningDeliveries;
    private bool _hasGaps;

    public void Add(Action<IEventMessage> listener)
    {
        if (!_slots.Contains(listener))
        {
            _slots.Add(listener);
        }
    }

    public void Remove(Action<IEventMessage> listener)
    {
        if (_slots.IndexOf(listener) is var index and >= 0)
        {
            Vacate(index);
        }
    }

    public void Clear()
    {
        for (var i = _slots.Count - 1; i >= 0; i--)
        {
            Vacate(i);
        }
    }

    public void Deliver(IEventMessage message)
    {
        _runningDeliveries++;
        try
        {
            for (var i = _slots.Count - 1; i >= 0; i--)
            {
                _slots[i]?.Invoke(message);
            }
        }
        finally
        {
            if (--_runningDeliveries == 0 && _hasGaps)
            {
                _slots.RemoveAll(static slot => slot is null);
                _hasGaps = false;
            }
        }
    }

    private void Vacate(int index)
    {
        if (_runningDeliveries == 0)
        {
            _slots.RemoveAt(index);
        }
        else
        {
            (_slots[index], _hasGaps) = (null, true);
        }
    }
}
