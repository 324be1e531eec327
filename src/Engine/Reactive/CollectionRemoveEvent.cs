namespace Kurunoki.Engine.Reactive;

/// <summary>An element was taken out from <paramref name="Index"/>.</summary>
public readonly record struct CollectionRemoveEvent<T>(int Index, T Value);
