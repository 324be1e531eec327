using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Input;

/// <summary>One thing under a screen point: the object, the world point tested, whether it is a UI graphic,
/// and the graphic or collider that was hit.</summary>
public readonly record struct RaycastHit(GameObject GameObject, Vector2 WorldPoint, bool IsUI, Component Source);
