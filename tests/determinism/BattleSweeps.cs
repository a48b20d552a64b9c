/*
 * Feeds seeded arguments to the battle view's plane geometry and to the random number generator,
 * and hashes the results. Both methods run once per round and draw from one sequence, so adding,
 * dropping or moving a draw changes every later argument and the digest. The generator in
 * LRandom.instance outlives the round, so its results also depend on the rounds before.
 */
using System.Runtime.InteropServices;
using Lockstep.Math;
using Ostrel.Core;
using static HotFix.BattleView.TSUtil;

namespace Ostrel.Determinism;

internal static class BattleSweeps
{
    public static void Plane(Inputs inputs, Digest digest)
    {
        var (a, b, c) = (inputs.Vector2(), inputs.Vector2(), inputs.Vector2());
        var (u, v, w) = (inputs.Vector3(), inputs.Vector3(), inputs.Vector3());
        var (angle, radius) = (inputs.Scalar() * 20, F64.Abs(inputs.Scalar()));
        digest.Add(Angle2Limit(angle), TwoAngleLerp(angle, radius), Vec2ToFP(a), u.Vec3ToFP(), TargetFwdAngleToSelf(a, angle, b));
        digest.Add(GetLocalOffSet(a, angle, b), Vec2RotateAAngle(a, angle), GetCameraOffsetDir(a, inputs.Float()));
        digest.Add(MoveForward2D(u, angle, radius), TransformPoint(u, v, w, u), TransformDirection(u, inputs.Rotation(), v));
        digest.Add(DrawFan(radius, angle, u, v.x));
        digest.Add(DrawCylinder(radius, v.y, u, angle));

        digest.Add(IsPointInBoxArea(u, v, w), IsPointInCircleArea(u, v, radius), isLineAndCircleIntersect(a, b, c, radius));
        digest.Add(lineIntersection(u, v, w, inputs.Vector3(), out var crossing));
        // Besides the free end point, one shares x with the start and one shares y, which gives
        // upright and level lines that random points would hardly ever form.
        foreach (var end in (Vector2d[])[b, b with { x = a.x }, b with { y = a.y }])
        {
            // The number of points is hashed too, so finding none differs from finding one.
            digest.Add<Vector2d>(CollectionsMarshal.AsSpan(GetInsertPointBetweenCircleAndLine(a, end, c, radius)));
        }

        // These calls change u, a and angle in place, so they come after all uses of the drawn
        // values.
        RotateAround3D(v, angle, radius, ref u);
        RotateAround2D(b, angle, ref a, ref angle, faceForward: true);
        digest.Add(crossing, u, a.ToVector3d(angle));
    }

    public static void Random(Inputs inputs, Digest digest)
    {
        // Now and then a new seed or key, with enough draws between for the state to be regenerated.
        var random = LRandom.instance ??= LRandom.New(5489);
        // Two of 400 values reseed, one with a single number and one with a key of three, so about
        // 200 rounds pass between reseedings.
        switch (inputs.Below(400))
        {
            case 0:
                random.Initialize((int)inputs.Bits());
                break;
            case 1:
                random.Initialize([(int)inputs.Bits(), (int)inputs.Bits(), (int)inputs.Bits()]);
                break;
        }

        var (a, b) = (inputs.Scalar(), inputs.Scalar());
        // The two bounds are drawn independently, so the first may exceed the second.
        digest.Add(LRandom.CallNext(), LRandom.Range((int)inputs.AnyScalar().Raw, (int)inputs.AnyScalar().Raw));
        digest.Add(LRandom.value, LRandom.Range(a, b), random.NextF64(a, b), random.Next(inputs.Float(), inputs.Float()));
        digest.Add(LRandom.insideUnitSphere, LRandom.onsideUnitSphere);
    }
}
