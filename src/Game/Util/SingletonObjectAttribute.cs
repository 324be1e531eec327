namespace Kurunoki.Game.Util;

/// <summary>Names the object that <see cref="Singleton{T}.Instance"/> creates for a manager whose object has a
/// fixed name of its own, and the debug line logged just before it is created.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SingletonObjectAttribute(string name, string? creationLog = null) : Attribute
{
    public string Name { get; } = name;

    public string? CreationLog { get; } = creationLog;
}
