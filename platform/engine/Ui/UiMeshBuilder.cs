using System.Runtime.InteropServices;

namespace Ostrel.Engine;

/// <summary>Collects the quads of one graphic.</summary>
public sealed class UiMeshBuilder
{
    private readonly List<UiVertex> _vertices = [];

    /// <summary>Four to a quad.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public void ClearUiMesh() => _vertices.Clear();

    /// <summary>The corners go around the edge, in either direction.</summary>
    public void AppendQuad(UiVertex c0, UiVertex c1, UiVertex c2, UiVertex c3)
    {
        // Typed as a span, or the four would be put into a new list first.
        ReadOnlySpan<UiVertex> corners = [c0, c1, c2, c3];
        _vertices.AddRange(corners);
    }
}
