namespace Ostrel.Engine;

/// <summary>A colour with channels from 0 to 1. Alpha is not multiplied in.</summary>
public record struct FloatColor(float r, float g, float b, float a)
{
    public static FloatColor White => new(1, 1, 1, 1);

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static FloatColor FromRgb(uint rgb, float alpha = 1) =>
        new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    /// <summary>Gives exactly <paramref name="from"/> at 0 and exactly <paramref name="to"/> at 1.</summary>
    public static FloatColor Lerp(FloatColor from, FloatColor to, float t) =>
        new(float.Lerp(from.r, to.r, t), float.Lerp(from.g, to.g, t), float.Lerp(from.b, to.b, t), float.Lerp(from.a, to.a, t));
}
