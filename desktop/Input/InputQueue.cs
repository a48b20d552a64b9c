using System.Runtime.InteropServices;

namespace Ostrel.Desktop;

/// <summary>Collects the input event by event. Polling would lose a press and a release that fall inside one frame.</summary>
internal sealed class InputQueue : IDisposable
{
    // A field, so that the delegate lives as long as SDL may call it.
    private readonly Sdl.EventWatch _watch;
    private List<InputEvent> _incoming = [];
    private List<InputEvent> _taken = [];

    public InputQueue()
    {
        // Mouse, key and window events are raised on the main thread, as it pumps them.
        _watch = (nint _, in SdlEvent happened) =>
        {
            if (happened.ToInput() is { } input)
            {
                _incoming.Add(input);
            }

            return 0;
        };
        Sdl.AddEventWatch(_watch, 0);
    }

    /// <summary>All that came since the last call; valid until the next.</summary>
    public ReadOnlySpan<InputEvent> Take()
    {
        (_taken, _incoming) = (_incoming, _taken);
        _incoming.Clear();
        return CollectionsMarshal.AsSpan(_taken);
    }

    public void Dispose() => Sdl.DelEventWatch(_watch, 0);
}
