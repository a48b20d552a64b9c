namespace Ostrel.Engine;

/// <summary>Immediate-mode drawing, for a component's GuiPass.</summary>
public sealed class Gui
{
    private readonly DrawList _drawList;

    internal Gui(DrawList drawList) => _drawList = drawList;

    /// <summary>The transform of what is drawn next, in screen pixels per unit. Each component starts with (1, 1).</summary>
    public FloatVector2 Scale { get; set; }

    public void DrawGuiLabel(FloatRect bounds, string text, TextStyle style) => _drawList.Add(text, style, bounds, Scale);
}
