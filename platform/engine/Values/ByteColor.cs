namespace Ostrel.Engine;

/// <summary>A colour with channels from 0 to 255. Alpha is not multiplied in.</summary>
public record struct ByteColor(byte r, byte g, byte b, byte a)
{
    /// <summary>Clamps each channel and rounds it to the nearest step.</summary>
    public static implicit operator ByteColor(FloatColor color) =>
        new(Step(color.r), Step(color.g), Step(color.b), Step(color.a));

    private static byte Step(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
