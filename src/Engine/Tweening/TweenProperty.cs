/*
 * Selects which value a tweener reads and writes; value tweens use the first five entries with
 * caller-supplied delegates, and a cleared core falls back to Float.
 */
namespace Kurunoki.Engine.Tweening;

/// <summary>What a tweener reads and writes.</summary>
internal enum TweenProperty
{
    Float,
    Int,
    Vector2,
    Vector3,
    Color,
    Position,
    PositionX,
    PositionY,
    PositionZ,
    LocalPosition,
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    AnchoredPosition,
    AnchoredPositionX,
    AnchoredPositionY,
    EulerAngles,
    LocalEulerAngles,
    LocalScale,
    LocalScaleX,
    LocalScaleY,
    SpriteColor,
    SpriteAlpha,
    GraphicColor,
    GraphicAlpha,
    CanvasGroupAlpha,
}
