using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>
/// Base of the scene controllers. Our renderers share their materials and never make per-object copies,
/// so there is nothing to free; the root flag is kept for the scenes that read it.
/// </summary>
public abstract class AutoDestroyMaterials : Behaviour
{
    public bool IsRoot { get; set; } = true;
}
