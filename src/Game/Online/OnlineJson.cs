using System.Text.Json.Serialization;

namespace Kurunoki.Game.Online;

/// <summary>The JSON shapes the online clients write, generated at build time.</summary>
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>))]
internal sealed partial class OnlineJson : JsonSerializerContext;
