using System.Runtime.InteropServices;

namespace Ostrel.Determinism;

/// <summary>A running 64-bit FNV-1a hash. Unlike the cryptographic ones, it needs no native library under emulation.</summary>
internal sealed class Digest
{
    private ulong _hash = 0xCBF29CE484222325;

    /// <summary>Adds the count and the bytes of the values, which must hold no padding.</summary>
    public void Add<T>(params ReadOnlySpan<T> values)
        where T : unmanaged
    {
        Mix((ulong)values.Length);
        foreach (var next in MemoryMarshal.AsBytes(values))
        {
            Mix(next);
        }
    }

    public void AddText(params ReadOnlySpan<string> texts)
    {
        foreach (var text in texts)
        {
            Add(text.AsSpan());
        }
    }

    public override string ToString() => $"{_hash:x16}";

    private void Mix(ulong value) => _hash = (_hash ^ value) * 0x100000001B3;
}
