using System.Security;
using System.Text;
using Google.Protobuf.Reflection;

namespace Ostrel.ProtoGen;

/// <summary>Lays out C#: it indents, and parts paragraphs with one blank line, never next to a brace.</summary>
internal sealed class CodeWriter
{
    private readonly StringBuilder text = new();
    private int depth;
    private bool atBlockStart = true;
    private bool gapWanted;

    /// <summary>Writes one or more lines straight after the previous ones.</summary>
    public CodeWriter Lines(string lines)
    {
        if (gapWanted && !atBlockStart)
        {
            text.Append('\n');
        }

        gapWanted = atBlockStart = false;
        foreach (var line in lines.ReplaceLineEndings("\n").Split('\n'))
        {
            text.Append(' ', line is "" ? 0 : 4 * depth).Append(line).Append('\n');
        }

        return this;
    }

    public CodeWriter Lines(IEnumerable<string> lines) => lines.Aggregate(this, (code, line) => code.Lines(line));

    /// <summary>Starts a paragraph, which shows only if something follows in the same block.</summary>
    public CodeWriter Gap()
    {
        gapWanted = true;
        return this;
    }

    /// <summary>Starts a paragraph with the comment that stands above a declaration in the schema, if there is one.</summary>
    public CodeWriter Summary(DescriptorBase declared) =>
        declared.Declaration?.LeadingComments.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is [_, ..] words
            ? Gap().Lines($"/// <summary>{SecurityElement.Escape(string.Join(' ', words))}</summary>")
            : this;

    public void Block(string header, Action body)
    {
        Lines(header).Lines("{");
        depth++;
        atBlockStart = true;
        body();
        depth--;
        gapWanted = false;
        Lines("}").Gap();
    }

    public void Block(string header, params string[] lines) => Block(header, () => Lines(lines));

    public override string ToString() => text.ToString();
}
