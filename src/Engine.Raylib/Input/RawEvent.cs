using System.Numerics;

namespace Kurunoki.Engine.Raylib.Input;

/// <summary>One change seen between two samples, waiting for the frame that takes it.</summary>
internal record struct RawEvent(RawEventKind Kind, Vector2 Position, float Wheel, double Time);
