namespace Ostrel.TestSupport;

/// <summary>What the <see cref="FileServer"/> does to a request.</summary>
public enum Fault
{
    None,

    /// <summary>Closes the connection without a word.</summary>
    HangUp,
    NotFound,
    Unavailable,

    /// <summary>Closes the connection halfway through the body.</summary>
    Cut,

    /// <summary>Sends half of the body, and the rest only when the fault has been taken away.</summary>
    Stall,

    /// <summary>Sends a body without a length and without an end.</summary>
    Endless,
    FlippedBit,
}
