/*
 * Gathers quads in a vertex array and sends them to the device when the texture changes, the array
 * is full or Flush is called. Plain quads and glyphs both pass through Add, which keeps their
 * order. Begin must come first to set up the device, and a last Flush must follow, or waiting
 * quads stay undrawn.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ostrel.Desktop;

/// <summary>
/// Draws quads in order, with one call for each run that shares a texture. Colours have their alpha multiplied in.
/// </summary>
internal sealed class QuadBatch(GraphicsDevice device) : IFontStashRenderer2
{
    private const int Capacity = 2048;

    /// <summary>
    /// Two triangles share the diagonal from corner 0 to corner 2: quad 1 gives 4, 5, 6, 4, 6, 7.
    /// The largest index, 8191, fits a short.
    /// </summary>
    private static readonly short[] _indices =
    [
        .. from quad in Enumerable.Range(0, Capacity)
           from corner in (int[])[0, 1, 2, 0, 2, 3]
           select (short)(4 * quad + corner),
    ];

    private readonly SpriteEffect _effect = new(device);
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4 * Capacity];
    private Texture2D? _texture;
    private int _count;

    public GraphicsDevice GraphicsDevice => device;

    public void Begin()
    {
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>The corners go around the edge.</summary>
    public void Add(Texture2D texture, params ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        if (texture != _texture || _count == Capacity)
        {
            // Flush draws with the stored texture, so it must run before the new one replaces it.
            Flush();
            _texture = texture;
        }

        corners.CopyTo(_vertices.AsSpan(4 * _count++));
    }

    public void Flush()
    {
        // The first Add flushes an empty batch, and the device refuses to draw zero primitives.
        if (_count > 0)
        {
            device.Textures[0] = _texture;
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, 4 * _count, _indices, 0, 2 * _count);
            _count = 0;
        }
    }

    /// <summary>
    /// The bottom corners swap places, because Add wants them around the edge and not row by row.
    /// </summary>
    void IFontStashRenderer2.DrawQuad(
        Texture2D texture,
        ref VertexPositionColorTexture topLeft,
        ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft,
        ref VertexPositionColorTexture bottomRight) => Add(texture, topLeft, topRight, bottomRight, bottomLeft);

    public static Color Premultiplied(ByteColor color) => Color.FromNonPremultiplied(color.r, color.g, color.b, color.a);
}
