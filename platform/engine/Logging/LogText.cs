using System.Text;

namespace Ostrel.Engine;

/// <summary>Puts errors and outside text into words that a person can read in a log.</summary>
public static class LogText
{
    /// <summary>The error's message, followed by whatever the errors that caused it have to add.</summary>
    public static string Reason(this Exception error)
    {
        var reason = error.Message;
        for (var cause = error.InnerException; cause is not null; cause = cause.InnerException)
        {
            if (!reason.Contains(cause.Message))
            {
                reason += $" ({cause.Message})";
            }
        }

        return reason;
    }

    /// <summary>The text on one line, with every control character spelled as an escape.</summary>
    public static string Visible(this string text)
    {
        var visible = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            _ = c switch
            {
                '\n' => visible.Append(@"\n"),
                '\r' => visible.Append(@"\r"),
                '\t' => visible.Append(@"\t"),
                _ when char.IsControl(c) => visible.Append($@"\u{(int)c:x4}"),
                _ => visible.Append(c),
            };
        }

        return visible.ToString();
    }
}
