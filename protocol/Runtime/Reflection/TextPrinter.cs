using System.Globalization;
using System.Text;
using Google.Protobuf.Reflection;

namespace Ostrel.Protocol;

/// <summary>Writes the Protocol Buffers text format, whatever the writer's culture and line end.</summary>
internal sealed class TextPrinter(TextWriter writer, string indent = "")
{
    public void Print(IMessage message)
    {
        foreach (var (field, value) in message.FieldValues())
        {
            if (value is IMessage inner)
            {
                Block(field.Name, printer => printer.Print(inner));
            }
            else
            {
                Line($"{field.Name}: {Format(field, value)}");
            }
        }

        Print(message.UnknownFields);
    }

    public void Print(UnknownFieldSet fields)
    {
        foreach (var value in fields.Values)
        {
            if (value.Kind == UnknownKind.Group)
            {
                Block($"{value.Number}", printer => printer.Print(value.Group));
            }
            else
            {
                Line($"{value.Number}: {Format(value)}");
            }
        }
    }

    private static string Format(FieldDescriptor field, object value) => value switch
    {
        string text => Quote(text),
        bool flag => flag ? "true" : "false",
        float.NaN => "nan",
        float.PositiveInfinity => "inf",
        float.NegativeInfinity => "-inf",
        Enum when field.EnumType.FindValueByNumber((int)value) is { } known => known.Name,
        Enum => Format(field, (int)value),
        _ => string.Create(CultureInfo.InvariantCulture, $"{value}"),
    };

    private static string Format(UnknownValue value) => value.Kind switch
    {
        UnknownKind.Varint => $"{value.Bits}",
        UnknownKind.Fixed32 => $"0x{value.Bits:x8}",
        UnknownKind.Fixed64 => $"0x{value.Bits:x16}",
        _ => Quote(value.Bytes.ToString(Encoding.Latin1), isBytes: true),
    };

    /// <summary>Text keeps what is beyond ASCII. Bytes come one to a character, and have it escaped.</summary>
    private static string Quote(string text, bool isBytes = false) => '"' + string.Concat(text.Select(c => c switch
    {
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        '"' or '\'' or '\\' => $@"\{c}",
        _ when c is < ' ' or '\x7F' || (isBytes && c > '\x7F') => $@"\{c >> 6}{(c >> 3) & 7}{c & 7}",
        _ => $"{c}",
    })) + '"';

    private void Block(string name, Action<TextPrinter> body)
    {
        Line($"{name} {{");
        body(new TextPrinter(writer, indent + "  "));
        Line("}");
    }

    private void Line(string text) => writer.Write($"{indent}{text}\n");
}
