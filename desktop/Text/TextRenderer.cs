using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Ostrel.Desktop;

/// <summary>Draws text runs, each with a dark edge. A run is laid out once, and not again while it stays the same.</summary>
internal sealed class TextRenderer(QuadBatch batch, FontSystem fonts)
{
    private const int MaxAtlases = 8;

    private static readonly Vector2[] _edge = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(1, 2)];

    private FrameCache<TextRun, TextBlock> _blocks = NewCache(fonts);

    public void Draw(TextRun run)
    {
        var (font, scale, lines) = _blocks[run with { QuadsBehind = 0 }];
        var color = QuadBatch.Premultiplied(run.Style.Color);
        var edgeColor = Color.Black * (0.55f * run.Style.Color.a);
        var edgeWidth = Math.Clamp(MathF.Round(font.FontSize * scale.Y / 40), 1, 3);

        foreach (var (text, position) in lines)
        {
            foreach (var direction in _edge)
            {
                font.DrawText(batch, text, position + direction * edgeWidth, edgeColor, scale: scale);
            }

            font.DrawText(batch, text, position, color, scale: scale);
        }
    }

    public void EndFrame()
    {
        _blocks.EndFrame();

        // Resizing the window asks for ever new glyph sizes, and an atlas never forgets one.
        if (fonts.Atlases.Count > MaxAtlases)
        {
            fonts.Atlases.ForEach(atlas => atlas.Texture?.Dispose());
            fonts.Reset();
            _blocks = NewCache(fonts);
        }
    }

    private static FrameCache<TextRun, TextBlock> NewCache(FontSystem fonts) => new(run => TextBlock.LayOut(run, fonts));
}
