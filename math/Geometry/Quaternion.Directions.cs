namespace Ostrel.Core;

public partial struct Quaternion
{
    /// <summary>
    /// The shortest rotation that turns a toward b. Between opposites, half a turn about a perpendicular axis. It wraps from
    /// lengths of about 150 on, so normalise longer vectors first.
    /// </summary>
    public static Quaternion FromTwoVectors(Vector3d a, Vector3d b)
    {
        var lengths = F64.SqrtFastest(a.SqrMagnitude * b.SqrMagnitude);
        var w = lengths + Vector3d.Dot(a, b);
        if (w >= F64.EN6 * lengths)
        {
            return NormalizeFastest(new(Vector3d.Cross(a, b), w));
        }

        var axis = F64.Abs(a.x) > F64.Abs(a.z) ? new Vector3d(-a.y, a.x, F64.Zero) : new Vector3d(F64.Zero, -a.z, a.y);
        return NormalizeFastest(new(axis, F64.Zero));
    }

    /// <summary>
    /// The shortest rotation between the two. Opposites give the zero quaternion or noise: where they can occur, use
    /// <see cref="FromTwoVectors"/>. It wraps from lengths of about 150 on, so normalise longer vectors first.
    /// </summary>
    public static Quaternion FromToRotation(Vector3d fromVector, Vector3d toVector)
    {
        var lengths = F64.Sqrt(fromVector.sqrMagnitude * toVector.sqrMagnitude);
        var rotation = new Quaternion(Vector3d.Cross(fromVector, toVector), Vector3d.Dot(fromVector, toVector) + lengths);
        rotation.Normalize();
        return rotation;
    }

    /// <summary>
    /// Turns +Z toward <paramref name="dir"/>: first to its part across <paramref name="up"/>, then the rest. Straight up or
    /// down, it takes the shortest way. It wraps from lengths of about 150 on, so normalise a longer direction first.
    /// </summary>
    public static Quaternion LookRotation(Vector3d dir, Vector3d up)
    {
        if (dir == Vector3d.Zero)
        {
            return Identity;
        }

        if (up == dir)
        {
            return FromTwoVectors(Vector3d.UnitZ, dir);
        }

        // The dot product is negated before it multiplies, which rounds differently from subtracting the projection.
        var normal = up.Normalized;
        var level = dir + normal * -Vector3d.Dot(dir, normal);
        return OrShortestAlongUp(FromTwoVectors(level, dir) * FromTwoVectors(Vector3d.UnitZ, level), dir, up);
    }

    /// <summary>Turns +Z toward <paramref name="forward"/>, with +Y up. Straight up or down, it takes the shortest way.</summary>
    public static Quaternion LookRotation(Vector3d forward) =>
        OrShortestAlongUp(CreateFromMatrix(Matrix3.LookAt(forward, Vector3d.up)), forward, Vector3d.up);

    public static Quaternion LookAtRotation(Vector3d from, Vector3d to, Vector3d up) => LookRotation((to - from).Normalized, up);

    /// <summary>Reads a rotation for row vectors, as <see cref="Matrix3.CreateFromQuaternion(Quaternion)"/> makes it.</summary>
    public static Quaternion CreateFromMatrix(Matrix3 matrix3)
    {
        var (m0, m1, m2) = (matrix3.data0, matrix3.data1, matrix3.data2);
        var (m3, m4, m5) = (matrix3.data3, matrix3.data4, matrix3.data5);
        var (m6, m7, m8) = (matrix3.data6, matrix3.data7, matrix3.data8);

        // One component, sure to be large, comes from the diagonal; k scales the other three by it.
        static (F64 Large, F64 K) FromDiagonal(F64 sum)
        {
            var root = F64.Sqrt(1 + sum);
            return (root * F64.Half, F64.Half / root);
        }

        if (m0 + m4 + m8 > 0)
        {
            var (w, k) = FromDiagonal(m0 + m4 + m8);
            return new((m5 - m7) * k, (m6 - m2) * k, (m1 - m3) * k, w);
        }
        else if (m0 >= m4 && m0 >= m8)
        {
            var (x, k) = FromDiagonal(m0 - m4 - m8);
            return new(x, (m1 + m3) * k, (m2 + m6) * k, (m5 - m7) * k);
        }
        else if (m4 > m8)
        {
            var (y, k) = FromDiagonal(m4 - m0 - m8);
            return new((m3 + m1) * k, y, (m7 + m5) * k, (m6 - m2) * k);
        }
        else
        {
            var (z, k) = FromDiagonal(m8 - m0 - m4);
            return new((m6 + m2) * k, (m7 + m5) * k, z, (m1 - m3) * k);
        }
    }

    /// <inheritdoc cref="CreateFromMatrix(Matrix3)"/>
    public static void CreateFromMatrix(ref Matrix3 matrix3, out Quaternion result) => result = CreateFromMatrix(matrix3);

    /// <summary>
    /// Along the up vector or next to it, too little of a direction lies across it to steer by. How little depends on the
    /// lengths, so the look is judged by where it takes +Z: one that comes within 0.01 keeps its bits.
    /// </summary>
    private static Quaternion OrShortestAlongUp(Quaternion look, Vector3d dir, Vector3d up)
    {
        var ahead = Vector3d.Normalize(dir);
        var isAlongUp = Vector3d.AbsDot(ahead, Vector3d.Normalize(up)) > 1 - F64.Epsilon;
        return isAlongUp && Vector3d.Distance(RotateVector(look, Vector3d.UnitZ), ahead) > F64.EN2
            ? FromTwoVectors(Vector3d.UnitZ, dir)
            : look;
    }
}
