namespace Ostrel.Engine;

/// <summary>An asset as the bytes of its file.</summary>
public sealed class BytesAsset(byte[] bytes)
{
    public byte[] Bytes { get; } = bytes;
}
