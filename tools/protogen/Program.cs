/*
 * Reads a compiled descriptor set, checks its schemas and writes one source file per generated
 * type into a folder per schema. The exit code is 2 for wrong arguments, 1 for violations or a
 * caught error, 0 for success.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Ostrel.ProtoGen;

if (args is not [var descriptorSet, var schemaFolder, var outputFolder])
{
    Console.Error.WriteLine("Usage: Ostrel.ProtoGen DESCRIPTOR-SET SCHEMA-FOLDER OUTPUT-FOLDER");
    return 2;
}

try
{
    var protos = FileDescriptorSet.Parser.ParseFrom(File.ReadAllBytes(descriptorSet)).File;
    var schemas = FileDescriptor.BuildFromByteStrings(protos.Select(proto => proto.ToByteString()));

    // Collected for all schemas before anything is written, so a violation leaves the output
    // folder untouched.
    var violations = schemas.SelectMany(SchemaRules.Check).ToList();
    if (violations.Count > 0)
    {
        violations.ForEach(violation => Console.Error.WriteLine(violation.ToBuildError(schemaFolder)));
        return 1;
    }

    foreach (var schema in schemas)
    {
        var folder = Directory.CreateDirectory(Path.Combine(outputFolder, Names.FileClass(schema)));
        foreach (var (type, source) in SchemaWriter.Write(schema))
        {
            File.WriteAllText(Path.Combine(folder.FullName, $"{type}.g.cs"), source);
        }
    }

    return 0;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or DescriptorValidationException)
{
    // Malformed input arrives here too, as InvalidProtocolBufferException is an IOException.
    Console.Error.WriteLine($"Ostrel.ProtoGen : error : {error.Message}");
    return 1;
}
