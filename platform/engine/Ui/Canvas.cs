namespace Ostrel.Engine;

/// <summary>
/// Lays out and draws the scene's widgets. It scales evenly so that <see cref="ReferenceSize"/> just fits the screen,
/// and grows in the direction that has room to spare; what fits the reference size is never cut off.
/// </summary>
internal sealed class Canvas(DrawList drawList)
{
    public static FloatVector2 ReferenceSize => new(1200, 800);

    public DrawList DrawList { get; } = drawList;

    public UiMeshBuilder Mesh { get; } = new();

    /// <summary>The buttons that were drawn last, in drawing order.</summary>
    public List<UiButton> Buttons { get; } = [];

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale { get; private set; }

    public void Draw(List<SceneObject> roots, FloatVector2 screen)
    {
        Buttons.Clear();
        Scale = MathF.Min(screen.x / ReferenceSize.x, screen.y / ReferenceSize.y);
        if (Scale > 0)
        {
            DrawObjects(roots, new FloatRect(0, 0, screen.x / Scale, screen.y / Scale));
        }
    }

    // By index, because a graphic is game code and may change the lists.
    private void DrawObjects(List<SceneObject> objects, FloatRect parent)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i] is not { IsActive: true } shown)
            {
                continue;
            }

            var bounds = shown.Placement.Within(parent);
            for (var k = 0; k < shown.Components.Count; k++)
            {
                if (shown.Components[k] is UiWidget { IsRunning: true } widget)
                {
                    widget.Bounds = bounds;
                    Guard((widget, canvas: this), static turn => turn.widget.Draw(turn.canvas));
                }
            }

            DrawObjects(shown.Children, bounds);
        }
    }
}
