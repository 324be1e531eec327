using System.Text.Json.Serialization;

namespace Kurunoki.Services;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(DesktopHostSettings))]
[JsonSerializable(typeof(DesktopOnlineSettings))]
[JsonSerializable(typeof(DesktopOnlineState))]
internal sealed partial class DesktopOnlineJson : JsonSerializerContext
{
}
