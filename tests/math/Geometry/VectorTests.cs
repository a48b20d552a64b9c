/*
 * Checks the two-, three- and four-component vectors, mostly by comparing them with the same
 * formula applied to single F64 components. The sweeps demand identical raw results, so the
 * grouping of products counts as behaviour. The remaining tests use small hand-worked figures for
 * lengths, angles, degenerate input, hashes and ordering. Several of them run a 2D and a 3D
 * operation on matching input to keep the two types in step.
 */
namespace Ostrel.Core.Tests;

public class VectorTests
{
    [Fact]
    public void Integers_are_raw_bits_to_a_Vector3d_and_whole_numbers_to_the_others()
    {
        // The L suffix marks expected raw values: 1L is 2^-32, not one. Passing whole numbers to
        // the three-argument constructor therefore yields a tiny vector, while its two-argument
        // form converts them and sets z to zero.
        Same([1L, 2L, 3L], new Vector3d(1, 2, 3));
        Same([1, 2, 0], new Vector3d(1, 2));
        Same([1, 2], new Vector2d(1, 2));
        // The third argument has no effect on the result.
        Same([1L, 2L], Vector2d.FromLong(1, 2, 3));
        Same([1, 2, 3, 4], new Vector4d(1, 2, 3, 4));
    }

    [Fact]
    public void Named_vectors_point_where_they_should()
    {
        Assert.Equal([V(1, 0, 0), V(0, 1, 0), V(0, 0, 1)], [Vector3d.right, Vector3d.up, Vector3d.forward]);
        Assert.Equal([V(-1, 0, 0), V(0, -1, 0), V(0, 0, -1)], [Vector3d.left, Vector3d.down, Vector3d.back]);
        // A plane has no z axis, so UnitZ is the zero vector there.
        Assert.Equal([V(1, 0), V(0, 1), V(0, 0)], [Vector2d.UnitX, Vector2d.UnitY, Vector2d.UnitZ]);
        Assert.Equal((long.MinValue, long.MinValue), (Vector3d.NegativeInfinity.RawZ, Vector2d.NegativeInfinity.RawY));
    }

    [Fact]
    public void Works_component_by_component() => Sample.Sweep(sample =>
    {
        var (a, b, c, s) = (sample.Next<Vector3d>(), sample.Next<Vector3d>(), sample.Next<Vector3d>(), sample.Scalar());
        var (p, q) = (new Vector2d(a.x, a.y), new Vector2d(b.x, b.y));
        // One expected formula serves both types: p and q are a and b without z, so the plane's
        // result must equal the first two components of the space's.
        void Each(Func<int, F64> expected, Vector3d space, Vector2d plane)
        {
            Same([expected(0), expected(1), expected(2)], space);
            Same([expected(0), expected(1)], plane);
        }

        Each(i => a[i] * b[i] - a[i], a * b + -a, p * q + -p);
        Each(i => a[i] / b[i] - a[i] / s, a / b - a / s, p / q - p / s);
        Each(i => s - a[i] * s, s - s * a, s - s * p);
        Each(i => (s + a[i]) * (b[i] - s), Vector3d.Scale(s + a, b - s), Vector2d.Scale(s + p, q - s));
        Each(i => F64.Min(a[i], b[i]), Vector3d.Min(a, b), Vector2d.Min(p, b));
        Each(i => F64.Max(a[i], s), Vector3d.Max(a, s), Vector2d.Max(p, s));

        var t = F64.Clamp01(s);
        // The weight is clamped to [0, 1] and each end is multiplied separately; a + (b - a) * t
        // could round differently.
        Each(i => a[i] * (1 - t) + b[i] * t, Vector3d.Lerp(a, b, s), Vector2d.Lerp(p, q, s));

        var (changed, flat) = (a, p);
        // The bounds are random, so the lower one may exceed the upper. The vectors must then
        // settle it exactly as F64.Clamp does.
        changed.Clamp(b, c);
        flat.Clamp(b, c);
        Each(i => F64.Clamp(a[i], b[i], c[i]), changed, flat);

        (changed, flat) = (a, p);
        changed.Round();
        changed.Abs();
        changed.Clamp(1, s);
        flat.Round();
        flat.Abs();
        flat.Clamp(1, s);
        Each(i => F64.Clamp(F64.Abs(F64.Round(a[i])), 1, s), changed, flat);
    });

