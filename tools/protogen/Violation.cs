using Google.Protobuf.Reflection;

namespace Ostrel.ProtoGen;

/// <summary>Something in a schema that the classes cannot express.</summary>
internal sealed record Violation(IDescriptor Where, string Problem)
{
    /// <summary>The form in which MSBuild and editors recognise an error and lead to its place.</summary>
    public string ToBuildError(string schemaFolder)
    {
        var path = Path.GetFullPath(Path.Combine(schemaFolder, Where.File.Name));
        var place = (Where as DescriptorBase)?.Declaration is { } at ? $"({at.StartLine},{at.StartColumn})" : "";
        return $"{path}{place}: error : {Where.FullName}: {Problem}";
    }
}
