using System.Globalization;
using Ostrel.Core;

namespace HotFix.BattleView;

public partial class TSUtil
{
    private const int MostDecimals = 9;

    /// <summary>
    /// Parses a decimal without floating point, reading nine decimals at most. It never throws: a part before or after the point
    /// that is no integer counts as 0. It does not trim, so a blank after the last decimal counts as a decimal place.
    /// </summary>
    public static F64 Str2FP(string? str)
    {
        if (string.IsNullOrWhiteSpace(str))
        {
            return F64.Zero;
        }

        return str[0] == '-' ? -ParseDecimal(str.Replace("-", "")) : ParseDecimal(str);
    }

    /// <summary>Reverses the 16-bit units, so it breaks surrogate pairs.</summary>
    public static string StringReverse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var units = text.ToCharArray();
        Array.Reverse(units);
        return new string(units);
    }

    /// <summary>The <paramref name="bitNeed"/> bits above the lowest <paramref name="bitRemove"/>, for a sum below 32.</summary>
    public static int GetLongByBinary(int aBinary, int bitRemove, int bitNeed) =>
        (aBinary >> bitRemove) - (aBinary >> (bitRemove + bitNeed) << bitNeed);

    private static F64 ParseDecimal(ReadOnlySpan<char> text)
    {
        var point = text.IndexOf('.');
        if (point < 0)
        {
            return ParseWhole(text);
        }

        var decimals = text.Slice(point + 1, int.Min(text.Length - point - 1, MostDecimals));
        var fraction = ParseWhole(decimals);
        for (var i = 0; i < decimals.Length; i++)
        {
            fraction /= 10;
        }

        return ParseWhole(text[..point]) + fraction;
    }

    private static F64 ParseWhole(ReadOnlySpan<char> text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var whole) ? F64.FromInt(whole) : F64.Zero;
}
