namespace Ostrel.Engine;

public enum InputKind
{
    PointerMoved,
    PointerDown,
    PointerUp,

    /// <summary>The Enter key, which presses the topmost button.</summary>
    Submit,
}
