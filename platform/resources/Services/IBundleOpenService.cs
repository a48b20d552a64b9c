namespace Ostrel.Resources;

/// <summary>Tells how the game stores its bundles. It is called on background threads.</summary>
public interface IBundleOpenService
{
    /// <summary>How many bytes precede the content of an <see cref="EBundleForm.Offset"/> bundle.</summary>
    ulong GetBundleOffset(BundleFileInfo fileInfo);

    /// <summary>The whole content in memory. None of the stored forms calls for it.</summary>
    byte[] LoadBundleBytes(BundleFileInfo fileInfo);

    /// <summary>
    /// A seekable stream of the content of an <see cref="EBundleForm.Scrambled"/> bundle. The caller closes it.
    /// </summary>
    Stream OpenBundleStream(BundleFileInfo fileInfo);

    /// <summary>The size of the buffer through which that stream is read.</summary>
    uint GetReadBufferSize();
}
