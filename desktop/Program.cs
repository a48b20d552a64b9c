using Microsoft.Xna.Framework.Graphics;
using Ostrel.Boot;
using Ostrel.Desktop;

try
{
    if (ClientOptions.Parse(args) is not { } options)
    {
        return 0;
    }

    // Both are done by the time that the window has opened.
    var font = Task.Run(() => FontFile.Load(options.Font));
    _ = Backdrops.PaintAheadAsync();

    Sdl.RequireDisplay();
    Application.AppContentFolder = options.AppFolder;
    Application.AppDataFolder = options.DataFolder;
    StandardOutputLog.Attach();

    using var client = new ClientWindow(options.Scene, font);
    client.Run();
    return 0;
}
catch (StartupException error)
{
    return Refuse(error.Message);
}
catch (NoSuitableGraphicsDeviceException error)
{
    return Refuse($"Cannot draw on this display: {error.Reason()} Install an OpenGL driver (on Debian: libgl1 and libgl1-mesa-dri).");
}

static int Refuse(string advice)
{
    Console.Error.WriteLine(advice.Visible());
    return 1;
}
