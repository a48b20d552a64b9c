using System.Text.Json.Serialization.Metadata;

namespace Ostrel.Boot;

/// <summary>The data asset that lists the files which ship inside the application. The packer writes it.</summary>
public sealed class BuildinFileManifest
{
    public const string AssetName = nameof(BuildinFileManifest);

    public List<string> BuildinFiles = [];

    public static JsonTypeInfo<BuildinFileManifest> Shape => BuildinJson.Default.BuildinFileManifest;
}
