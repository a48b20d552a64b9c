namespace Ostrel.Core;

// Yaw turns about Y, pitch about X and roll about Z. Roll applies first, then pitch, then yaw.
public partial struct Quaternion
{
    /// <summary>The single-precision 0.9999. Beyond this sine of the pitch, yaw and roll cannot be told apart.</summary>
    private static F64 GimbalLockSine => F64.FromRaw(4_294_537_728);

    /// <summary>The single-precision 1.570796, a little below <see cref="F64.PiHalf"/>.</summary>
    private static F64 GimbalLockPitch => F64.FromRaw(6_746_517_504);

    /// <summary>(pitch, yaw, roll) in degrees. Looking straight up or down, the roll is 0.</summary>
    public readonly Vector3d eulerAngles
    {
        get
        {
            var sinPitch = -2 * (y * z - w * x);
            var radians = F64.Abs(sinPitch) > GimbalLockSine
                ? new Vector3d(
                    GimbalLockPitch * sinPitch,
                    F64.Atan2((-x) * z + w * y, F64.Half - y * y - z * z),
                    F64.Zero)
                : new Vector3d(
                    F64.Asin(sinPitch),
                    F64.Atan2(x * z + w * y, F64.Half - x * x - y * y),
                    F64.Atan2(x * y + w * z, F64.Half - x * x - z * z));
            return radians * F64.Rad2Deg;
        }
    }

    /// <summary>A turn about a unit axis, in radians.</summary>
    public static Quaternion FromAxisAngle(Vector3d axis, F64 angle)
    {
        var (sine, cosine) = SinCosOfHalf(angle);
        return new(axis * sine, cosine);
    }

    /// <summary>In radians.</summary>
    public static Quaternion FromYawPitchRoll(F64 yaw_y, F64 pitch_x, F64 roll_z)
    {
        var (sy, cy) = SinCosOfHalf(yaw_y);
        var (sp, cp) = SinCosOfHalf(pitch_x);
        var (sr, cr) = SinCosOfHalf(roll_z);
        return new(
            (cy * sp) * cr + (sy * cp) * sr,
            (sy * cp) * cr - (cy * sp) * sr,
            (cy * cp) * sr - (sy * sp) * cr,
            (cy * cp) * cr + (sy * sp) * sr);
    }

    /// <summary>In radians.</summary>
    public static void CreateFromYawPitchRoll(F64 yaw, F64 pitch, F64 roll, out Quaternion result) =>
        result = FromYawPitchRoll(yaw, pitch, roll);

    /// <summary>(pitch, yaw, roll) in degrees.</summary>
    public static Quaternion Euler(F64 x, F64 y, F64 z) => FromYawPitchRoll(F64.DegToRad(y), F64.DegToRad(x), F64.DegToRad(z));

    /// <summary>(pitch, yaw, roll) in degrees.</summary>
    public static Quaternion Euler(Vector3d aRotate) => Euler(aRotate.x, aRotate.y, aRotate.z);

    /// <summary>The angle between two rotations in degrees, in [0, 180].</summary>
    public static F64 Angle(Quaternion a, Quaternion b)
    {
        var degrees = F64.RadToDeg(2 * F64.Acos((b * Inverse(a)).w));
        return degrees > 180 ? 360 - degrees : degrees;
    }

    private static (F64 Sin, F64 Cos) SinCosOfHalf(F64 angle) => (F64.Sin(F64.Div2(angle)), F64.Cos(F64.Div2(angle)));
}
