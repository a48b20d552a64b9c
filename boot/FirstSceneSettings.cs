namespace Ostrel.Boot;

/// <summary>What a deployment places on the objects of the first scene.</summary>
/// <param name="VersionUrl">The address of the version text.</param>
/// <param name="Host">The start of the content-server address.</param>
/// <param name="PlayMode">Where the resources come from.</param>
/// <param name="ShowConsole">Whether the log is mirrored on the screen.</param>
public sealed record FirstSceneSettings(
    string VersionUrl, string Host, EResourceRunMode PlayMode = EResourceRunMode.HostMode, bool ShowConsole = false);
