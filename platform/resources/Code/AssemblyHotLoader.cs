using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using System.Runtime.Loader;

namespace Ostrel.Resources;

/// <summary>Brings downloaded code into the running client. It trusts its bytes: they come out of a signed package.</summary>
public static class AssemblyHotLoader
{
    private static readonly AssemblyLoadContext _client = AssemblyLoadContext.GetLoadContext(typeof(AssemblyHotLoader).Assembly)!;
    private static readonly HashSet<Assembly> _supplemented = [];

    /// <summary>
    /// Matches an image to the client's assembly and remembers it. A JIT has all the metadata, so none is copied.
    /// </summary>
    public static EMetadataLoadResult SupplementAotMetadata(byte[] image, EMetadataMatchMode mode) =>
        !Enum.IsDefined(mode) ? EMetadataLoadResult.InvalidMode
        : ReadAssemblyName(image) is not { } name ? EMetadataLoadResult.BadImage
        : FindInClient(new AssemblyName { Name = name }) is not { } assembly ? EMetadataLoadResult.AssemblyNotFound
        : _supplemented.Add(assembly) ? EMetadataLoadResult.Ok
        : EMetadataLoadResult.AlreadyLoaded;

    /// <summary>
    /// Loads an assembly whose references bind to the client's own copies, so that both share all static state.
    /// </summary>
    public static Assembly LoadCodeAssembly(byte[] image) => new UpdateCodeContext().LoadFromStream(new MemoryStream(image));

    /// <summary>Runs a public static method without parameters. What it throws reaches the caller unwrapped.</summary>
    public static void InvokeStaticEntry(Assembly assembly, string typeName, string methodName)
    {
        var type = assembly.GetType(typeName, throwOnError: true)!;
        var method = type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)
            ?? throw new MissingMethodException(typeName, methodName);
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static string? ReadAssemblyName(byte[] image)
    {
        try
        {
            using var file = new PEReader(ImmutableCollectionsMarshal.AsImmutableArray(image));
            return file.HasMetadata && file.GetMetadataReader() is { IsAssembly: true } metadata
                ? metadata.GetString(metadata.GetAssemblyDefinition().Name)
                : null;
        }
        catch (Exception error) when (error is BadImageFormatException or OverflowException)
        {
            return null;
        }
    }

    private static Assembly? FindInClient(AssemblyName name)
    {
        try
        {
            return _client.LoadFromAssemblyName(name);
        }
        catch (Exception error) when (error is IOException or BadImageFormatException or ArgumentException)
        {
            return null;
        }
    }

    private sealed class UpdateCodeContext() : AssemblyLoadContext("Update code")
    {
        protected override Assembly? Load(AssemblyName assemblyName) => FindInClient(assemblyName);
    }
}
