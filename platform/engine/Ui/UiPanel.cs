namespace Ostrel.Engine;

/// <summary>A rounded rectangle, shaded from one colour at its top to another at its bottom.</summary>
public class UiPanel(FloatColor top, FloatColor bottom) : UiGraphic
{
    private const int ArcSteps = 8;

    public UiPanel(FloatColor color)
        : this(color, color)
    {
    }

    public float CornerRadius { get; init; }

    /// <summary>How far the edge fades outward. One unit smooths it; many make a shadow or a glow.</summary>
    public float Softness { get; init; } = 1;

    public override void PopulateMesh(UiMeshBuilder builder)
    {
        if (Bounds.width <= 0 || Bounds.height <= 0)
        {
            return;
        }

        // Horizontal slices from top to bottom, each with a fading rim at both ends.
        var above = SliceAt(0);
        AppendRim(builder, above.Left, above.Right);
        for (var i = 1; i <= 2 * ArcSteps + 1; i++)
        {
            var below = SliceAt(i);
            builder.AppendQuad(above.Left.Inner, above.Right.Inner, below.Right.Inner, below.Left.Inner);
            AppendRim(builder, above.Left, below.Left);
            AppendRim(builder, above.Right, below.Right);
            above = below;
        }

        AppendRim(builder, above.Left, above.Right);
    }

    /// <summary>The colour at a share of the height.</summary>
    private protected virtual FloatColor ColorAt(float depth) => FloatColor.Lerp(top, bottom, depth);

    private static void AppendRim(UiMeshBuilder builder, EdgePoint from, EdgePoint to) =>
        builder.AppendQuad(from.Inner, to.Inner, to.Outer, from.Outer);

    /// <summary>The first half of the slices follows the upper corners, the second half the lower ones.</summary>
    private (EdgePoint Left, EdgePoint Right) SliceAt(int index)
    {
        var (_, _, width, height) = Bounds;
        var radius = MathF.Min(CornerRadius, MathF.Min(width, height) / 2);
        var upper = index <= ArcSteps;
        var (sin, cos) = float.SinCosPi((upper ? index : index - 1) / (2f * ArcSteps));
        var y = (upper ? radius : height - radius) - radius * cos;
        var color = ColorAt(y / height);

        EdgePoint Point(float centerX, float outwardX)
        {
            var inner = new FloatVector3(centerX + radius * outwardX, y, 0);
            return new(new(inner, color), new(inner + new FloatVector3(outwardX, -cos, 0) * Softness, color with { a = 0 }));
        }

        return (Point(radius, -sin), Point(width - radius, sin));
    }

    private readonly record struct EdgePoint(UiVertex Inner, UiVertex Outer);
}
