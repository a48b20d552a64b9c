using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel.Engine;

/// <summary>What the host and the game know of each other. The host sets its side before it loads the first scene.</summary>
public static class Application
{
    /// <summary>The installed application's read-only content.</summary>
    public static string AppContentFolder { get; set; } = AppContext.BaseDirectory;

    /// <summary>The folder that the client writes to. It need not exist yet.</summary>
    public static string AppDataFolder { get; set; } = AppContext.BaseDirectory;

    /// <summary>The date, and the time that passes outside the frames, such as the time limit of a request.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static RuntimePlatform RunningPlatform { get; set; } =
        OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsIOS() ? RuntimePlatform.IPhone
        : OperatingSystem.IsBrowser() ? RuntimePlatform.WebGL
        : RuntimePlatform.Desktop;

    /// <summary>The frames per second that the game asks of the host.</summary>
    public static int TargetFrameRate { get; private set; } = 30;

    /// <summary>Whether the game asks to keep its frame rate while another application has the focus.</summary>
    public static bool RunInBackground { get; private set; }

    public static void SetTargetFrameRate(int framesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        TargetFrameRate = framesPerSecond;
    }

    public static void SetRunInBackground(bool run) => RunInBackground = run;

    /// <summary>Where the data asset of this name lies in an application's content folder.</summary>
    public static string BuiltinDataAssetPath(string contentFolder, string name) => Path.Combine(contentFolder, name + ".json");

    /// <summary>Reads a data asset that ships with the application; null if there is none.</summary>
    /// <exception cref="InvalidDataException">The asset is damaged.</exception>
    public static T? LoadBuiltinDataAsset<T>(string name, JsonTypeInfo<T> shape)
        where T : class
    {
        var path = BuiltinDataAssetPath(AppContentFolder, name);
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllBytes(path), shape) : null;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The built-in data asset {path} is damaged", error);
        }
    }
}
