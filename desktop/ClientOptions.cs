using System.CommandLine;
using Ostrel.Boot;
using Ostrel.Resources;

namespace Ostrel.Desktop;

internal sealed record ClientOptions(FirstSceneSettings Scene, string AppFolder, string DataFolder, string? Font)
{
    /// <summary>Gives null if the command line only asked for help, which has then been printed.</summary>
    /// <exception cref="StartupException">An option is unknown, missing or has a wrong value.</exception>
    public static ClientOptions? Parse(string[] args)
    {
        var versionUrl = Required("--version-url", "URL", "The address of the version text.");
        var host = Required("--host", "URL", "The content host; the platform folder and the game version are appended to it.");
        var app = Required("--app", "DIR", "The installed application's read-only content.");
        var data = Required("--data", "DIR", "The folder that the client writes to.");
        var playMode = new Option<string>("--play-mode") { Description = "Where the resources come from; host unless given." };
        var console = new Option<bool>("--console") { Description = "Show the log on the screen." };
        var font = new Option<string>("--font") { HelpName = "FILE", Description = "A font to use in place of the system's." };
        playMode.AcceptOnlyFromAmong("host", "offline");

        var command = new RootCommand("The Ostrel game client.") { versionUrl, host, app, data, playMode, console, font };

        // Response files are off, so that a value may begin with "@".
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors.Count > 0)
        {
            var complaints = parsed.Errors.Select(error => error.Message.ReplaceLineEndings(" ").Replace("\t", ""));
            throw new StartupException($"{string.Join(' ', complaints)} Run with --help to see the options.");
        }

        if (parsed.Action is not null)
        {
            parsed.Invoke();
            return null;
        }

        var mode = parsed.GetValue(playMode) == "offline" ? EResourceRunMode.OfflineMode : EResourceRunMode.HostMode;
        var scene = new FirstSceneSettings(
            parsed.GetRequiredValue(versionUrl), parsed.GetRequiredValue(host), mode, parsed.GetValue(console));
        return new ClientOptions(scene, Folder(app), Folder(data), parsed.GetValue(font));

        string Folder(Option<string> option) => parsed.GetRequiredValue(option) is { Length: > 0 } path
            ? Path.GetFullPath(path)
            : throw new StartupException($"Option '{option.Name}' is empty. Name a folder.");
    }

    private static Option<string> Required(string name, string valueName, string description) =>
        new(name) { Required = true, HelpName = valueName, Description = description };
}
