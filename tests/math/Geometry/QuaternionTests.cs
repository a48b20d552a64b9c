/*
 * Checks the quaternion type against floating point, against formulas written out in fixed point,
 * and against known results. Near allows a small tolerance, while Same and Assert.Equal pin the
 * exact result, rounding included. The sweeps draw random inputs from Sample and rebuild the
 * expected value term by term. Regrouping a formula in Quaternion can therefore fail a test even
 * where the mathematics stays the same.
 */
using static Ostrel.Core.Quaternion;

namespace Ostrel.Core.Tests;

public class QuaternionTests
{
    private static readonly Quaternion Tilted = Euler(20, -50, 70);

    [Theory]
    [InlineData(20, -50, 70)]
    [InlineData(-80, 170, -120)]
    [InlineData(10, 5, 175)] // from here on, the matrix's trace is negative and another diagonal element leads
    [InlineData(10, 175, 5)]
    [InlineData(10, 175, 170)]
    public void Every_form_of_a_rotation_agrees_with_floating_point(float pitch, float yaw, float roll)
    {
        const float Degree = MathF.PI / 180;
        var truth = System.Numerics.Quaternion.CreateFromYawPitchRoll(yaw * Degree, pitch * Degree, roll * Degree);
        var turned = System.Numerics.Vector3.Transform(new(1, 2, 3), truth);
        var q = Euler(V(pitch, yaw, roll));
        Near(Q(truth.X, truth.Y, truth.Z, truth.W), q, 1e-6);
        // The angles survive the round trip because the rows keep pitch within ±90 and the other
        // two within ±180.
        Near(V(pitch, yaw, roll), q.eulerAngles, 1e-4);

        var (v, forRows) = (V(1, 2, 3), Matrix3.CreateFromQuaternion(q));
        Vector3d[] forms = [q * v, RotateVector(q, v), Vector3d.Transform(v, forRows), TSMatrix4x4.Rotate(q).MultiplyVector(v)];
        Assert.All(forms, form => Near(V(turned.X, turned.Y, turned.Z), form, 1e-5));
        // A quaternion and its negation are the same rotation and the matrix may yield either, so
        // the sign of the dot product is dropped.
        Near(F64.One, F64.Abs(Dot(q, CreateFromMatrix(forRows))));
        // Concatenate takes the rotation that is applied first on its left: Tilted turns v, then q
        // turns the result.
        Near(q * (Tilted * v), Concatenate(Tilted, q) * v);
    }

    [Fact]
    public void The_three_ways_to_rotate_each_double_in_their_own_place() => Sample.Sweep(sample =>
    {
        var (q, v) = (sample.Next<Quaternion>(), sample.Next<Vector3d>());
        var (x, y, z, w) = (q.x, q.y, q.z, q.w);
        // The doubling is a parameter because its place decides the rounding. With a = Raw(1) and
        // b = 0.5, a * (2 * b) is one raw unit, while 2 * (a * b) doubles a rounded product and so
        // is an even number of units.
        F64[] Rotation(Func<F64, F64, F64> twice) =>
        [
            1 - twice(y, y) - twice(z, z), twice(x, y) - twice(w, z), twice(x, z) + twice(w, y),
            twice(x, y) + twice(w, z), 1 - twice(x, x) - twice(z, z), twice(y, z) - twice(w, x),
            twice(x, z) - twice(w, y), twice(y, z) + twice(w, x), 1 - twice(x, x) - twice(y, y),
        ];

        var m = Matrix3.Zero;
        m.SetOrientation(q);
        Same(Rotation((a, b) => 2 * (a * b)), m);
        Same([.. Rotation((a, b) => a * (2 * b)).Chunk(3).Select(row => row[0] * v.x + row[1] * v.y + row[2] * v.z)], q * v);

        var (d2, s) = (2 * (v.z * z + v.x * x + v.y * y), w * w - (x * x + y * y + z * z));
        Assert.Equal(v.x * s + d2 * x + (y * v.z - z * v.y) * (2 * w), RotateVector(q, v).x);
    });

    [Fact]
    public void Negations_stand_where_peers_have_them() => Sample.Sweep(sample =>
    {
        var (p, q, t) = (sample.Next<Quaternion>(), sample.Next<Quaternion>(), sample.Scalar());
        var r = F64.Rcp(LengthSqr(p));
        // The sign is applied after the product is rounded; negating a factor first could change
        // the last bit.
        Same([-(p.x * r), -(p.y * r), -(p.z * r), p.w * r], Inverse(p));

        // From here on, q lies on the far side of p.
        (p, q) = (Normalize(p), Normalize(q));
        q = Dot(p, q) > 0 ? Negate(q) : q;
        // A zero dot product, or rounding, can leave q not strictly opposite. The formulas below
        // need the sign flip, so such a sample is passed over.
        if (Dot(p, q) >= 0)
        {
            return;
        }

        // The flip of q appears as a subtraction, and t is used as drawn, without a clamp.
        var blend = Elements(p).Zip(Elements(q), (a, b) => (1 - t) * a - t * b).ToArray();
        Assert.Equal(NormalizeFastest(new(blend[0], blend[1], blend[2], blend[3])), Lerp(p, q, t));

        var angle = F64.Acos(-Dot(p, q));
        var i = F64.Rcp(F64.Sin(angle));
        // The threshold is 4294 raw units, about 1e-6, below one. Beyond it the sine of the angle
        // nears zero, so linear weights replace the division.
        var (s1, s2) = -Dot(p, q) > Raw(4294963002) ? (1 - t, -t) : (F64.Sin((1 - t) * angle) * i, -F64.Sin(t * angle) * i);
        Same([.. Elements(p).Zip(Elements(q), (a, b) => s1 * a + s2 * b)], Slerp(p, q, t));
    });

