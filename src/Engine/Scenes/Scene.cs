namespace Kurunoki.Engine.Scenes;

/// <summary>A loaded scene: its layout name and a number unique to this load.</summary>
public readonly record struct Scene(string Name, int Id)
{
    public bool IsValid => Id > 0;
}
