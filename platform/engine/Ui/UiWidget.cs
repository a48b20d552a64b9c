namespace Ostrel.Engine;

/// <summary>A component that shows something in its object's rectangle.</summary>
public abstract class UiWidget : Component
{
    private protected UiWidget()
    {
    }

    /// <summary>The rectangle in canvas units, as it was laid out last. The canvas measures at least 1200 × 800.</summary>
    public FloatRect Bounds { get; internal set; }

    internal abstract void Draw(Canvas canvas);
}
