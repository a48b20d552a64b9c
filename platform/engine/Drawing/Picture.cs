namespace Ostrel.Engine;

/// <summary>An opaque image that is painted in the background when it is first wanted.</summary>
public sealed class Picture(int width, int height, Func<ByteColor[]> paint)
{
    private readonly Lazy<Task<ByteColor[]>> _pixels = new(() => Task.Run(paint));

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Row by row, from the top left.</summary>
    public Task<ByteColor[]> Pixels => _pixels.Value;
}
