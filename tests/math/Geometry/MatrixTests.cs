/*
 * Checks the three matrix types: Matrix3, Matrix4 with three rows of four elements, and
 * TSMatrix4x4. Small examples fix the layout, the index checks and the answer for singular
 * matrices. The sweeps rebuild products and inverses from the elements and compare raw bits with
 * Same, because fixed-point rounding makes the order of operations part of the result. Near is
 * used where only the geometric meaning counts.
 */
namespace Ostrel.Core.Tests;

public class MatrixTests
{
    /// <summary>
    /// The vectors are columns, so the elements read 1 to 9 along the rows. Its determinant is 0,
    /// which the singular case relies on.
    /// </summary>
    private static readonly Matrix3 Counting = new(V(1, 4, 7), V(2, 5, 8), V(3, 6, 9));

    [Fact]
    public void Vectors_go_into_columns_and_elements_run_along_rows()
    {
        Same([1, 2, 3, 4, 5, 6, 7, 8, 9], Counting);
        Assert.Equal((V(4, 5, 6), V(3, 6, 9)), (Counting.GetRowVector(1), Counting.GetAxisVector(2)));
        // The digits show which elements were used: 1 + 20 + 300 is the first row. Transform
        // treats the vector as a row and gives 741 from the first column.
        Assert.Equal(V(321, 654, 987), Counting * V(1, 10, 100));
        Assert.Equal(V(741, 852, 963), Vector3d.Transform(V(1, 10, 100), Counting));

        var m = Counting;
        m[5] = 60;
        Same([2, 6, 10, 6, 10, 68, 10, 14, 18], m + Counting.Transpose() * 2 - Counting.Transpose());
        m.SetSkewSymmetric(V(1, 2, 3));
        // Multiplying by the skew matrix of (1, 2, 3) is the cross product with it.
        Assert.Equal(V(-3, 6, -3), m * V(4, 5, 6));
        // The first three values form the diagonal; the others go in negated on both sides of it.
        m.SetInertiaTensorCoeffs(1, 2, 3, 4, 5, 6);
        Same([1, -4, -5, -4, 2, -6, -5, -6, 3], m);

        var affine = Matrix4.IdentityOffset(V(7, 8, 9));
        // Only elements 0, 5 and 10 change; the offset in 3, 7 and 11 stays.
        affine.SetDiagonal(2, 3, 4);
        Same([2, 0, 0, 7, 0, 3, 0, 8, 0, 0, 4, 9], affine);
        Assert.Equal((V(7, 8, 9), V(9, 11, 13)), (affine.GetAxisVector(3), affine * Vector3d.One));
    }

    [Fact]
    public void An_index_out_of_range_names_its_type()
    {
        var (v2, v3, m3, m4) = (Vector2d.Zero, Vector3d.Zero, Matrix3.Identity, Matrix4.Identity);
        static void Throws(string message, params Func<object>[] accesses) =>
            Assert.All(accesses, access => Assert.Equal(message, Assert.Throws<IndexOutOfRangeException>(access).Message));

        Throws("Vector2d index out of range.", () => v2[2], () => v2[-1] = 1);
        Throws("Vector3d index out of range.", () => v3[-1], () => v3[3] = 1);
        // Three times 1431655766 overflows an int to 2, a valid element index, so the row number
        // itself has to be checked before it is multiplied.
        Throws("Matrix3 index out of range.", () => m3[9] = 1, () => m3.GetAxisVector(3), () => m3.GetRowVector(1431655766));
        Throws("Matrix4 index out of range.", () => m4[12], () => m4[-1] = 1, () => m4.GetAxisVector(4));
        Throws("Invalid column index!", () => TSMatrix4x4.Zero.GetColumn(4), () => TSMatrix4x4.Zero.GetColumn(-1));
    }

