namespace Ostrel.Resources;

/// <summary>One asset: where it lies in its bundle's content, and the hash of its own bytes.</summary>
public sealed record AssetEntry(string Path, long Offset, long Size, string Sha256);
