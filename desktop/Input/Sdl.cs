using System.Runtime.InteropServices;

namespace Ostrel.Desktop;

/// <summary>The few things that the client asks of the SDL under MonoGame, because MonoGame does not pass them on.</summary>
internal static partial class Sdl
{
    private const string Library = "SDL2";
    private const uint VideoSubsystem = 0x20;

    static Sdl()
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly, (name, assembly, path) => name == Library ? NativeLibrary.Load(file, assembly, path) : 0);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint state, in SdlEvent happened);

    /// <summary>Left to itself, SDL would settle for a driver that shows nothing, and the game would run invisibly.</summary>
    public static bool TryOpenDisplay()
    {
        // The click that gives the window the focus is a click on its button, too.
        SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // Looking for a Wayland that is not there makes its library complain on standard error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            SetHint("SDL_VIDEODRIVER", "x11");
        }

        return InitSubSystem(VideoSubsystem) == 0
            && Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not ("offscreen" or "dummy" or "evdev");
    }

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(EventWatch watch, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(EventWatch watch, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    private static partial int InitSubSystem(uint subsystems);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetHint(string name, string value);
}
