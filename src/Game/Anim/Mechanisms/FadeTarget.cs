using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>Whether a decoration has the renderer its fades act on. One without it is logged once and left
/// still, so that it cannot stop the decorations initialised after it.</summary>
public static class FadeTarget
{
    public static bool Present(BgAnimBase decoration)
    {
        ArgumentNullException.ThrowIfNull(decoration);
        if (decoration.spriteRenderer.IsAlive())
        {
            return true;
        }

        EngineLog.Warning($"[{decoration.GetType().Name}]: \"{decoration.GameObject.Name}\" has no sprite renderer to fade; it stays still.");
        return false;
    }
}
