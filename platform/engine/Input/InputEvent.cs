namespace Ostrel.Engine;

/// <summary>One thing that the player did, with the pointer's position in screen pixels.</summary>
public readonly record struct InputEvent(InputKind Kind, FloatVector2 Position = default);
