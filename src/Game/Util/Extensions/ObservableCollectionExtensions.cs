using Kurunoki.Engine.Reactive;
using Kurunoki.Engine.World;
using R3;

namespace Kurunoki.Game.Util.Extensions;

public static class ObservableCollectionExtensions
{
    /// <summary>One data-less signal per burst of changes: the six change streams merged, then let through at a
    /// frame's end once a whole frame has passed without a further change.</summary>
    public static Observable<Unit> ObserveAnyChanged<T>(this ObservableList<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        return Observable.Merge(
                collection.ObserveAdd().Select(static _ => Unit.Default),
                collection.ObserveCountChanged(false).Select(static _ => Unit.Default),
                collection.ObserveMove().Select(static _ => Unit.Default),
                collection.ObserveRemove().Select(static _ => Unit.Default),
                collection.ObserveReplace().Select(static _ => Unit.Default),
                collection.ObserveReset())
            .DebounceFrame(1, EngineWorld.Current.Reactive.EndOfFrameProvider);
    }
}
