namespace Ostrel.Engine;

/// <summary>A widget made of quads. Its mesh is rebuilt every frame, so a change needs no call to show.</summary>
public abstract class UiGraphic : UiWidget
{
    private protected virtual Picture? Texture => null;

    /// <summary>Appends the quads, in canvas units from the top left corner of the object; y grows downward.</summary>
    public abstract void PopulateMesh(UiMeshBuilder builder);

    internal override void Draw(Canvas canvas)
    {
        canvas.Mesh.ClearUiMesh();
        PopulateMesh(canvas.Mesh);

        var corner = new FloatVector3(Bounds.x, Bounds.y, 0);
        UiVertex OnScreen(UiVertex vertex) => vertex with { position = (corner + vertex.position) * canvas.Scale };

        for (var rest = canvas.Mesh.Vertices; !rest.IsEmpty; rest = rest[4..])
        {
            canvas.DrawList.Add(new Quad(OnScreen(rest[0]), OnScreen(rest[1]), OnScreen(rest[2]), OnScreen(rest[3]), Texture));
        }
    }
}
