using System.Text;

namespace Ostrel.Desktop;

internal static class LineBreaker
{
    private const string NeverFirstOnALine = ",.!?:;)，。、！？：；）」』》";

    /// <summary>
    /// Breaks a text at its line feeds, and wherever a line would get too wide: after a blank or around a Chinese
    /// character if it can, else inside the word. Lone surrogates come out as U+FFFD, control characters as blanks.
    /// </summary>
    public static List<string> Wrap(string text, float maxWidth, Func<Rune, float> widthOf)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            Rune[] runes = [.. paragraph.EnumerateRunes().Select(rune => Rune.IsControl(rune) ? new Rune(' ') : rune)];
            var start = 0;
            do
            {
                var end = LineEnd(runes, start, maxWidth, widthOf);
                lines.Add(string.Concat(runes[start..end]).TrimEnd(' '));
                start = end;
            }
            while (start < runes.Length);
        }

        return lines;
    }

    private static int LineEnd(Rune[] runes, int start, float maxWidth, Func<Rune, float> widthOf)
    {
        int? lastChance = null;
        var width = 0f;
        for (var i = start; i < runes.Length; i++)
        {
            width += widthOf(runes[i]);
            if (i == start || runes[i].Value == ' ')
            {
                continue;
            }

            if (MayBreakBetween(runes[i - 1], runes[i]))
            {
                lastChance = i;
            }

            if (width > maxWidth)
            {
                return lastChance ?? i;
            }
        }

        return runes.Length;
    }

    private static bool MayBreakBetween(Rune before, Rune after) =>
        (before.Value == ' ' || IsEastAsian(before) || IsEastAsian(after))
        && !(after.IsBmp && NeverFirstOnALine.Contains((char)after.Value));

    private static bool IsEastAsian(Rune rune) => rune.Value >= 0x2E80;
}
