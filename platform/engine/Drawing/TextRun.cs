namespace Ostrel.Engine;

/// <summary>A text for the host to lay out and draw; the engine knows no fonts.</summary>
/// <param name="Text">Any characters, valid or not. A line feed ends a line.</param>
/// <param name="Style">Its font size is in the units of <paramref name="Bounds"/>.</param>
/// <param name="Bounds">The room for the text.</param>
/// <param name="Scale">Screen pixels per unit.</param>
/// <param name="QuadsBehind">How many of the frame's quads are drawn before this text.</param>
public readonly record struct TextRun(string Text, TextStyle Style, FloatRect Bounds, FloatVector2 Scale, int QuadsBehind);
