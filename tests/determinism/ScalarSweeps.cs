/*
 * Hashes fixed-point arithmetic, the approximated functions, conversions to and from floating
 * point, and text. Each method handles one round, and AtEveryLevel serves Kernels by running each
 * function in its variants of different speed. Nothing here judges a result: a digest only shows
 * whether two platforms agree. An exception would end the run, so every operation must return
 * something even for arguments outside its domain.
 */
using System.Globalization;
using HotFix.BattleView;
using Ostrel.Core;
using Ostrel.Engine;
using static Ostrel.Core.F64;

namespace Ostrel.Determinism;

internal static class ScalarSweeps
{
    public static void Arithmetic(Inputs inputs, Digest digest)
    {
        // The first two reach the limits of the type, while c is mostly of everyday size and
        // serves as bound, factor or step.
        var (a, b, c) = (inputs.AnyScalar(), inputs.AnyScalar(), inputs.Scalar());
        // The casts keep the low 32 bits of the raw value. The edge value 1L << 32 thus becomes 0,
        // which brings division by zero into the sweep.
        var (i, j) = ((int)inputs.AnyScalar().Raw, (int)inputs.AnyScalar().Raw);
        digest.Add(a + b, a - b, -a, a * b, a / b, a % b, a + i, i - a, a * i, a / i, i / a, a % i, i % a, Ratio(i, j));
        // The bounds of Clamp are unrelated, so the lower may exceed the upper.
        digest.Add(Floor(a), Ceil(a), Round(a), Fract(a), Abs(a), Nabs(a), Div2(a), Min(a, b), Max(a, b), Clamp(a, b, c));
        digest.Add(Lerp(a, b, c), InverseLerp(a, b, c), Repeat(a, b), MoveTowardsAngle(a, b, c), DegToRad(a), RadToDeg(a));
        digest.Add(DMath.SafeDiv(a, b), DMath.SafeInvSqrt(a, b), DMath.SafeAcos(c), DMath.SafeAsin(c));
        digest.Add(FloorToInt(a), CeilToInt(a), RoundToInt(a), Sign(a), a.CompareTo(b), a.GetHashCode());
    }

    public static void Kernels(Inputs inputs, Digest digest)
    {
        // The first pair tests overflow and limits, the second the range where the approximations
        // are normally used.
        AtEveryLevel(inputs.AnyScalar(), inputs.AnyScalar(), digest);
        AtEveryLevel(inputs.Scalar(), inputs.Scalar(), digest);
    }

    public static void Conversions(Inputs inputs, Digest digest)
    {
        var a = inputs.AnyScalar();
        // The inputs include NaN, infinities and values out of range, whose conversion to integers
        // is where processors have traditionally differed.
        digest.Add(FromFloat(inputs.Float()), FromDouble(inputs.Double()), FromF32(a.F32), FromInt(a.AsInt()));
        // Kept apart from Double, since in one call the float would be widened and hashed as eight
        // bytes.
        digest.Add(a.Float);
        digest.Add(a.Double);

        var vector = new FloatVector3(inputs.Float(), inputs.Float(), inputs.Float());
        digest.Add(vector.ToTSVector3());
        digest.Add(TSUtil.Vec2ToFP(vector, normalize: false), TSUtil.Vec2ToFP(vector, normalize: true));
        digest.Add(inputs.Vector3().ToVector3(), TSUtil.GetCameraOffsetDir(vector));
        // There and back through floating point, so the rounding of both directions is covered.
        digest.Add(inputs.Rotation().ToQuaternion().ToTSQuaternion());
        digest.Add(TSMatrix4x4.TRS(inputs.Vector3(), inputs.Rotation(), inputs.Vector3()).ToMatrix4X4().ToTSMatrix4X4());
    }

    public static void Text(Inputs inputs, Digest digest)
    {
        var (a, v) = (inputs.AnyScalar(), inputs.Vector3());
        // Each text is hashed with its length, so "ab", "c" differs from "a", "bc".
        digest.AddText(a.ToString(), a.ToString("F4"), a.ToString(CultureInfo.InvariantCulture), a.Console());
        digest.AddText(v.ToString(), v.ToVector2d().ToString("E3"), inputs.Vector4().ToString(), inputs.Rotation().ToString());
        // Hashes whatever the text reads back as, without requiring that it equals a.
        digest.Add(Parse(a.ToString()), TSUtil.Str2FP(a.ToString()));
        digest.Add(Vector3d.FromString(v.ToString()));
    }

    /// <summary>
    /// Takes arguments unchecked, so roots and logarithms meet negative numbers and the arc sine
    /// meets values beyond 1.
    /// </summary>
    private static void AtEveryLevel(F64 a, F64 b, Digest digest)
    {
        digest.Add(Div(a, b), DivFast(a, b), DivFastest(a, b), Rcp(a), RcpFast(a), RcpFastest(a));
        digest.Add(SqrtPrecise(a), Sqrt(a), SqrtFast(a), SqrtFastest(a), RSqrt(a), RSqrtFast(a), RSqrtFastest(a));
        digest.Add(Exp(a), ExpFast(a), ExpFastest(a), Exp2(a), Exp2Fast(a), Exp2Fastest(a));
        digest.Add(Log(a), LogFast(a), LogFastest(a), Log2(a), Log2Fast(a), Log2Fastest(a));
        digest.Add(Pow(a, b), PowFast(a, b), PowFastest(a, b), Tan(a), TanFast(a), TanFastest(a));
        digest.Add(Sin(a), SinFast(a), SinFastest(a), Cos(a), CosFast(a), CosFastest(a));
        digest.Add(Asin(a), AsinFast(a), AsinFastest(a), Acos(a), AcosFast(a), AcosFastest(a));
        digest.Add(Atan(a), AtanFast(a), AtanFastest(a), Atan2(a, b), Atan2Fast(a, b), Atan2Fastest(a, b));

        // The arc cosine's pieces get ever finer toward 1.
        digest.Add(Acos(1 - Abs(a)));
    }
}
