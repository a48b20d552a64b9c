using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Ostrel.Desktop;

/// <summary>
/// A text run laid out: lines with their top left corners in screen pixels, and the font and scale to draw them with.
/// </summary>
internal sealed record TextBlock(SpriteFontBase Font, Vector2 Scale, (string Text, Vector2 Position)[] Lines)
{
    // Glyphs are rasterised at whole sizes within these bounds, and scaled the rest of the way.
    private const float SmallestRaster = 6;
    private const float LargestRaster = 256;

    private const float RowPitch = 1.04f;
    private const float ProsePitch = 1.3f;
    private const float ShrinkStep = 0.9f;

    public static TextBlock LayOut(TextRun run, FontSystem fonts)
    {
        var (x, y, width, height) = run.Bounds;
        var box = new FloatRect(x * run.Scale.x, y * run.Scale.y, width * run.Scale.x, height * run.Scale.y);
        var size = run.Style.FontSize * run.Scale.y;
        return run.Style.Layout == TextLayout.Centered
            ? Centered(run.Text, box, size, fonts)
            : Rows(run.Text, box, size, stretch: run.Scale.x / run.Scale.y, fonts);
    }

    /// <summary>Lays out a text and throws it away, so that the first frame finds the code compiled.</summary>
    public static FontSystem WarmUp(FontSystem fonts)
    {
        Centered("OK", new FloatRect(0, 0, 100, 100), 32, fonts);
        return fonts;
    }

    private static TextBlock Rows(string text, FloatRect box, float size, float stretch, FontSystem fonts)
    {
        var (font, scale) = Raster(fonts, size);
        var lines = LineBreaker.Wrap(text, float.PositiveInfinity, _ => 0);
        Vector2 Corner(int row) => Snap(box.x, box.y + row * size * RowPitch);
        return new(font, new(scale * stretch, scale), [.. lines.Select((line, row) => (line, Corner(row)))]);
    }

    private static TextBlock Centered(string text, FloatRect box, float size, FontSystem fonts)
    {
        for (; ; size *= ShrinkStep)
        {
            var (font, scale) = Raster(fonts, size);
            float WidthOf(string piece) => font.GetGlyphs(piece, Vector2.Zero).Sum(glyph => glyph.XAdvance) * scale;

            var lines = LineBreaker.Wrap(text, box.width, rune => WidthOf(rune.ToString()));
            var pitch = size * ProsePitch;
            var height = (lines.Count - 1) * pitch + size;
            if (height <= box.height || !(size > 1))
            {
                var top = box.y + (box.height - height) / 2;
                Vector2 Corner(string line, int row) => Snap(box.x + (box.width - WidthOf(line)) / 2, top + row * pitch);
                return new(font, new(scale), [.. lines.Select((line, row) => (line, Corner(line, row)))]);
            }
        }
    }

    private static (SpriteFontBase Font, float Scale) Raster(FontSystem fonts, float size)
    {
        var whole = MathF.Floor(size);
        var raster = whole > SmallestRaster ? MathF.Min(whole, LargestRaster) : SmallestRaster;
        return (fonts.GetFont(raster), raster == whole ? 1 : size / raster);
    }

    private static Vector2 Snap(float x, float y) => new(MathF.Round(x), MathF.Round(y));
}
