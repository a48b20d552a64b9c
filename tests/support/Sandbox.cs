using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Ostrel.TestSupport;

/// <summary>
/// The engine, the bus and the patch flow live once per process. A sandbox gives a test fresh copies of all
/// Ostrel assemblies and a main thread of its own, so that it starts as a new process does, beside any other test.
/// </summary>
public sealed class Sandbox() : AssemblyLoadContext(nameof(Sandbox))
{
    /// <summary>The test may capture arguments that are enumerations or of the runtime's own types, and nothing else.</summary>
    public static void Run(Action test)
    {
        var module = new Sandbox().LoadFromAssemblyName(test.Method.Module.Assembly.GetName()).ManifestModule;
        var method = (MethodInfo)module.ResolveMethod(test.Method.MetadataToken)!;
        var closure = RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        foreach (var field in test.Target!.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var twin = module.ResolveField(field.MetadataToken)!;
            var value = field.GetValue(test.Target);
            twin.SetValue(closure, value is Enum ? Enum.ToObject(twin.FieldType, value) : value);
        }

        Task.Factory.StartNew(method.CreateDelegate<Action>(closure), TaskCreationOptions.LongRunning).GetAwaiter().GetResult();
    }

    protected override Assembly? Load(AssemblyName assemblyName) =>
        assemblyName.Name!.StartsWith("Ostrel.", StringComparison.Ordinal)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll"))
            : null;
}
