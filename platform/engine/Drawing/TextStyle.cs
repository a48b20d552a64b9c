namespace Ostrel.Engine;

/// <summary>How a text looks. The host puts a dark edge around it, so that it reads on any background.</summary>
public readonly record struct TextStyle(float FontSize)
{
    public FloatColor Color { get; init; } = FloatColor.White;

    public TextLayout Layout { get; init; }
}
