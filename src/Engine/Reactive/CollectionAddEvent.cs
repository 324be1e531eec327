namespace Kurunoki.Engine.Reactive;

/// <summary>An element was inserted at <paramref name="Index"/>.</summary>
public readonly record struct CollectionAddEvent<T>(int Index, T Value);
