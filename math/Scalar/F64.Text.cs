using System.Globalization;

namespace Ostrel.Core;

// Text is in the invariant culture unless the caller names another, so that peers read and write it alike.
public partial struct F64
{
    /// <summary>Parses a <see cref="float"/>, so only about 7 digits count.</summary>
    /// <exception cref="FormatException">The text is not a number.</exception>
    public static F64 Parse(string v) => FromFloat(float.Parse(v, CultureInfo.InvariantCulture));

    /// <summary>Parses the object's text form.</summary>
    public static F64 Parse(object v) =>
        Parse(v is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : v.ToString()!);

    /// <summary><see cref="Double"/> to 15 significant digits.</summary>
    public override readonly string ToString() => Double.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>Formats <see cref="Float"/>.</summary>
    public readonly string ToString(IFormatProvider? provider) => Float.ToString(provider);

    /// <summary>Formats <see cref="Float"/>.</summary>
    public readonly string ToString(string? format) => Float.ToString(format, CultureInfo.InvariantCulture);

    /// <summary><see cref="Float"/> to 7 significant digits.</summary>
    public readonly string Console() => ToString("G7");
}
