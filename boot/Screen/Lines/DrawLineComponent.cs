namespace Tavik;

/// <summary>A graphic of polylines, one quad to a segment.</summary>
public partial class DrawLineComponent : UiGraphic
{
    /// <summary>The lines in drawing order.</summary>
    public List<Line> lineQue = [];

    /// <summary>Half the width of a line.</summary>
    public float size = 1;

    public FloatColor lineColor = new(0, 0, 0, 1);

    public override void PopulateMesh(UiMeshBuilder builder)
    {
        builder.ClearUiMesh();
        foreach (var line in lineQue)
        {
            line.DrawLine(builder, size, lineColor);
        }
    }

    /// <summary>Adds a right-angled connector, which runs vertically first.</summary>
    public void AddLine(FloatVector2 start, FloatVector2 end)
    {
        var line = new Line();
        line.AddLine(start);
        if (start.x != end.x)
        {
            line.AddLine(new FloatVector2(start.x, end.y));
        }

        line.AddLine(end);
        lineQue.Add(line);
    }

    public void Clear() => lineQue.Clear();
}