    [Fact]
    public void Products_are_rows_times_columns() => Sample.Sweep(sample =>
    {
        static F64 Sum(F64 a, F64 b) => a + b;
        // Element i is row i / n of a times column i % n of b, summed in rising k.
        static F64[] Product(F64[] a, F64[] b, int n) =>
            [.. a.Select((_, i) => Enumerable.Range(0, n).Select(k => a[i / n * n + k] * b[k * n + i % n]).Aggregate(Sum))];

        var (a, b) = (sample.Next<Matrix3>(), sample.Next<Matrix3>());
        Same(Product(Elements(a), Elements(b), 3), a * b);

        var (c, d) = (sample.Next<Matrix4>(), sample.Next<Matrix4>());
        // Matrix4 does not store its last row, so 0, 0, 0, 1 is added to the right factor for the
        // general rule to hold.
        Same(Product(Elements(c), [.. Elements(d), 0, 0, 0, 1], 4), c * d);

        var (e, f) = (sample.Next<TSMatrix4x4>(), sample.Next<TSMatrix4x4>());
        var expected = Product(Elements(e), Elements(f), 4);
        Same([expected[0], expected[4], expected[8], expected[12]], Vector4d.Transform(f.GetColumn(0), e));
        // f is both input and output here, so Multiply must not overwrite an element it still has
        // to read.
        TSMatrix4x4.Multiply(ref e, ref f, out f);
        Same(expected, f);
    });

    [Fact]
    public void Inverses_undo_their_matrices()
    {
        var m3 = new Matrix3(V(2, 1, -1), V(0.5, 3, 2), V(1, -2, 4));
        Near(Matrix3.Identity, m3 * m3.Inverse());

        var m4 = Matrix4.Identity;
        m4.SetOrientationAndPos(Quaternion.Euler(10, 20, 30), V(1, -2, 3));
        Near(V(4, 5, 6), m4.TransformInverse(m4.Transform(V(4, 5, 6))));
        // Overwriting the diagonal ends the pure rotation, so the general inverse has to do the
        // work.
        m4.SetDiagonal(2, 3, 4);
        Near(Matrix4.Identity, m4 * m4.Inverse());

        var full = new TSMatrix4x4(2, 1, 0.5, 3, -1, 4, 2, 1, 3, 0.25, 5, -2, 1, 2, -3, 6);
        Near(TSMatrix4x4.Identity, full * full.inverse, 1e-6);
    }

    [Fact]
    public void Singular_matrices_are_no_error()
    {
        var target = Counting * 2;
        target.SetInverse(Counting);
        // SetInverse leaves its target as it was, whereas Inverse returns the identity.
        Assert.Equal((Counting * 2, Matrix3.Identity), (target, Counting.Inverse()));

        var flat = new Matrix4 { data3 = 5 };
        // Invert likewise leaves the matrix unchanged.
        flat.Invert();
        Assert.Equal((new Matrix4 { data3 = 5 }, Matrix4.Identity), (flat, flat.Inverse()));
        // This type signals a singular matrix differently, by filling all elements with MaxValue.
        Assert.All(Elements(TSMatrix4x4.Zero.inverse), element => Assert.Equal(F64.MaxValue, element));
    }

    [Fact]
    public void The_inverse_of_a_diagonal_replaces_the_whole_target()
    {
        var target = Counting;
        // The middle of the diagonal is 0, yet this is not handled as singular: 2 and 4 are
        // inverted one by one and the zero stays zero. Nothing of the old target may remain.
        target.SetInverse(new Matrix3 { data0 = 2, data8 = 4 });
        Same([0.5, 0, 0, 0, 0, 0, 0, 0, 0.25], target);
    }

    [Fact]
    public void Matrix3_inverse_negates_after_scaling() => Sample.Sweep(sample =>
    {
        var m = sample.Next<Matrix3>();
        var (t4, t6, t8, t10, t12, t14) = (m[0] * m[4], m[0] * m[5], m[1] * m[3], m[2] * m[3], m[1] * m[6], m[2] * m[6]);
        var det = t4 * m[8] - t6 * m[7] - t8 * m[8] + t10 * m[7] + t12 * m[5] - t14 * m[4];
        var r = F64.One / det;
        F64[] expected =
        [
            (m[4] * m[8] - m[5] * m[7]) * r, -((m[1] * m[8] - m[2] * m[7]) * r), (m[1] * m[5] - m[2] * m[4]) * r,
            -((m[3] * m[8] - m[5] * m[6]) * r), (m[0] * m[8] - t14) * r, -((t6 - t10) * r),
            (m[3] * m[7] - m[4] * m[6]) * r, -((m[0] * m[7] - t12) * r), (t4 - t8) * r,
        ];
        Same(det == 0 ? Elements(Matrix3.Identity) : expected, m.Inverse());
    });

