using System.Buffers.Binary;
using System.Text;

namespace Ostrel.Desktop;

/// <summary>
/// Checks the tables that the rasteriser reads. It follows their offsets blindly, and a stray read ends the process beyond any
/// catching. The structure is judged and not the checksums, which sound fonts get wrong too.
/// </summary>
internal static class FontTables
{
    private const int DirectoryHeaderSize = 12;
    private const int TableRecordSize = 16;
    private const int GlyphHeaderSize = 10;
    private const int MaxNesting = 16;

    /// <summary>Makes a collection look like its first face.</summary>
    /// <exception cref="InvalidDataException">The file is cut, or that face is damaged.</exception>
    public static byte[] CheckedFirstFace(byte[] bytes)
    {
        var file = new Block(bytes, 0, bytes.Length);
        var face = file.From(bytes.AsSpan().StartsWith("ttcf"u8) ? file.U32(12) : 0);
        var directory = face.Part(0, DirectoryHeaderSize + face.U16(4) * TableRecordSize);
        var tables = new Dictionary<string, Block>();
        for (var at = DirectoryHeaderSize; at < directory.Length; at += TableRecordSize)
        {
            var table = file.Part(directory.U32(at + 8), directory.U32(at + 12));
            tables.TryAdd(Encoding.ASCII.GetString(directory.Part(at, 4).Span), table);
        }

        // A table that is missing is an empty one, which the first read refuses.
        Block Table(string tag) => tables.GetValueOrDefault(tag);
        var glyphCount = Table("maxp").U16(4);
        CheckMetrics(Table("head"), Table("hhea"), Table("hmtx"));
        CheckCharacterMaps(Table("cmap"), glyphCount);
        if (tables.ContainsKey("glyf"))
        {
            CheckGlyphs(Table("head"), Table("loca"), Table("glyf"), glyphCount);
        }
        else
        {
            CheckCompactOutlines(Table("CFF "));
        }

        // Tables are addressed from the start of the file, so moving the directory there is all that it takes.
        directory.Span.CopyTo(bytes);
        return bytes;
    }

    private static void Require(bool holds)
    {
        if (!holds)
        {
            throw new InvalidDataException("It is no font, or it is damaged.");
        }
    }

    /// <summary>Glyphs are scaled by the line's height, so one that is next to nothing makes them huge.</summary>
    private static void CheckMetrics(Block head, Block hhea, Block hmtx)
    {
        var (em, lineHeight, advances) = (head.U16(18), hhea.S16(4) - hhea.S16(6), hhea.U16(34));
        Require(head.U32(12) == 0x5F0F3CF5 && lineHeight > em / 4 && advances > 0 && 4 * advances <= hmtx.Length);
    }

    private static void CheckCharacterMaps(Block cmap, int glyphCount)
    {
        for (var i = 0; i < cmap.U16(2); i++)
        {
            var map = cmap.From(cmap.U32(8 + 8 * i));
            switch (map.U16(0))
            {
                case 4:
                    CheckSegments(map, count: map.U16(6) / 2);
                    break;
                case 12 or 13:
                    for (var group = 0L; group < map.U32(12); group++)
                    {
                        var at = 16 + 12 * group;
                        Require(map.U32(at) <= map.U32(at + 4) && map.U32(at + 8) < glyphCount);
                    }

                    break;
                case var format:
                    Require(format is 0 or 2 or 6 or 8 or 10 or 14 && map.U32(2) != 0);
                    break;
            }
        }
    }

    /// <summary>Four arrays: last codes, first codes, deltas, and offsets to glyphs. The last segment is a stop mark.</summary>
    private static void CheckSegments(Block map, int count)
    {
        for (var i = 0; i < count - 1; i++)
        {
            var (last, first, offsetAt) = (map.U16(14 + 2 * i), map.U16(16 + 2 * (count + i)), 16 + 2 * (3 * count + i));
            Require(first <= last && (map.U16(offsetAt) == 0 || offsetAt + map.U16(offsetAt) + 2 * (last - first) < map.Length));
        }
    }

