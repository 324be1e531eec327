namespace Kurunoki.Engine.Tweening;

/// <summary>One item on a sequence's timeline: a nested tween or a callback, at its start time.</summary>
internal struct SequenceChild
{
    internal TweenCore? Core;
    internal Action? Callback;
    internal float Start;

    /// <summary>Start plus the child's whole length, computed once so the end moment compares exactly.</summary>
    internal float End;
    internal bool Fired;
}
