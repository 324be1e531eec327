namespace Kurunoki.Game.SaveStore.Amf;

/// <summary>The traits of an AMF3 object: its class name, sealed member names and whether it is dynamic.</summary>
internal sealed record AmfTraits(string ClassName, string[] SealedNames, bool Dynamic, bool Externalizable);