    [Fact]
    public void Looking_straight_up_reports_no_roll()
    {
        var q = Euler(90, 30, 0);
        // Close to the pole the arcsine gives way to the sine times a quarter turn.
        Assert.Equal(F64.RadToDeg(1.570796f * (-2 * (q.y * q.z - q.w * q.x))), q.eulerAngles.x);
        Near(V(90, 30, 0), q.eulerAngles, 1e-4);
        // These two lines bracket the switch: at 89.3 degrees roll is reported as zero, at 89.1 it
        // is still recovered.
        Assert.Equal(F64.Zero, Euler(89.3, 0, 10).eulerAngles.z);
        Near<F64>(10, Euler(89.1, 0, 10).eulerAngles.z, 1e-4);
    }

    [Fact]
    public void Turns_one_direction_into_another()
    {
        // Both have length 7, so a pure rotation can carry one onto the other.
        var (from, to) = (V(2, 3, 6), V(-6, 2, 3));
        Assert.All([FromTwoVectors(from, to), FromToRotation(from, to)], q => Near(to, q * from));
        // A zero y in the turned right vector means that the view does not roll. The up vector
        // need not have unit length.
        Assert.All(
            [LookRotation(to), LookRotation(to, V(0, 3, 0)), LookAtRotation(from, from + to, Vector3d.up)],
            q => Near((to / 7, F64.Zero), (q * Vector3d.forward, (q * Vector3d.right).y)));
        Assert.Equal(Identity, LookRotation(Vector3d.Zero, Vector3d.up));
        Assert.Equal(FromTwoVectors(Vector3d.UnitZ, to), LookRotation(to, to));
    }

    [Theory]
    [InlineData(0, -1, 0, 0, 1, 0)]
    [InlineData(0, 2, 0, 0, 1, 0)]
    [InlineData(0, -7, 0, 0, 3, 0)]
    [InlineData(1e-6, -1, 0, 0, 1, 0)]
    [InlineData(-30, -60, -90, 0.1, 0.2, 0.3)] // rounding leaves a trace across the up vector
    public void Looking_along_the_up_vector_takes_the_shortest_way(double x, double y, double z, double ux, double uy, double uz)
    {
        var (dir, up) = (V(x, y, z), V(ux, uy, uz));
        Assert.Equal(FromTwoVectors(Vector3d.UnitZ, dir), LookRotation(dir, up));
        Assert.All(
            [LookRotation(dir), LookAtRotation(Vector3d.One, Vector3d.One + dir, up)],
            q => Near(dir.Normalized, RotateVector(q, Vector3d.UnitZ)));
    }

    /// <summary>
    /// The direction is 0.002 radians off straight down, which must not trigger the shortest-way
    /// fallback: that would leave right near +x, while up × direction points to −z.
    /// </summary>
    [Fact]
    public void Looking_almost_down_keeps_its_heading() => Assert.All(
        [LookRotation(V(0.002, -1, 0)), LookRotation(V(0.002, -1, 0), Vector3d.up)],
        q => Near(Vector3d.back, q * Vector3d.right, 1e-3));

    [Fact]
    public void Only_FromTwoVectors_copes_with_opposites()
    {
        // Opposite vectors have no unique turning axis, so the chosen half-turn about y is pinned
        // with its sign.
        Assert.Equal(Q(0, 1, 0, 0), FromTwoVectors(Vector3d.right, Vector3d.left));
        Assert.Equal(Q(0, -1, 0, 0), FromTwoVectors(Vector3d.forward, Vector3d.back));
        Assert.Equal(default, FromToRotation(Vector3d.right, Vector3d.left));
    }

    [Fact]
    public void Interpolates_the_short_way_round()
    {
        // The end is negated so that its dot product with the start is negative, yet the 80 degree
        // arc must still be taken: a quarter of it gives 10 + 20 = 30.
        var (start, end) = (Euler(0, 10, 0), Negate(Euler(0, 90, 0)));
        Near(Euler(0, 30, 0), Slerp(start, end, 0.25));
        Near(Euler(0, 50, 0), Lerp(start, end, 0.5));
        Near(Euler(0, 25, 0), RotateTowards(start, end, 15));
        Near<F64>(80, Angle(start, end), 1e-5);
        // A step of 81 exceeds the 80 left, so the result is the end itself, with the sign nearer
        // the start.
        Assert.Equal(Negate(end), RotateTowards(start, end, 81));
        Assert.Equal(Multiply(Tilted, 0.75) + Multiply(Tilted, 0.25), Slerp(Tilted, Tilted, 0.25));
    }

    [Fact]
    public void Integrates_an_angular_velocity()
    {
        var q = Tilted;
        // A rate of 2 over 0.0005 makes an angle of 0.001, applied on the left of Tilted.
        q.AddScaledVector(V(0, 2, 0), 0.0005);
        q.Normalise();
        Near(FromAxisAngle(Vector3d.up, 0.001) * Tilted, q);
    }

    /// <summary>
    /// Multiplication binds tighter than ^, so the expected value is 1 ^ 15838 ^ 13539 ^ 35692 =
    /// 33360.
    /// </summary>
    [Fact]
    public void Hash_is_the_same_on_every_peer() =>
        Assert.Equal(1 ^ 2 * 7919 ^ 3 * 4513 ^ 4 * 8923, Q(1, 2, 3, 4).GetHashCode());
}
