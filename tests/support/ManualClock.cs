using System.Collections.Concurrent;

namespace Ostrel.TestSupport;

/// <summary>A clock whose time limits run out only when a test says so, however slow the machine is.</summary>
public sealed class ManualClock : TimeProvider
{
    private readonly ConcurrentDictionary<Alarm, TimeSpan> _armed = new();

    /// <summary>Lets so much time pass at once that every running limit of this length, or shorter, is over.</summary>
    public void Expire(double seconds)
    {
        foreach (var (alarm, due) in _armed)
        {
            if (due.TotalSeconds <= seconds && _armed.TryRemove(alarm, out _))
            {
                alarm.Ring();
            }
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, () => callback(state));
        alarm.Change(dueTime, period);
        return alarm;
    }

    private sealed class Alarm(ManualClock clock, Action ring) : ITimer
    {
        public void Ring() => ring();

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            clock._armed[this] = dueTime == Timeout.InfiniteTimeSpan ? TimeSpan.MaxValue : dueTime;
            return true;
        }

        public void Dispose() => clock._armed.TryRemove(this, out _);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