    private static void CheckGlyphs(Block head, Block loca, Block glyf, int glyphCount)
    {
        var isLong = head.U16(50) != 0;
        long Start(int glyph) => isLong ? loca.U32(4 * glyph) : 2 * loca.U16(2 * glyph);
        var (isChecked, points) = (new bool[glyphCount], 0L);
        for (var glyph = 0; glyph < glyphCount; glyph++)
        {
            Check(glyph, depth: 0);
        }

        Require(points > 0);

        // A glyph that is a part of itself never gets checked, and so runs into the limit.
        void Check(int glyph, int depth)
        {
            Require(glyph < glyphCount && depth < MaxNesting);
            if (!isChecked[glyph] && glyf.Part(Start(glyph), Start(glyph + 1) - Start(glyph)) is { Length: > 0 } outline)
            {
                if (outline.S16(0) > 0)
                {
                    points += CheckContours(outline);
                }
                else if (outline.S16(0) < 0)
                {
                    PartsOf(outline).ForEach(part => Check(part, depth + 1));
                }
            }

            isChecked[glyph] = true;
        }
    }

    /// <summary>A box, each contour's last point, instructions, flags that may repeat, coordinates. Counts the points.</summary>
    private static int CheckContours(Block outline)
    {
        Require(outline.S16(2) <= outline.S16(6) && outline.S16(4) <= outline.S16(8));
        var (at, points, coordinateBytes) = (GlyphHeaderSize, 0, 0);
        for (var contours = outline.S16(0); contours > 0; contours--, at += 2)
        {
            Require(outline.U16(at) >= points);
            points = outline.U16(at) + 1;
        }

        at += 2 + outline.U16(at);
        for (var point = 0; point < points;)
        {
            var flags = outline.U8(at++);
            var times = (flags & 0x08) == 0 ? 1 : 1 + outline.U8(at++);
            coordinateBytes += times * (SizeOfX(flags) + SizeOfX(flags >> 1));
            point += times;
        }

        Require(at + coordinateBytes <= outline.Length);
        return points;

        // Short, the same as before, or long. The two flags of y are each one bit higher.
        static int SizeOfX(int flags) => (flags & 0x02) != 0 ? 1 : (flags & 0x10) != 0 ? 0 : 2;
    }

    /// <summary>The glyphs that this one is put together from. Each has flags, a number, an offset and perhaps a scale.</summary>
    private static List<int> PartsOf(Block outline)
    {
        List<int> parts = [];
        for (var (at, more) = (GlyphHeaderSize, true); more;)
        {
            var flags = outline.U16(at);
            parts.Add(outline.U16(at + 2));
            var scaleSize = (flags & 0x08) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
            at += 4 + ((flags & 0x01) != 0 ? 4 : 2) + scaleSize;
            more = (flags & 0x20) != 0;
        }

        return parts;
    }

    /// <summary>Only the four lists after the header, each a count, offsets and data; not the outlines themselves.</summary>
    private static void CheckCompactOutlines(Block cff)
    {
        Require(cff.U8(0) == 1);
        var list = cff.From(cff.U8(2));
        for (var i = 0; i < 4; i++)
        {
            list = list.From(list.U16(0) == 0 ? 2 : SizeOf(list, list.U16(0), width: list.U8(2)));
        }

        static long SizeOf(Block list, int count, int width)
        {
            Require(width is >= 1 and <= 4);
            return 2 + (count + 1) * width + (list.U32(3 + count * width) >> (32 - 8 * width));
        }
    }

    /// <summary>A stretch of the file with big-endian numbers. Whatever reaches beyond it is refused.</summary>
    private readonly record struct Block(byte[] File, int Start, int Length)
    {
        public ReadOnlySpan<byte> Span => new(File, Start, Length);

        public Block Part(long at, long length)
        {
            Require(length >= 0 && at + length <= Length);
            return new(File, Start + (int)at, (int)length);
        }

        public Block From(long at) => Part(at, Length - at);

        public int U8(long at) => Part(at, 1).Span[0];

        public int U16(long at) => BinaryPrimitives.ReadUInt16BigEndian(Part(at, 2).Span);

        public int S16(long at) => (short)U16(at);

        public long U32(long at) => BinaryPrimitives.ReadUInt32BigEndian(Part(at, 4).Span);
    }
}
