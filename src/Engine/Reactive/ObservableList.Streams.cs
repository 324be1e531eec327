/*
 * Hands out the list's change streams, creating each subject on first request so that unobserved
 * kinds of change cost none.
 */
using R3;

namespace Kurunoki.Engine.Reactive;

public sealed partial class ObservableList<T>
{
    public Observable<CollectionAddEvent<T>> ObserveAdd() => Stream(ref added);

    public Observable<CollectionRemoveEvent<T>> ObserveRemove() => Stream(ref removed);

    public Observable<CollectionReplaceEvent<T>> ObserveReplace() => Stream(ref replaced);

    public Observable<CollectionMoveEvent<T>> ObserveMove() => Stream(ref moved);

    public Observable<int> ObserveCountChanged(bool notifyCurrentCount = false)
    {
        var stream = Stream(ref countChanged);
        // The factory reads the count when someone subscribes, not when this method is called.
        return notifyCurrentCount ? stream.Prepend(() => items.Count) : stream;
    }

    public Observable<Unit> ObserveReset() => Stream(ref reset);

    /// <summary>
    /// Takes the field by ref so the new subject is stored there and later callers share it. After
    /// disposal the stream completes at once.
    /// </summary>
    private Observable<TEvent> Stream<TEvent>(ref Subject<TEvent>? subject)
    {
        if (disposed)
        {
            return Observable.Empty<TEvent>();
        }
        return subject ??= new Subject<TEvent>();
    }
}
