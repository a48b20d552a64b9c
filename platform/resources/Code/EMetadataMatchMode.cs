namespace Ostrel.Resources;

public enum EMetadataMatchMode
{
    /// <summary>The image may hold more than the client's assembly, so the two are matched by name alone.</summary>
    SupersetMatch,
}
