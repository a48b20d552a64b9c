namespace Ostrel.Resources;

public enum EMetadataLoadResult
{
    Ok,

    /// <summary>An image of the same assembly was supplemented before.</summary>
    AlreadyLoaded,

    /// <summary>The bytes are no assembly.</summary>
    BadImage,

    /// <summary>The client can load no assembly of the image's name.</summary>
    AssemblyNotFound,

    InvalidMode,
}
