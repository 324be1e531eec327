using System.Text.Json.Serialization;

namespace Kurunoki.Services.Ads;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SimAdsSettings))]
internal sealed partial class SimAdsJson : JsonSerializerContext
{
}
