/*
 * Pins how scalars, vectors and matrices are written as text and read back, including what bad
 * text gives. The constructor installs a culture whose separators and minus sign differ from the
 * invariant ones, and Dispose puts the old one back, so code that forgets to name a culture fails
 * here.
 */
using System.Globalization;
using HotFix.BattleView;

namespace Ostrel.Core.Tests;

/// <summary>Runs in a culture with a decimal comma and its own minus sign, which must not show.</summary>
public sealed class TextTests : IDisposable
{
    private readonly CultureInfo _original = CultureInfo.CurrentCulture;

    /// <summary>
    /// A new culture object can be changed, whereas the shared invariant one is read-only.
    /// </summary>
    public TextTests() => CultureInfo.CurrentCulture = new CultureInfo("")
    {
        NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = ".", NegativeSign = "~" },
    };

    public void Dispose() => CultureInfo.CurrentCulture = _original;

    [Fact]
    public void Writes_in_the_invariant_culture_unless_given_another()
    {
        var a = -F64.Pi;
        Assert.Equal(["-3.14159265370108", "-3.14", "-3.141593"], [a.ToString(), a.ToString("F2"), a.Console()]);
        Assert.Equal("~1,5", new F64(-1.5).ToString(CultureInfo.CurrentCulture));
        Assert.Equal(["1.5,-2,0.25", "1.5,-2"], [V(1.5, -2, 0.25).ToString(), V(1.5, -2).ToString()]);
        // 16777217 is 2^24 + 1, which a float cannot hold, so a detour through float would show.
        Assert.Equal(["1.50,-2.00,16777217.00", "1.5,-2.0"], [V(1.5, -2, 16777217).ToString("F2"), V(1.5, -2).ToString("F1")]);
        Assert.Equal("(1.00, 0.50, 0.125, -2.00)", new Vector4d(1, 0.5, 0.125, -2).ToString());
        Assert.Equal("(0, -0.5, 0, 1)", Q(0, -0.5, 0, 1).ToString());
        Assert.Equal("0.5,0,0\n0,0.5,0\n0,0,0.5", (Matrix3.Identity * F64.Half).ToString());
        Assert.Equal("1,0,0,-1.5\n0,1,0,2\n0,0,1,3", Matrix4.IdentityOffset(V(-1.5, 2, 3)).ToString());
    }

    [Fact]
    public void Parses_a_scalar_in_single_precision()
    {
        // Text goes through float: a double would give -429496729.
        Assert.Equal<F64>([Raw(-429496736), 1.5, 1.5], [F64.Parse("-0.1"), F64.Parse(1.5), F64.Parse(new F64(1.5))]);
        Assert.Throws<FormatException>(() => F64.Parse("one"));
        Assert.Throws<NullReferenceException>(() => F64.Parse((object)null!));
    }

    /// <summary>
    /// Reading stops at the first failure, so the 3 in "1,,3" is lost, and numbers after the needed
    /// ones are ignored.
    /// </summary>
    [Theory]
    [InlineData("1.5, -2,1e2,9", 1.5, -2, 100)]
    [InlineData("3.5", 3.5, 0, 0)]
    [InlineData("1,,3", 1, 0, 0)]
    [InlineData("a,2,3", 0, 0, 0)]
    [InlineData(null, 0, 0, 0)]
    public void Reads_a_vector_up_to_the_first_bad_number(string? text, double x, double y, double z) =>
        Assert.Equal((V(x, y, z), V(x, y)), (Vector3d.FromString(text), Vector2d.FromString(text)));

    /// <summary>
    /// A leading minus makes later ones vanish, so "-1-0" is -10. Nine decimals count: 0.0000000019
    /// is read as 0.000000001, or 4.29 raw units, cut to 4.
    /// </summary>
    [Theory]
    [InlineData("0.1", 429496729)]
    [InlineData("-1.5", -6442450944)]
    [InlineData("-1-0", -10L << 32)]
    [InlineData("1-0", 0)]
    [InlineData("2.", 2L << 32)]
    [InlineData("x.25", 1L << 30)]
    [InlineData("1.2.3", 1L << 32)]
    [InlineData("0.0000000019", 4)]
    [InlineData("2147483648", 0)]
    [InlineData(" ", 0)]
    [InlineData(null, 0)]
    public void Parses_decimals_without_floating_point(string? text, long raw) => Assert.Equal(raw, TSUtil.Str2FP(text).Raw);

    /// <summary>
    /// The two halves of the surrogate pair change places, which leaves ill-formed text.
    /// </summary>
    [Fact]
    public void Reverses_text_by_its_16_bit_units() => Assert.Equal("\uDE00\uD83Dba", TSUtil.StringReverse("ab\uD83D\uDE00"));
}
