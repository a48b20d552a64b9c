using System.Text.Json.Serialization;

namespace Ostrel.Boot;

[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true, WriteIndented = true)]
[JsonSerializable(typeof(BuildinFileManifest))]
internal sealed partial class BuildinJson : JsonSerializerContext;
