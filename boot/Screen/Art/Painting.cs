using System.Numerics;
using System.Runtime.CompilerServices;
using static Ostrel.Boot.Noise;

namespace Ostrel.Boot;

/// <summary>A picture in the making, and the brushes for it. Colours are written 0xRRGGBB; y grows downward.</summary>
internal sealed class Painting
{
    public const int Width = 1200;
    public const int Height = 800;

    private readonly ByteColor[] _pixels = new ByteColor[Width * Height];
    private int _draws;

    public static ByteColor[] Make(Action<Painting> paint)
    {
        var painting = new Painting();
        paint(painting);
        return painting._pixels;
    }

    /// <summary>The next of this painting's random numbers.</summary>
    public float Between(float low, float high) => float.Lerp(low, high, At(_draws++, 977));

    /// <summary>Fills everything with a gradient through evenly spaced colours, the last of which lies at the horizon.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Sky(float horizon, params uint[] colors)
    {
        for (var y = 0; y < Height; y++)
        {
            var position = MathF.Min(y / horizon, 0.9999f) * (colors.Length - 1);
            var color = Vector3.Lerp(Rgb(colors[(int)position]), Rgb(colors[(int)position + 1]), position % 1);
            for (var x = 0; x < Width; x++)
            {
                Blend(x, y, color, 1);
            }
        }
    }

    /// <summary>Lays a colour over a rectangle, as thickly at each point as <paramref name="opacity"/> says.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Wash(float left, float top, float right, float bottom, uint rgb, Func<float, float, float> opacity)
    {
        var color = Rgb(rgb);
        for (var y = Math.Max(0, (int)top); y < MathF.Min(bottom, Height); y++)
        {
            for (var x = Math.Max(0, (int)left); x < MathF.Min(right, Width); x++)
            {
                Blend(x, y, color, opacity(x + 0.5f, y + 0.5f));
            }
        }
    }

