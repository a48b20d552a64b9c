namespace Ostrel.Protocol;

/// <summary>In the order in which the values under one number are written, which is not the order of the wire types.</summary>
internal enum UnknownKind
{
    Varint,
    Fixed32,
    Fixed64,
    LengthDelimited,
    Group,
}
