using System.Numerics;
using System.Runtime.InteropServices;

namespace Ostrel.Boot;

/// <summary>A scrambled bundle file, read as its plain bytes.</summary>
/// <remarks>
/// <see cref="FileStream"/> sends a subclass's span and asynchronous reads through <see cref="Read(byte[], int, int)"/>,
/// so unscrambling them here as well would scramble them again. Only the ways that go around it are overridden.
/// </remarks>
public sealed class BundleStream : FileStream
{
    /// <summary>Part of the file format, and no secret: trust in a bundle comes from the manifest's signature.</summary>
    public const byte KEY = 0x5A;

    public BundleStream(string path, FileMode mode, FileAccess access, FileShare share)
        : base(path, mode, access, share)
    {
    }

    public BundleStream(string path, FileMode mode)
        : base(path, mode)
    {
    }

    /// <summary>Scrambles plain bytes in place, and unscrambles scrambled ones.</summary>
    public static void Scramble(Span<byte> bytes)
    {
        var vectors = MemoryMarshal.Cast<byte, Vector<byte>>(bytes);
        foreach (ref var vector in vectors)
        {
            vector ^= new Vector<byte>(KEY);
        }

        foreach (ref var rest in bytes[(vectors.Length * Vector<byte>.Count)..])
        {
            rest ^= KEY;
        }
    }

    public override int Read(byte[] array, int offset, int count)
    {
        var delivered = base.Read(array, offset, count);
        Scramble(array.AsSpan(offset, delivered));
        return delivered;
    }

    public override int ReadByte() => base.ReadByte() is var stored and >= 0 ? stored ^ KEY : -1;

    public override void CopyTo(Stream destination, int bufferSize)
    {
        ValidateCopyToArguments(destination, bufferSize);
        var buffer = new byte[bufferSize];
        while (Read(buffer, 0, buffer.Length) is var count and > 0)
        {
            destination.Write(buffer, 0, count);
        }
    }
}
