using System.Numerics;

namespace Kurunoki.Engine.Input;

/// <summary>One pointer in this frame: screen pixels, origin at the bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
