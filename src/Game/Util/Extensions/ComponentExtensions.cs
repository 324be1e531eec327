/*
 * Gives components a log prefix and a way to start routines wrapped in GuardedRoutine, which
 * handles errors thrown while the routine advances.
 */
using System.Collections;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Util.Extensions;

public static class ComponentExtensions
{
    /// <summary>"[" + the component's full class name + "]:".</summary>
    public static string LogTag(this Component component) => "[" + component.GetType().FullName + "]:";

    /// <summary>
    /// By default an error reaches onError and is then thrown again; with throwException false it
    /// is swallowed after onError.
    /// </summary>
    public static Coroutine StartRoutine(this Behaviour component, IEnumerator routine, bool throwException = true, Action<Exception>? onError = null) =>
        component.StartCoroutine(CreateRoutine(routine, throwException, onError));

    public static IEnumerator CreateRoutine(IEnumerator routine, bool throwException = true, Action<Exception>? onError = null) =>
        new GuardedRoutine(routine, throwException, onError);
}
