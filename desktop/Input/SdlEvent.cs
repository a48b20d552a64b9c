using System.Runtime.InteropServices;

namespace Ostrel.Desktop;

/// <summary>The parts of an SDL event that the client reads. Which of them mean anything depends on the type.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal readonly struct SdlEvent
{
    private const uint WindowChange = 0x200, KeyDown = 0x300, MouseMotion = 0x400, MouseDown = 0x401, MouseUp = 0x402;
    private const byte LeftButton = 1, PointerLeft = 11;
    private const int Return = '\r', KeypadEnter = 0x40000058;

    [FieldOffset(0)] private readonly uint _type;
    [FieldOffset(12)] private readonly byte _change;
    [FieldOffset(13)] private readonly byte _repeat;
    [FieldOffset(16)] private readonly byte _button;
    [FieldOffset(20)] private readonly int _key;
    [FieldOffset(20)] private readonly int _x;
    [FieldOffset(24)] private readonly int _y;

    /// <summary>The event in the engine's terms, or null if it is none of the engine's concern.</summary>
    public InputEvent? ToInput() => _type switch
    {
        MouseMotion => new(InputKind.PointerMoved, new(_x, _y)),
        MouseDown when _button == LeftButton => new(InputKind.PointerDown, new(_x, _y)),
        MouseUp when _button == LeftButton => new(InputKind.PointerUp, new(_x, _y)),
        WindowChange when _change == PointerLeft => new(InputKind.PointerMoved, new(-1, -1)),
        KeyDown when _repeat == 0 && _key is Return or KeypadEnter => new(InputKind.Submit),
        _ => null,
    };
}
