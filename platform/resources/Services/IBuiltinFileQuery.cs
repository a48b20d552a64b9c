namespace Ostrel.Resources;

/// <summary>Tells which files ship inside the application. It is called in the background, by one thread at a time.</summary>
public interface IBuiltinFileQuery
{
    /// <summary>True means that the file is read from the application and never downloaded.</summary>
    bool HasBuiltinFile(string fileName);
}