    /// <summary>Fills each column between two outlines, shading from one colour to the other as the fill gets deeper.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shape(
        float left, float right, Func<float, (float Top, float Bottom)> column, uint topRgb, uint deepRgb, float depth)
    {
        Vector3 topColor = Rgb(topRgb), deepColor = Rgb(deepRgb);
        for (var x = Math.Max(0, (int)left); x < MathF.Min(right, Width); x++)
        {
            // Two samples to a column smooth the steep edges too.
            var (a, b) = (column(x + 0.25f), column(x + 0.75f));
            var top = MathF.Min(a.Top, b.Top);
            for (var y = Math.Max(0, (int)top); y < MathF.Min(MathF.Max(a.Bottom, b.Bottom), Height); y++)
            {
                Blend(x, y, Vector3.Lerp(topColor, deepColor, Ramp(0, depth, y - top)), (Cover(a, y) + Cover(b, y)) / 2);
            }
        }

        static float Cover((float Top, float Bottom) span, int y) =>
            MathF.Max(0, MathF.Min(span.Bottom, y + 1) - MathF.Max(span.Top, y));
    }

    /// <summary>Turns all below the horizon into a rippling mirror of what is above it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Water(int horizon, uint rgb, float ripple)
    {
        for (var y = horizon; y < Height; y++)
        {
            var near = (y - horizon) / (float)(Height - horizon);
            for (var x = 0; x < Width; x++)
            {
                var sway = (Rough(x / (40 + 90 * near), MathF.Sqrt(near) * 110, 2) - 0.5f) * ripple * (0.2f + near);
                var source = Math.Clamp((int)(2 * horizon - 1 - y + sway), 0, horizon - 1) * Width
                    + Math.Clamp((int)(x + sway), 0, Width - 1);
                _pixels[y * Width + x] = _pixels[source];
                Blend(x, y, Rgb(rgb), 0.3f + 0.35f * near);
            }
        }
    }

    /// <summary>Fills the ground below an outline.</summary>
    public void Land(Func<float, float> outline, uint topRgb, uint deepRgb, float depth = 220) =>
        Shape(0, Width, x => (outline(x), Height), topRgb, deepRgb, depth);

    /// <summary>A range around a mean level. Few octaves make hills, many make crags. Returns its outline.</summary>
    public Func<float, float> Range(float level, float height, float span, int octaves, uint topRgb, uint deepRgb)
    {
        var lane = Between(0, 1000);
        float Outline(float x) => level - height * (2 * Rough(x / span, lane, octaves) - 1);
        Land(Outline, topRgb, deepRgb);
        return Outline;
    }

    /// <summary>A triangle on its base. A negative height makes it hang.</summary>
    public void Spike(float x, float baseY, float halfWidth, float height, uint topRgb, uint deepRgb) =>
        Shape(x - halfWidth, x + halfWidth, column =>
        {
            var edge = baseY - height * MathF.Max(0, 1 - MathF.Abs(column - x) / halfWidth);
            return (MathF.Min(edge, baseY), MathF.Max(edge, baseY));
        }, topRgb, deepRgb, MathF.Abs(height));

    /// <summary>A spike with a lit and a shaded face.</summary>
    public void Pyramid(float x, float baseY, float halfWidth, float height, uint litRgb, uint shadeRgb)
    {
        Spike(x, baseY, halfWidth, height, litRgb, litRgb);
        Shape(x, x + halfWidth, column =>
        {
            var share = MathF.Max(0, column - x) / halfWidth;
            return (baseY - height * (1 - share), baseY - height * MathF.Max(0, 1 - 4 * share));
        }, shadeRgb, shadeRgb, 1);
    }

    public void Block(float left, float top, float width, float height, uint rgb, float opacity = 1) =>
        Wash(left, top, left + width, top + height, rgb, (_, _) => opacity);

    public void Pine(float x, float baseY, float height, uint rgb)
    {
        Block(x - height / 50, baseY - height / 4, height / 25, height / 3, rgb);
        for (var tier = 0; tier < 6; tier++)
        {
            Spike(x, baseY - height * (0.1f + 0.125f * tier), height * (0.21f - 0.03f * tier), height * 0.28f, rgb, rgb);
        }
    }

    public void Disc(float x, float y, float radius, uint rgb, float opacity = 1) =>
        Round(x, y, radius + 1, rgb, distance => opacity * Math.Clamp(radius + 0.5f - distance, 0, 1));

    public void Glow(float x, float y, float radius, uint rgb, float opacity) =>
        Round(x, y, radius, rgb, distance => MathF.Max(0, 1 - distance / radius) is var near ? opacity * near * near : 0);

    /// <summary>A sun or a moon with its halo.</summary>
    public void Orb(float x, float y, float radius, uint rgb, uint haloRgb)
    {
        Glow(x, y, radius * 6, haloRgb, 0.75f);
        Disc(x, y, radius, rgb);
    }

    /// <summary>Scatters points of light over a band: stars, sparks, fireflies.</summary>
    public void Specks(int count, float top, float bottom, float size, uint rgb)
    {
        for (var i = 0; i < count; i++)
        {
            var (x, y, brightness) = (Between(0, Width), Between(top, bottom), MathF.Pow(Between(0.3f, 1), 3));
            Glow(x, y, 6 * size * brightness, rgb, 0.45f);
            Disc(x, y, size * (0.3f + 0.7f * brightness), rgb, 0.3f + 0.7f * brightness);
        }
    }

    /// <summary>Clouds, smoke or mist, thinning out toward both edges of a band.</summary>
    public void Clouds(float top, float bottom, float puffWidth, float puffHeight, uint rgb, float opacity)
    {
        var lane = Between(0, 1000);
        Wash(0, top, Width, bottom, rgb, (x, y) =>
        {
            var band = Ramp(0, 0.4f, MathF.Min(y - top, bottom - y) / (bottom - top));
            return opacity * Ramp(0.42f, 0.72f, Rough(x / puffWidth, y / puffHeight + lane, 5) * (0.55f + 0.45f * band)) * band;
        });
    }

    /// <summary>Shafts of light that fan out from a point above the picture.</summary>
    public void Rays(float x, float y, float reach, uint rgb, float opacity) =>
        Wash(0, 0, Width, reach, rgb, (px, py) =>
            opacity * Ramp(0.4f, 0.85f, Rough(13 * (px - x) / (py - y), 3, 2)) * Ramp(reach, 0, py));

    private static Vector3 Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private void Round(float x, float y, float radius, uint rgb, Func<float, float> opacity) =>
        Wash(x - radius, y - radius, x + radius, y + radius, rgb, (px, py) => opacity(new Vector2(px - x, py - y).Length()));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(int x, int y, Vector3 color, float opacity)
    {
        if (opacity > 0)
        {
            // Rounding at a random threshold keeps gentle gradients free of bands.
            ref var pixel = ref _pixels[y * Width + x];
            var mixed = Vector3.Lerp(new(pixel.r, pixel.g, pixel.b), color, MathF.Min(opacity, 1));
            mixed += new Vector3(0.99f * At(x, y));
            pixel = new ByteColor((byte)mixed.X, (byte)mixed.Y, (byte)mixed.Z, byte.MaxValue);
        }
    }
}
