namespace Kurunoki.Engine.Tweening;

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotationMode
{
    /// <summary>Each axis turns the short way round (at most 180 degrees).</summary>
    Shortest,

    /// <summary>Each axis turns by the full difference, so 720 from 0 is two whole turns.</summary>
    Beyond360,
}
