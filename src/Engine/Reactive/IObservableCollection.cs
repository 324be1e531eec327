using R3;

namespace Kurunoki.Engine.Reactive;

/// <summary>A collection that tells of its changes as R3 streams, each notice sent after the change is made.</summary>
public interface IObservableCollection<T> : IReadOnlyCollection<T>
{
    Observable<CollectionAddEvent<T>> ObserveAdd();

    Observable<CollectionRemoveEvent<T>> ObserveRemove();

    Observable<CollectionReplaceEvent<T>> ObserveReplace();

    Observable<CollectionMoveEvent<T>> ObserveMove();

    /// <summary>The new count after every change of it; with <paramref name="notifyCurrentCount"/> a subscriber first hears the count as it is.</summary>
    Observable<int> ObserveCountChanged(bool notifyCurrentCount = false);

    /// <summary>The collection was emptied at once (Clear).</summary>
    Observable<Unit> ObserveReset();
}