    [Fact]
    public void Matrix4_inverse_forms_the_inner_pair_first() => Sample.Sweep(sample =>
    {
        var m = sample.Next<Matrix4>();
        // The pair b and c is multiplied and rounded first. Grouping the factors differently can
        // change the last bits.
        F64 T(int a, int b, int c) => m[a] * (m[b] * m[c]);
        F64 D(int a, int b, int c, int d) => m[a] * m[b] - m[c] * m[d];
        var det = -T(8, 5, 2) + T(4, 9, 2) + T(8, 1, 6) - T(0, 9, 6) - T(4, 1, 10) + T(0, 5, 10);
        F64[] adjugate =
        [
            D(5, 10, 9, 6), D(9, 2, 1, 10), D(1, 6, 5, 2),
            T(9, 6, 3) - T(5, 10, 3) - T(9, 2, 7) + T(1, 10, 7) + T(5, 2, 11) - T(1, 6, 11),
            D(8, 6, 4, 10), D(0, 10, 8, 2), D(4, 2, 0, 6),
            -T(8, 6, 3) + T(4, 10, 3) + T(8, 2, 7) - T(0, 10, 7) - T(4, 2, 11) + T(0, 6, 11),
            D(4, 9, 8, 5), D(8, 1, 0, 9), D(0, 5, 4, 1),
            T(8, 5, 3) - T(4, 9, 3) - T(8, 1, 7) + T(0, 9, 7) + T(4, 1, 11) - T(0, 5, 11),
        ];
        // The expected number is the raw form of the determinant, not its value.
        Assert.Equal(det.Raw, m.GetDeterminant());
        Same(det == 0 ? Elements(Matrix4.Identity) : [.. adjugate.Select(entry => entry * (F64.One / det))], m.Inverse());
    });

    [Fact]
    public void TSMatrix4x4_inverse_negates_before_scaling_and_its_determinant_after() => Sample.Sweep(sample =>
    {
        var matrix = sample.Next<TSMatrix4x4>();
        var m = Elements(matrix);
        // The three indices left after striking one out: for 1 they are 0, 2 and 3.
        static int[] Without(int index) => [.. Enumerable.Range(0, 4).Where(i => i != index)];
        F64 Minor(int row, int column)
        {
            var (r, c) = (Without(row), Without(column));
            F64 At(int i, int j) => m[4 * r[i] + c[j]];
            F64 Lower(int j, int k) => At(1, j) * At(2, k) - At(1, k) * At(2, j);
            return At(0, 0) * Lower(1, 2) - At(0, 1) * Lower(0, 2) + At(0, 2) * Lower(0, 1);
        }

        F64 Cofactor(int row, int column) => (row + column) % 2 == 0 ? Minor(row, column) : -Minor(row, column);
        // The property subtracts the products of the plain minors, while the inverse below adds
        // products of minors already negated, so the two determinants can round differently.
        Assert.Equal(m[0] * Minor(0, 0) - m[1] * Minor(0, 1) + m[2] * Minor(0, 2) - m[3] * Minor(0, 3), matrix.determinant);

        var det = m[0] * Cofactor(0, 0) + m[1] * Cofactor(0, 1) + m[2] * Cofactor(0, 2) + m[3] * Cofactor(0, 3);
        // The matrix is overwritten by its own inverse; the expectation uses m, copied before.
        TSMatrix4x4.Inverse(ref matrix, out matrix);
        // Row and column are swapped, since the inverse uses the transposed cofactors: element 1
        // comes from Cofactor(1, 0).
        Same([.. m.Select((_, i) => det == 0 ? F64.MaxValue : Cofactor(i % 4, i / 4) * (F64.One / det))], matrix);
    });

