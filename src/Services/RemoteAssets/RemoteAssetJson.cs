using System.Text.Json.Serialization;

namespace Kurunoki.Services.RemoteAssets;

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(CatalogDocument))]
internal sealed partial class RemoteAssetJson : JsonSerializerContext
{
}
