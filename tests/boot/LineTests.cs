using Tavik;
using static Tavik.DrawLineComponent.UIDrawLine;

namespace Ostrel.Boot.Tests;

public class LineTests
{
    [Theory]
    [InlineData(10, 0, "0,1 11,1 11,-1 0,-1")] // the vertical part has no length
    [InlineData(0, 5, "-1,0 -1,6 1,6 1,0")]
    [InlineData(3, 5, "-1,0 -1,6 1,6 1,0 0,6 4,6 4,4 0,4")]
    [InlineData(0, 0, "")]
    public void A_connector_runs_vertically_and_then_horizontally(float x, float y, string corners)
    {
        var graphic = new DrawLineComponent();
        var mesh = new UiMeshBuilder();
        graphic.AddLine(default, new(x, y));

        graphic.PopulateMesh(mesh);
        graphic.PopulateMesh(mesh);

        var vertices = mesh.Vertices.ToArray();
        Assert.Equal(corners, string.Join(' ', vertices.Select(vertex => $"{vertex.position.x},{vertex.position.y}")));
        Assert.All(vertices, vertex => Assert.Equal(new ByteColor(0, 0, 0, 255), vertex.color));
    }

    [Theory]
    [InlineData(10, 0, 6)]
    [InlineData(3, 0, 5)] // at least four segments
    [InlineData(10, 100, 21)] // a step longer than the curve
    [InlineData(10, 1e-44f, 21)] // an infinite quotient
    [InlineData(float.NaN, 1, 5)]
    public void A_curve_is_sampled_by_its_length(float length, float smoothness, int expectedPoints)
    {
        List<FloatVector3> points = [default];
        FloatVector3 start = default, end = new(length, 0, 0);

        GetBezierList(points, start, end, start, end, smoothness, 2);

        Assert.Equal((expectedPoints, end), (points.Count, points[^1]));
    }

    [Fact]
    public void A_curve_leans_toward_its_neighbours()
    {
        List<FloatVector3> points = [];
        FloatVector3 start = default, end = new(8, 0, 0);

        // The control points are (0, 4) and (4, 0).
        GetBezierList(points, start, end, lsp: new(8, -3, 0), nep: new(20, 0, 0), smoothness: 2, k: 2);

        Assert.Equal([start, new(0.6875f, 1.6875f, 0), new(2.5f, 1.5f, 0), new(5.0625f, 0.5625f, 0), end], points);
        Assert.Equal((start, end), (GetBezier2(-1, start, end, start, end), GetBezier2(2, start, end, start, end)));
    }
}
