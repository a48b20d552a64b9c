using System.Runtime.InteropServices;

namespace Ostrel.Engine;

/// <summary>All that a frame shows, back to front. Each text run says where it belongs among the quads.</summary>
public sealed class DrawList
{
    private readonly List<Quad> _quads = [];
    private readonly List<TextRun> _texts = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(_quads);

    public ReadOnlySpan<TextRun> Texts => CollectionsMarshal.AsSpan(_texts);

    internal void Add(in Quad quad) => _quads.Add(quad);

    internal void Add(string? text, TextStyle style, FloatRect bounds, FloatVector2 scale)
    {
        if (!string.IsNullOrEmpty(text))
        {
            _texts.Add(new TextRun(text, style, bounds, scale, _quads.Count));
        }
    }

    internal void Clear()
    {
        _quads.Clear();
        _texts.Clear();
    }
}
