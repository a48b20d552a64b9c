/*
 * Hashes the results of vector, matrix and quaternion operations on seeded arguments, one method
 * for each family. Digest.Add takes values of one type per call, which is why results are grouped
 * by type and single scalars stand alone. The order of draws and of Add calls is part of the
 * digest, so rearranging either changes it even when the mathematics stays the same.
 */
using Ostrel.Core;

namespace Ostrel.Determinism;

internal static class GeometrySweeps
{
    public static void Vectors(Inputs inputs, Digest digest)
    {
        // Only the fraction is kept for t, so interpolation stays between its ends, while s may
        // have any size or sign.
        var (s, t) = (inputs.Scalar(), F64.Fract(inputs.Scalar()));

        var (a, b) = (inputs.Vector3(), inputs.Vector3());
        digest.Add(a * b, a / b, s - a, a.Normalized, Vector3d.Normalize(a), Vector3d.ClampMagnitude(a, s), Vector3d.Cross(a, b));
        digest.Add(Vector3d.Project(a, b), Vector3d.Reflect(a, b), Vector3d.Refract(a.Normalized, b.Normalized, s));
        digest.Add(Vector3d.Lerp(a, b, t), Vector3d.Slerp(a, b, t));
        digest.Add(Vector3d.Distance(a, b), Vector3d.Angle180(a, b), Vector2d.Angle180(a, b));

        var (c, d) = (inputs.Vector2(), inputs.Vector2());
        digest.Add(c * d, c / d, c.Normalized, Vector2d.ClampMagnitude(c, s), Vector2d.Cross(c, d), Vector2d.Project(c, d));
        // Unlike the three-dimensional call, Refract here gets vectors that are not normalized.
        digest.Add(Vector2d.Reflect(c, d), Vector2d.Refract(c, d, t), Vector2d.Lerp(c, d, t), Vector2d.Slerp(c, d, t));

        var (e, f) = (inputs.Vector4(), inputs.Vector4());
        digest.Add(e * s, e / s, e.normalized, Vector4d.ClampMagnitude(e, s), Vector4d.Lerp(e, f, t));
        digest.Add(Vector2d.Distance(c, d), Vector4d.Distance(e, f), e * f);
        // Hash codes are compared between runs, so they must follow from the raw values alone,
        // without a seed per process.
        digest.Add(a.GetHashCode(), c.GetHashCode(), e.GetHashCode(), a.CompareTo(b), c.CompareTo(d));
    }

    public static void Matrices(Inputs inputs, Digest digest)
    {
        var (u, v, q, s) = (inputs.Vector3(), inputs.Vector3(), inputs.Rotation(), inputs.Scalar());

        // Three unrelated vectors rarely form a rotation, so Inverse has to handle a general
        // matrix.
        var a = new Matrix3(inputs.Vector3(), inputs.Vector3(), inputs.Vector3());
        digest.Add(a * s, a * Matrix3.CreateFromQuaternion(q), a.Inverse(), Matrix3.LookAt(u, v));
        digest.Add(a * v, Vector3d.Transform(v, a));

        var b = Matrix4.Identity;
        b.SetOrientationAndPos(q, u);
        // Set after the orientation, this leaves b in general no pure rotation and move, and the
        // inverses below work on that.
        b.SetDiagonal(v.x, v.y, v.z);
        digest.Add(b * b, b.Inverse());
        digest.Add(b * v, b.TransformInverse(v));

        // The scale v may hold negative or zero components, so c can mirror space or have no
        // inverse.
        var c = TSMatrix4x4.TRS(u, q, v) * TSMatrix4x4.RotateX(s, u);
        digest.Add(c, c.inverse, TSMatrix4x4.AngleAxis(s, u));
        digest.Add(TSMatrix4x4.RotateY(s, u), TSMatrix4x4.RotateZ(s, u), TSMatrix4x4.Scale(v, u));
        digest.Add(c.MultiplyPoint(v), c.MultiplyPoint3x4(v));
        digest.Add(Vector4d.Transform(inputs.Vector4(), c));
        digest.Add(c.determinant);
    }

    public static void Quaternions(Inputs inputs, Digest digest)
    {
        var (p, q, u, v) = (inputs.Rotation(), inputs.Rotation(), inputs.Vector3(), inputs.Vector3());
        var (s, t) = (inputs.Scalar(), F64.Fract(inputs.Scalar()));
        digest.Add(p * q, Quaternion.Inverse(p), Quaternion.FromAxisAngle(u, s), Quaternion.Euler(u));
        // Opposite vectors have no single axis of rotation between them, a case that random pairs
        // hardly reach.
        digest.Add(Quaternion.FromTwoVectors(u, v), Quaternion.FromTwoVectors(u, -u), Quaternion.FromToRotation(u, v));
        digest.Add(Quaternion.LookRotation(u), Quaternion.LookAtRotation(u, v, Vector3d.up));
        // From p to p the angle is zero, and with it the sine by which a plain slerp divides.
        digest.Add(Quaternion.Slerp(p, q, t), Quaternion.Slerp(p, p, t), Quaternion.Lerp(p, q, t));
        digest.Add(Quaternion.RotateTowards(p, q, s), Quaternion.CreateFromMatrix(Matrix3.CreateFromQuaternion(p)));
        // At a pitch of 90 degrees yaw and roll turn about the same axis, so reading the angles
        // back is ambiguous.
        digest.Add(p * v, Quaternion.RotateVector(p, v), p.eulerAngles, Quaternion.Euler(90, s, t).eulerAngles);
        digest.Add(Quaternion.Angle(p, q));

        // Both calls change p in place, so they follow every other use of it.
        p.AddScaledVector(u, t);
        p.Normalise();
        digest.Add(p);
        digest.Add(p.GetHashCode());
    }
}
