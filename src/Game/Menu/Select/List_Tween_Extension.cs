using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Menu.Select;

/// <summary>Stops a list of running tweens at once.</summary>
public static class List_Tween_Extension
{
    /// <summary>Kills every tween where it stands and empties the list.</summary>
    public static void KillAllAndClear(this List<Tween> tweens)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        foreach (var tween in tweens)
        {
            tween.Kill();
        }
        tweens.Clear();
    }

    /// <summary>Jumps every tween to its end (its completion callbacks do not run), then kills them and empties the
    /// list.</summary>
    public static void KillAllAndClearComplete(this List<Tween> tweens)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        foreach (var tween in tweens)
        {
            tween.Complete(withCallbacks: false);
            tween.Kill();
        }
        tweens.Clear();
    }
}
