namespace Ostrel.Core;

/// <summary>A Q16.16 number. It has no arithmetic: <see cref="F64"/> converts to and from it, and compares with it.</summary>
public struct F32
{
    /// <summary>The value times 2^16.</summary>
    public int Raw;

    public static F32 FromRaw(int raw) => new() { Raw = raw };
}
