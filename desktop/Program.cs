using Microsoft.Xna.Framework.Graphics;
using Ostrel.Boot;
using Ostrel.Desktop;

try
{
    // Opening the display and the window keeps the main thread busy, so all else gets ready beside it.
    var parsing = Task.Run(() => ClientOptions.Parse(args));
    var hasDisplay = Sdl.TryOpenDisplay();
    if (parsing.GetAwaiter().GetResult() is not { } options)
    {
        return 0;
    }

    var font = Task.Run(() => TextBlock.WarmUp(FontFile.Load(options.Font)));
    if (!hasDisplay)
    {
        font.GetAwaiter().GetResult();
        return Refuse("There is no display to open the window on. Start the client from a desktop, or set DISPLAY.");
    }

    _ = Backdrops.PaintAheadAsync();
    Application.AppContentFolder = options.AppFolder;
    Application.AppDataFolder = options.DataFolder;
    StandardOutputLog.Attach();

    // Not disposed of after a refusal: the software driver can hang when it is shut down right after its start.
    var client = new ClientWindow(options.Scene, font);
    client.Run();
    client.Dispose();
    return 0;
}
catch (StartupException error)
{
    return Refuse(error.Message);
}
catch (NoSuitableGraphicsDeviceException)
{
    return Refuse("This display offers no OpenGL. Install a driver for it (on Debian: libgl1-mesa-dri).");
}

static int Refuse(string advice)
{
    Console.Error.WriteLine(advice.Visible());
    return 1;
}