    [Fact]
    public void Reflection_and_refraction_keep_their_grouping() => Sample.Sweep(sample =>
    {
        var (i, n, eta) = (sample.Next<Vector2d>(), sample.Next<Vector2d>(), sample.Scalar());
        var d = i.x * n.x + i.y * n.y;
        // n is doubled before it is multiplied by d; doubling the product instead could change the
        // last bit. n is not normalised, so the formula must hold for any length.
        Same([i.x - (n.x * 2) * d, i.y - (n.y * 2) * d], Vector2d.Reflect(i, n));
        Assert.Equal(Vector2d.Reflect(i, n).ToVector3d(), Vector3d.Reflect(i.ToVector3d(), n.ToVector3d()));

        var k = 1 - (eta * eta) * (1 - d * d);
        var m = eta * d + F64.Sqrt(k);
        // A negative k means that no refracted ray exists, and the result is zero. Taking its root
        // beforehand does no harm, since Sqrt gives zero for negative input.
        Same(k < 0 ? [0, 0] : [i.x * eta - n.x * m, i.y * eta - n.y * m], Vector2d.Refract(i, n, eta));
    });

    [Fact]
    public void Measures_lengths_and_angles()
    {
        // The differences are (2, 3, 6) with squared length 49, (3, −4) with 25, and four ones
        // with 4.
        Assert.Equal<F64>([7, 5, 2], [Vector3d.Distance(V(3, 4, 7), V(1, 1, 1)), V(3, -4).Magnitude, Vector4d.one.magnitude]);
        // The cross product in the plane is a single number, 1·4 − 2·3 = −2, written to both
        // components.
        Assert.Equal((V(-3, 6, -3), V(-2, -2)), (Vector3d.Cross(V(1, 2, 3), V(4, 5, 6)), Vector2d.Cross(V(1, 2), V(3, 4))));
        Assert.Equal((V(0, 8, 0), V(0, 8)), (Vector3d.Project(V(1, 2, 3), V(0, 2, 0)), Vector2d.Project(V(1, 2), V(0, 2))));
        Near<F64>(45, Vector3d.Angle180(V(2, 0, 0), V(3, 3, 0)), 1e-6);
        // The arccosine is steep near −1, where a tiny rounding error in the cosine grows into a
        // visible angle, hence the wider tolerance.
        Near<F64>(180, Vector2d.Angle180(V(1, 2, 3), V(-1, -2, -3)), 1e-3);
        // A zero vector has a zero dot product with anything, which reads as a right angle.
        Near<F64>(90, Vector3d.Angle180(Vector3d.Zero, V(1, 2, 3)), 1e-6);
    }

    [Fact]
    public void Normalises_and_clamps_lengths()
    {
        Near(V(0.6, 0, 0.8), V(3, 0, 4).Normalized);
        // The length 5 is cut to 2, a factor of 0.4.
        Near(V(1.2, 1.6), Vector2d.ClampMagnitude(V(3, 4), 2));
        Near(V(1.2, 0, 1.6), Vector3d.ClampMagnitude(V(3, 0, 4), 2));
        Near(Vector4d.one / 4, Vector4d.ClampMagnitude(Vector4d.one, F64.Half));
        // A vector exactly at the limit comes back unchanged, without a trip through normalisation
        // that could alter its last bits.
        Assert.Equal(V(3, 0, 4), Vector3d.ClampMagnitude(V(3, 0, 4), 5));
        Assert.Equal(default, (Vector2d.Zero.Normalized, Vector3d.Normalize(Vector3d.Zero), Vector4d.zero.normalized));
    }

    [Fact]
    public void Normalising_by_reference_shrinks_a_long_argument()
    {
        var v = V(20000, 0, 0);
        Vector3d.Normalize(ref v, out var unit);
        // The argument itself is scaled: 0.1 has the raw value 429496729 when rounded down, and
        // 20000 · 429496729 = 8589934580000, a length of about 2000.
        Assert.Equal(8589934580000, v.RawX);
        Near(Vector3d.UnitX, unit, 1e-6);

        // Squaring 4e8 directly would exceed the range of about 2^31. Input and output are also
        // the same variable here.
        v = V(0, -3e8, 4e8);
        Vector3d.Normalize(ref v, out v);
        Near(V(0, -0.6, 0.8), v, 1e-5);
    }

    /// <summary>
    /// The arc spans 90 degrees at radius 2. A third of it gives (2 cos 30°, 2 sin 30°) = (1.732,
    /// 1), and t outside [0, 1] stops at an end.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 0)]
    [InlineData(1.0 / 3, 1.7320508076, 1)]
    [InlineData(2, 0, 2)]
    public void Slerp_sweeps_the_arc(double t, double x, double y)
    {
        Near(V(x, y, 0), Vector3d.Slerp(V(2, 0, 0), V(0, 2, 0), t));
        Near(V(x, y), Vector2d.Slerp(V(2, 0), V(0, 2), t));
    }

    [Fact]
    public void Slerp_without_an_arc_gives_the_target_or_zero()
    {
        Assert.Equal(V(3, 0), Vector2d.Slerp(V(1, 0), V(3, 0), F64.Half));
        // The square of 1e-7 is 1e-14, far below one raw unit of about 2.3e-10, so the length
        // cannot be measured through it.
        Assert.Equal(V(1e-7, 0), Vector2d.Slerp(V(1e-7, 0), V(1e-7, 0), F64.Half));
        Assert.Equal(Vector2d.Zero, Vector2d.Slerp(Vector2d.Zero, V(3, 0), F64.Half));
    }

