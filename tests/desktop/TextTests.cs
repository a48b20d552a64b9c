/*
 * Checks the path from text to placed lines: breaking it at a given width, fitting it into a box,
 * and loading the font that measures it. Bad font files are written to a temporary site and must
 * end in a StartupException whose message helps the user.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ostrel.Desktop.Tests;

public class TextTests
{
    /// <summary>
    /// Each character measures 1, so a line holds five. A word of twelve is cut into 5, 5 and 2,
    /// and the space at a break is dropped. An emoji counts once although it takes two UTF-16
    /// units, and its pair is never split.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one|two|three")]
    [InlineData("a b 0123456789ab", "a b|01234|56789|ab")]
    [InlineData("更新静态版本失败", "更新静态版|本失败")]
    [InlineData("更新失败了，请检查", "更新失败|了，请检查")] // a comma begins no line
    [InlineData("a\r\n\nb", "a||b")]
    [InlineData("abcd😀😀", "abcd😀|😀")]
    public void Wraps_at_five_characters(string text, string lines) =>
        Assert.Equal(lines, string.Join('|', LineBreaker.Wrap(text, 5, _ => 1)));

    [Fact]
    public void A_long_text_with_broken_and_unknown_characters_fits_its_box()
    {
        // The unpaired surrogates sit inside the text and at its very end, where looking for a
        // second half would run past the string. The 64 letters without a space force a break
        // within a word.
        var text = string.Concat(Enumerable.Repeat("下载文件失败 \ud83d : \udc00 \U0010FFFD " + new string('f', 64), 6)) + "\ud83d";
        var run = new TextRun(text, new TextStyle(30) { Layout = TextLayout.Centered }, new(50, 100, 590, 164), new(2, 2), 0);

        var (font, scale, lines) = TextBlock.LayOut(run, FontFile.Load(null));

        // All 384 letters must still be there, so the text may shrink but not be cut.
        Assert.Equal(6 * 64, lines.Sum(line => line.Text.Count(c => c == 'f')));
        Assert.All(lines, line =>
        {
            var size = font.MeasureString(line.Text, scale);
            // The box scaled by 2 spans 100 to 1280 across and 200 to 528 down; one pixel of
            // rounding is allowed on each side.
            Assert.InRange(line.Position.X, 99, 1281 - size.X);
            Assert.InRange(line.Position.Y, 199, 529 - size.Y);
        });
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("6A 75 73 74 20 61 20 74 65 78 74 0A")]
    [InlineData("74 74 63 66 00 01 00 00 00 00 00 01 7F FF FF FF")] // a collection whose face lies beyond its end
    [InlineData("00 01 00 00 00 01 00 00 00 00 00 00 63 6D 61 70 00 00 00 00 70 00 00 00 00 00 10 00")] // likewise a table
    [InlineData("00 01 00 00 00 00 00 00 00 00 00 00")] // no tables at all
    public void A_file_that_is_no_font_is_refused_with_advice(string? hex)
    {
        using var site = new Site();
        // Null leaves the file missing, whereas an empty string creates an empty file.
        if (hex is not null)
        {
            site.Write("font.ttf", Convert.FromHexString(hex.Replace(" ", "")));
        }

        Assert.Contains("--font", Assert.Throws<StartupException>(() => FontFile.Load(site.PathOf("font.ttf"))).Message);
    }

    [Theory]
    [InlineData("hhea", 0x00)]
    [InlineData("head", 0x00)]
    [InlineData("glyf", 0x00)]
    [InlineData("glyf", 0x41)]
    [InlineData("glyf", 0xFF)]
    [InlineData("loca", 0x00)]
    [InlineData("loca", 0xFF)]
    [InlineData("cmap", 0xFF)]
    public void A_font_with_a_table_overwritten_is_refused_and_one_with_a_wrong_checksum_is_not(string tag, byte filler)
    {
        using var site = new Site();
        var font = File.ReadAllBytes(FontFile.Candidates().First());
        // The first match is taken as the table's directory record: tag, then checksum at 4,
        // offset at 8 and length at 12, all big-endian.
        var record = font.AsSpan().IndexOf(Encoding.ASCII.GetBytes(tag));
        int Number(int at) => BinaryPrimitives.ReadInt32BigEndian(font.AsSpan(record + at));
        Exception? LoadAfterFilling(int start, int length)
        {
            Array.Fill(font, filler, start, length);
            site.Write("font.ttf", font);
            return Record.Exception(() => FontFile.Load(site.PathOf("font.ttf")));
        }

        // The checksum goes first, while the table is still whole. Both calls change the same
        // array, but offset and length stay readable for the second.
        Assert.Null(LoadAfterFilling(record + 4, 4));
        Assert.Contains("damaged", Assert.IsType<StartupException>(LoadAfterFilling(Number(8), Number(12))).Message);
    }
}