    [Fact]
    public void LookAt_has_right_up_and_forward_as_its_rows()
    {
        // The first argument is the direction, scaled to length 1; the up vector (1, 2, 0) is
        // squared against it to (0, 1, 0). The constructor takes columns, so the rows read right
        // (0, 0, -1), up (0, 1, 0) and forward (1, 0, 0).
        Near(new Matrix3(V(0, 0, 1), V(0, 1, 0), V(-1, 0, 0)), Matrix3.LookAt(V(5, 0, 0), V(1, 2, 0)));
        // A direction along the up vector has no sideways axis, so the right and up rows are zero
        // and only forward remains.
        Same([0, 0, 0, 0, 0, 0, 0, 1, 0], Matrix3.LookAt(Vector3d.up, Vector3d.up));
    }

    [Fact]
    public void TRS_scales_then_rotates_then_translates()
    {
        var m = TSMatrix4x4.TRS(V(10, 20, 30), Quaternion.Euler(0, 90, 0), V(2, 3, 4));
        // (1, 1, 1) is scaled to (2, 3, 4), turned to (4, 3, -2) and then moved. MultiplyVector
        // leaves the move out.
        Near(V(14, 23, 28), m.MultiplyPoint3x4(Vector3d.One));
        Near(V(4, 3, -2), m.MultiplyVector(Vector3d.One));
        // The last row gives 3 - 1 - 1 + 1 = 2, and MultiplyPoint divides by it.
        Near(V(7, 11.5, 14), (m with { M41 = 3, M42 = -1, M43 = -1 }).MultiplyPoint(Vector3d.One));
        Near(new Vector4d(14, 23, 28, 1), Vector4d.Transform(Vector3d.One, m));
    }

    [Fact]
    public void Axis_rotations_and_centre_forms_are_for_row_vectors()
    {
        var (angle, center) = (new F64(0.7), V(1, 2, 3));
        (Vector3d Axis, TSMatrix4x4 Plain, TSMatrix4x4 Centered)[] rotations =
        [
            (Vector3d.UnitX, TSMatrix4x4.RotateX(angle), TSMatrix4x4.RotateX(angle, center)),
            (Vector3d.UnitY, TSMatrix4x4.RotateY(angle), TSMatrix4x4.RotateY(angle, center)),
            (Vector3d.UnitZ, TSMatrix4x4.RotateZ(angle), TSMatrix4x4.RotateZ(angle, center)),
        ];
        // Rotate is built for column vectors, so its transpose is the form for row vectors.
        TSMatrix4x4 ForRows(Vector3d axis) => TSMatrix4x4.Transpose(TSMatrix4x4.Rotate(Quaternion.FromAxisAngle(axis, angle)));
        // Row vectors pass through the factors from left to right: the centre to the origin, the
        // matrix, and back.
        TSMatrix4x4 Centered(TSMatrix4x4 m) =>
            TSMatrix4x4.Transpose(TSMatrix4x4.Translate(-center)) * m * TSMatrix4x4.Transpose(TSMatrix4x4.Translate(center));

        Assert.All(rotations, r => Near((ForRows(r.Axis), Centered(r.Plain)), (r.Plain, r.Centered)));
        // (2, 3, 6) has length 7, so the division gives a unit axis.
        Near(ForRows(V(2, 3, 6) / 7), TSMatrix4x4.AngleAxis(angle, V(2, 3, 6) / 7));
        Assert.Equal(Centered(TSMatrix4x4.Scale(2, 3, 4)), TSMatrix4x4.Scale(2, 3, 4, center));
    }

    [Fact]
    public void Every_element_counts_in_equality_and_the_hash()
    {
        for (var i = 0; i < 16; i++)
        {
            var m = TSMatrix4x4.Zero;
            Components.Set(ref m, i, 5);
            Assert.True(m != TSMatrix4x4.Zero && !m.Equals((object)TSMatrix4x4.Zero) && -m + m == TSMatrix4x4.Zero);
            // A single 5 among zeros must give hash 5 wherever it stands, but it reaches the trace
            // only at elements 0, 5, 10 and 15.
            Assert.Equal((5, i % 5 == 0 ? 5 : 0), (m.GetHashCode(), m.Trace().AsInt()));
        }
    }
}
