namespace Ostrel.Resources;

/// <summary>How a bundle's content is stored in its file.</summary>
public enum EBundleForm
{
    Plain,

    /// <summary>Behind a prefix, whose length <see cref="IBundleOpenService.GetBundleOffset"/> tells.</summary>
    Offset,

    /// <summary>Readable only through <see cref="IBundleOpenService.OpenBundleStream"/>.</summary>
    Scrambled,
}
