namespace Ostrel.Engine;

/// <summary>Moves a colour to a target over time, starting with the frame after the one that made it.</summary>
public sealed class ValueTween
{
    private static readonly List<ValueTween> _all = [];

    private readonly int _madeInFrame = GameLoop.FrameCounter;
    private readonly Action<float> _apply;
    private readonly float _duration;
    private Func<float, float> _ease = Ease.Linear;
    private int _loops = 1;
    private float _elapsed;
    private bool _finished;

    private ValueTween(Action<float> apply, float duration) => (_apply, _duration) = (apply, duration);

    /// <summary>
    /// Starts from the colour that <paramref name="read"/> gives at its first step, when older tweens have had theirs, and ends
    /// exactly on the target.
    /// </summary>
    public static ValueTween TweenColor(Func<FloatColor> read, Action<FloatColor> write, FloatColor target, float seconds)
    {
        FloatColor? start = null;
        var tween = new ValueTween(t => write(FloatColor.Lerp(start ??= read(), target, t)), seconds);
        _all.Add(tween);
        return tween;
    }

    /// <summary>The ease maps the share of the time to the share of the way.</summary>
    public ValueTween SetTweenEase(Func<float, float> ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>How often the tween plays, each time from its start.</summary>
    public ValueTween SetTweenLoops(int loops)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loops);
        _loops = loops;
        return this;
    }

    internal static void AdvanceAll()
    {
        for (var i = 0; i < _all.Count && _all[i]._madeInFrame < GameLoop.FrameCounter; i++)
        {
            Guard(_all[i], static tween => tween.Advance());
        }

        _all.RemoveAll(static tween => tween._finished);
    }

    private void Advance()
    {
        _elapsed += GameLoop.FrameDeltaTime;
        _finished = _elapsed >= _duration * _loops;
        _apply(_finished ? 1 : _ease(_elapsed % _duration / _duration));
    }
}
