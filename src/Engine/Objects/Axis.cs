/*
 * Tells horizontal from vertical; Horizontal is the zero value.
 */
namespace Kurunoki.Engine.Objects;

public enum Axis
{
    Horizontal,
    Vertical,
}
