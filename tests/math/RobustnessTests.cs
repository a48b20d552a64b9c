/*
 * Calls the public operations of the math types through reflection with random and extreme values.
 * The results are discarded: a test passes if every call returns. Methods are filtered to those
 * that take value types and are not expected to throw, then Any builds a target and arguments by
 * type.
 */
using System.Reflection;
using HotFix.BattleView;
using Lockstep.Math;
using Ostrel.Engine;

namespace Ostrel.Core.Tests;

public class RobustnessTests
{
    private static readonly MethodInfo NextOfType = typeof(Sample).GetMethod(nameof(Sample.Next))!;
    private static readonly float[] Floats = [0, -1.5f, 3e9f, float.MaxValue, float.Epsilon, float.NegativeInfinity, float.NaN];

    private readonly Sample _sample = new(3, wild: true);

    [Theory]
    [InlineData(typeof(F64))]
    [InlineData(typeof(DMath))]
    [InlineData(typeof(Vector2d))]
    [InlineData(typeof(Vector3d))]
    [InlineData(typeof(Vector4d))]
    [InlineData(typeof(Matrix3))]
    [InlineData(typeof(Matrix4))]
    [InlineData(typeof(TSMatrix4x4))]
    [InlineData(typeof(Quaternion))]
    [InlineData(typeof(FloatConversions))]
    [InlineData(typeof(TSUtil))]
    [InlineData(typeof(LRandom))]
    public void No_number_makes_an_operation_throw_or_hang(Type type)
    {
        // Some arguments and targets are this shared instance, so it is set before the calls and
        // starts alike for each type.
        LRandom.instance = LRandom.New(1);
        var operations = type.GetMethods().Where(m => m.DeclaringType == type && !MayThrow(m) && TakesOnlyValues(m));
        // Assert.All passes on an empty sequence, so a filter that matched nothing would otherwise
        // go unnoticed.
        Assert.NotEmpty(operations);
        Assert.All(operations, operation =>
        {
            for (var i = 0; i < 500; i++)
            {
                var target = operation.IsStatic ? null : Any(type);
                // An exception inside the operation surfaces here wrapped in a
                // TargetInvocationException and fails the test.
                operation.Invoke(target, [.. operation.GetParameters().Select(parameter => Any(ValueTypeOf(parameter)))]);
            }
        });
    }

    /// <summary>
    /// Apart from Orthonormal, which refuses parallel vectors, these methods read or write by
    /// position.
    /// </summary>
    private static bool MayThrow(MethodInfo method) =>
        method.Name is "get_Item" or "set_Item" or "GetRowVector" or "GetAxisVector" or "GetColumn" or "Orthonormal";

    private static bool TakesOnlyValues(MethodInfo method) => method.GetParameters().All(p => ValueTypeOf(p).IsValueType);

    /// <summary>
    /// Reflection reports a ref or out parameter as a by-reference type; the value to build is of
    /// its element type.
    /// </summary>
    private static Type ValueTypeOf(ParameterInfo parameter) =>
        parameter.ParameterType.IsByRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType;

    /// <summary>
    /// Integers come half from the low 32 bits of a raw value, which reach any bit pattern, and
    /// half from rounding a number down. Types without a branch go to Sample.Next.
    /// </summary>
    private object Any(Type type) => type.Name switch
    {
        nameof(Boolean) => _sample.Below(2) == 0,
        nameof(Int32) => _sample.Below(2) == 0 ? (int)_sample.Scalar().Raw : F64.FloorToInt(_sample.Scalar()),
        nameof(Single) => AnyFloat(),
        nameof(F32) => _sample.Scalar().F32,
        nameof(FloatVector3) => new FloatVector3(AnyFloat(), AnyFloat(), AnyFloat()),
        nameof(LRandom) => LRandom.instance,
        _ => NextOfType.MakeGenericMethod(type).Invoke(_sample, null)!,
    };

    private float AnyFloat() => Floats[_sample.Below(Floats.Length)];
}
