namespace Ostrel.Engine;

/// <summary>What the host and the game know of each other: folders, platform and frame pacing.</summary>
public static class Application
{
    /// <summary>The folder that the client writes to. The host sets it before the first scene is loaded.</summary>
    public static string AppDataFolder { get; set; } = AppContext.BaseDirectory;
}
