/*
 * Tells which type a stored preference holds and its JSON section.
 */
namespace Kurunoki.Engine.Assets;

public enum PreferenceKind
{
    Int,
    Float,
    String,
}
