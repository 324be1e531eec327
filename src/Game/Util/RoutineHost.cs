using System.Collections;

namespace Kurunoki.Game.Util;

/// <summary>A persistent object that runs the helpers' timed routines (share, capture, vibration patterns), so
/// that they outlive the scene and pop-up that started them.</summary>
public sealed class RoutineHost : Singleton<RoutineHost>
{
    public static Kurunoki.Engine.Timing.Coroutine Run(IEnumerator routine) => Instance.StartCoroutine(routine);
}
