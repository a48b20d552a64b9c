namespace Ostrel.Engine;

/// <summary>Four corners in screen pixels, in order around the edge. Their colours tint the picture, if there is one.</summary>
public readonly record struct Quad(UiVertex A, UiVertex B, UiVertex C, UiVertex D, Picture? Picture);
