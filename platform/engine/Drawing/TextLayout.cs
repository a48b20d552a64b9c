namespace Ostrel.Engine;

public enum TextLayout
{
    /// <summary>Tight rows from the top left corner, as long and as many as they come.</summary>
    Rows,

    /// <summary>Wrapped and centred, and made smaller if that is what it takes to fit.</summary>
    Centered,
}
