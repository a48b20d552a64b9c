/*
 * Checks the conversions between the float types and the fixed-point types. The components of each
 * value differ, so a swapped or dropped one shows up, and the numbers are exact in both forms, so
 * nearly all comparisons need no tolerance.
 */
using Ostrel.Engine;

namespace Ostrel.Core.Tests;

public class FloatConversionTests
{
    [Fact]
    public void Each_conversion_keeps_its_own_components()
    {
        var (space, plane) = (new FloatVector3(1, 2, 3), new FloatVector2(4, 5));
        // From a FloatVector3, ToTSVector2 keeps x and y; the other two conversions keep x and z.
        Assert.Equal([V(1, 2), V(1, 3), V(1, 3)], [space.ToTSVector2(), space.ToTSVector2Z(), V(1, 2, 3).ToTSVector2()]);
        // ToTSVector puts the second component into y, ToVector3d into z with y as 0 or as given.
        Assert.Equal([V(4, 5, 0), V(4, 0, 5), V(4, 7, 5)], [plane.ToTSVector(), V(4, 5).ToVector3d(), V(4, 5).ToVector3d(7)]);
        Assert.Equal((new FloatVector3(4, 5, 0), space), (V(4, 5).ToVector3(), new FloatVector3(-1, 2, -3).Abs()));
        Assert.Equal(new FloatQuaternion(1, 2, 3, 4), Q(1, 2, 3, 4).ToQuaternion());
        Assert.Equal(Q(1, 2, 3, 4), new FloatQuaternion(1, 2, 3, 4).ToTSQuaternion());
        // The angle comes from x and y; the 5 in z plays no part.
        Near<F64>(45, V(1, 1, 5).Vec3ToFP(), 1e-6);
    }

    [Fact]
    public void Matrices_keep_their_rows_and_columns()
    {
        // The digits name row and column. This constructor takes the elements row by row, the
        // float matrix takes whole columns.
        var exact = new TSMatrix4x4(11, 12, 13, 14, 21, 22, 23, 24, 31, 32, 33, 34, 41, 42, 43, 44);
        var floats = new FloatMatrix4x4(new(11, 21, 31, 41), new(12, 22, 32, 42), new(13, 23, 33, 43), new(14, 24, 34, 44));
        Assert.Equal((floats, exact), (exact.ToMatrix4X4(), floats.ToTSMatrix4X4()));
    }

    [Fact]
    public void Arrays_keep_their_shape_and_order()
    {
        Vector3d[] space = [V(1, 2, 3), V(4, 5, 6)];
        Vector2d[] plane = [V(1, 2), V(3, 4)];
        // Two rows of three: a grid with rows and columns swapped would not compare equal.
        float[,] grid = { { 1, 2, 3 }, { 4, 5, 6.5f } };
        Assert.Equal(space, space.ToVectorArray().ToLVector3Array());
        Assert.Equal(plane, plane.ToVector2Array().ToVector2Array());
        Assert.Equal(new F64(4), grid.ToLFloatArray()[1, 0]);
        Assert.Equal(grid, grid.ToLFloatArray().ToFloatArray());
        Assert.Throws<ArgumentNullException>(() => FloatConversions.ToLFloatArray(null!));
    }
}
