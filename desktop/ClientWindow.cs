using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Ostrel.Boot;

namespace Ostrel.Desktop;

/// <summary>The native window. For each frame it hands the engine the time and the input, and draws what comes back.</summary>
internal sealed class ClientWindow : Game
{
    // MonoGame refuses a frame time of zero, and never catches up with one that is next to it.
    private const int MaxFrameRate = 1000;

    private static readonly TimeSpan _backgroundPause = TimeSpan.FromSeconds(0.1);

    private readonly FirstSceneSettings _settings;
    private readonly Task<FontSystem> _fonts;
    private readonly InputQueue _input = new();
    private readonly Stopwatch _clock = new();
    private TimeSpan _lastFrame;
    private FrameRenderer? _renderer;

    public ClientWindow(FirstSceneSettings settings, Task<FontSystem> fonts)
    {
        _settings = settings;
        _fonts = fonts;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1200,
            PreferredBackBufferHeight = 800,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        Window.Title = "Ostrel";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;

        // The first frame waits for no tick.
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        _renderer = new FrameRenderer(GraphicsDevice, _fonts.GetAwaiter().GetResult());
        GameLoop.Start(FirstScene.Build(_settings));
    }

    // The engine steps here and not in Update, which MonoGame repeats to catch up after a slow frame.
    protected override void Draw(GameTime gameTime)
    {
        _clock.Start();
        var now = _clock.Elapsed;
        var screen = GraphicsDevice.Viewport;
        _renderer!.Draw(GameLoop.Step(now - _lastFrame, new(screen.Width, screen.Height), _input.Take()));
        _lastFrame = now;

        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Math.Clamp(Application.TargetFrameRate, 2, MaxFrameRate));
        InactiveSleepTime = Application.RunInBackground ? TimeSpan.Zero : _backgroundPause;
    }

    protected override void Dispose(bool disposing)
    {
        _input.Dispose();
        base.Dispose(disposing);
    }
}
