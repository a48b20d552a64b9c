/*
 * Paints a frame from a draw list through one shared QuadBatch, so that quads and text overlap in
 * list order. Draw alternates stretches of quads with the text above them, flushes, then ends the
 * frame for both caches. Picture textures are uploaded through a cache.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ostrel.Desktop;

/// <summary>Draws the engine's list of quads and text runs.</summary>
internal sealed class FrameRenderer
{
    private static readonly Color _emptyScreen = new(5, 7, 15);

    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextRenderer _text;
    private readonly Texture2D _white;
    private readonly FrameCache<Picture, Texture2D> _textures;

    public FrameRenderer(GraphicsDevice device, FontSystem fonts)
    {
        _device = device;
        _batch = new QuadBatch(device);
        _text = new TextRenderer(_batch, fonts);
        _white = Upload(1, 1, [FloatColor.White]);
        // Result does not block here, as Draw looks a picture up only once its pixels are
        // complete.
        _textures = new(picture => Upload(picture.Width, picture.Height, picture.Pixels.Result));
    }

    public void Draw(DrawList list)
    {
        _device.Clear(_emptyScreen);
        _batch.Begin();

        var drawn = 0;
        foreach (var run in list.Texts)
        {
            // QuadsBehind must not fall from run to run, or the slice throws. With 5 quads and
            // runs at 2 and 4, the slices are 0..2, 2..4 and 4..5.
            Draw(list.Quads[drawn..run.QuadsBehind]);
            drawn = run.QuadsBehind;
            _text.Draw(run);
        }

        Draw(list.Quads[drawn..]);
        // Waiting quads still need their textures, and the text renderer's EndFrame may dispose of
        // its atlases.
        _batch.Flush();
        _text.EndFrame();
        _textures.EndFrame();
    }

    private static VertexPositionColorTexture Corner(UiVertex vertex) =>
        new(new(vertex.position.x, vertex.position.y, 0), QuadBatch.Premultiplied(vertex.color), new(vertex.uv.x, vertex.uv.y));

    private void Draw(ReadOnlySpan<Quad> quads)
    {
        foreach (var (a, b, c, d, picture) in quads)
        {
            // No frame waits for a picture that is still being painted.
            if (picture is null || picture.Pixels.IsCompletedSuccessfully)
            {
                _batch.Add(picture is null ? _white : _textures[picture], Corner(a), Corner(b), Corner(c), Corner(d));
            }
        }
    }

    private Texture2D Upload(int width, int height, ByteColor[] pixels)
    {
        var texture = new Texture2D(_device, width, height);
        texture.SetData(pixels);
        return texture;
    }
}
