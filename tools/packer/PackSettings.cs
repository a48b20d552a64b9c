namespace Ostrel.Packer;

/// <summary>The packer's command line.</summary>
public sealed record PackSettings(string AssetFolder, string Version, string KeyFile, string OutFolder, string AppFolder)
{
    /// <summary>Whether the application gets the whole package.</summary>
    public bool Builtin { get; init; }

    /// <summary>Folders within the asset folder. Their subfolders are bundles of their own, and are not meant.</summary>
    public IReadOnlyList<string> Scrambled { get; init; } = [];

    /// <inheritdoc cref="Scrambled"/>
    public IReadOnlyList<string> Prefixed { get; init; } = [];
}