    [Fact]
    public void Orthonormal_builds_a_basis_or_refuses_parallel_vectors()
    {
        var (a, b, c) = (V(2, 0, 0), V(1, 3, 0), Vector3d.One);
        Vector3d.Orthonormal(ref a, ref b, ref c);
        Near((Vector3d.UnitX, Vector3d.UnitY, Vector3d.UnitZ), (a, b, c));

        (a, b) = (V(2, 0, 0), V(4, 0, 0));
        var error = Assert.Throws<ArgumentException>(() => Vector3d.Orthonormal(ref a, ref b, ref c));
        Assert.Equal("a and b are parallel", error.Message);
        // The exception comes after work has begun: a is already normalised and c is zero, while b
        // keeps its value. Callers that catch it do not get their inputs back.
        Assert.Equal((Vector3d.UnitX, V(4, 0, 0), Vector3d.Zero), (a, b, c));

        var (p, q, r) = (V(2, 0), V(0, 3), Vector2d.Zero);
        Vector2d.Orthonormal(ref p, ref q, ref r);
        // These figures follow from Cross filling both components: p × q = 3 gives (3, 3),
        // normalised to r, and r × p then gives −0.707 twice.
        Near((V(1, 0), V(-0.70710678, -0.70710678), V(0.70710678, 0.70710678)), (p, q, r));
        q = V(4, 0);
        Assert.Throws<ArgumentException>(() => Vector2d.Orthonormal(ref p, ref q, ref r));
    }

    [Fact]
    public void Vector4d_writes_over_its_inputs_safely() => Sample.Sweep(sample =>
    {
        var (a, b, s) = (sample.Next<Vector4d>(), sample.Next<Vector4d>(), sample.Scalar());
        void Each(Func<F64, F64, F64> expected, Vector4d actual) => Same([.. Elements(a).Zip(Elements(b), expected)], actual);

        // Unlike the Lerp of the other two vectors, this one leaves s unclamped and scales the
        // difference.
        Each((x, y) => x + (y - x) * s, Vector4d.Lerp(a, b, s));
        Each((x, y) => F64.Abs(x * y), Vector4d.Abs(Vector4d.Scale(a, b)));
        Each((x, y) => F64.Max(x, y) - F64.Min(x, y), Vector4d.Max(a, b) - Vector4d.Min(a, b));

        var v = a;
        // The output overlaps an input in these calls, so a component must not be overwritten
        // while it is still needed.
        Vector4d.Subtract(ref b, ref v, out v);
        Vector4d.Divide(ref v, s, out v);
        Vector4d.Negate(ref v, out v);
        Each((x, y) => -((y - x) / s), v);

        v = a;
        Vector4d.Normalize(ref v, out v);
        // Each component is multiplied by one shared reciprocal, which rounds differently from
        // dividing by the length. The length must be complete before the first component is
        // written.
        Each((x, _) => x * (F64.One / F64.Sqrt(a.x * a.x + a.y * a.y + a.z * a.z + a.w * a.w)), v);
    });

    [Fact]
    public void Vector4d_is_zero_by_its_squared_length()
    {
        // Squaring Raw(1) gives 2^-64, which vanishes, so a vector with nonzero components can
        // still count as zero.
        Assert.True(new Vector4d(Raw(1)).IsZero() && !new Vector4d(F64.EN3).IsZero());
        Assert.True(new Vector4d(0.015).IsNearlyZero() && !new Vector4d(0.016).IsNearlyZero());
    }

    [Fact]
    public void Hashes_and_order_are_the_same_on_every_peer()
    {
        // Zero components leave the seed just multiplied, twice for three components and once for
        // two.
        Assert.Equal((1253111735, 292984781), (Vector3d.Zero.GetHashCode(), Vector2d.Zero.GetHashCode()));
        Assert.Equal(unchecked(((0x050C5D1F ^ 1) * 0x01000193 ^ 2) * 0x01000193 ^ 3), V(1, 2, 3).GetHashCode());
        // A plain XOR: 1 ^ 2 ^ 4 ^ 12 = 11, whatever the order of the components.
        Assert.Equal(1 ^ 2 ^ 4 ^ 12, new Vector4d(1, 2, 4, 12).GetHashCode());
        // The first differing component decides, starting with x, so the nines in y and z do not
        // matter.
        Assert.Equal((-1, 1), (V(1, 9, 9).CompareTo(V(2, 0, 0)), V(1, 2, 4).CompareTo(V(1, 2, 3))));
        Assert.Equal((-1, 0), (V(1, -5).CompareTo(V(1, 2)), V(1, 2).CompareTo(V(1, 2))));
        Assert.False(V(1, 2, 3).Equals(V(1, 2, 4)) || V(1, 2).Equals(null) || Vector4d.zero.Equals(Vector3d.Zero));
    }
}
