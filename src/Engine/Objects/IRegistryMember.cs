namespace Kurunoki.Engine.Objects;

/// <summary>Something a registry can find in O(1) to remove.</summary>
internal interface IRegistryMember
{
    int RegistryIndex { get; set; }
}
