using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

/// <summary>A queued box or label of the immediate-mode pass.</summary>
internal readonly record struct ImmediateGuiEntry(RectF Rect, string Text, bool IsBox, float FontSize, Color BoxColor, Color TextColor);
