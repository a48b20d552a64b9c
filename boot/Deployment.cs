namespace Ostrel.Boot;

/// <summary>What the client and its resource package have agreed on.</summary>
public static class Deployment
{
    public const string PackageName = "DefaultPackage";

    /// <summary>The bytes that precede the content of a bundle in the offset form.</summary>
    public const int BundlePrefixLength = 32;

    public const string CodeFolder = "Assets/Art/Codes/";

    public const string UpdateAssembly = CodeFolder + "Hotfix.dll";

    public const string EntryType = "HotfixEntry";

    public const string EntryMethod = "Start";

    /// <summary>The images of the precompiled assemblies, in the order in which they are supplemented.</summary>
    public static IReadOnlyList<string> MetadataImages { get; } =
    [
        CodeFolder + "core-library.dll",
        CodeFolder + "base-library.dll",
        CodeFolder + "core-extensions.dll",
        CodeFolder + "external-libraries.dll",
        CodeFolder + "audio-binding.dll",
    ];
}
