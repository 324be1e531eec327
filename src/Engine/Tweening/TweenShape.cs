namespace Kurunoki.Engine.Tweening;

/// <summary>How a tweener turns its eased progress into a value.</summary>
internal enum TweenShape
{
    /// <summary>From the start value to the end value.</summary>
    Standard,

    /// <summary>Towards the end point in hops of a given height.</summary>
    Jump,

    /// <summary>Out along the strength vector and back, swinging less each time; ends at the start.</summary>
    Punch,

    /// <summary>Through random points around the start; ends exactly at the start.</summary>
    Shake,
}
