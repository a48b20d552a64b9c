namespace Ostrel.Resources;

/// <summary>A bundle, and where its file lies on this device.</summary>
public readonly record struct BundleFileInfo(string BundleName, string FilePath);
