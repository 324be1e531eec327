namespace Kurunoki.Engine.Reactive;

/// <summary>An element went from <paramref name="OldIndex"/> to <paramref name="NewIndex"/>.</summary>
public readonly record struct CollectionMoveEvent<T>(int OldIndex, int NewIndex, T Value);
