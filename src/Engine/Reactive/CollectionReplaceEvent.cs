namespace Kurunoki.Engine.Reactive;

/// <summary>The element at <paramref name="Index"/> was overwritten.</summary>
public readonly record struct CollectionReplaceEvent<T>(int Index, T OldValue, T NewValue);
