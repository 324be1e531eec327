/*
 * Lists three pixel layouts that differ in channel order and alpha.
 */
namespace Kurunoki.Engine.Rendering;

public enum TextureFormat
{
    RGBA32,
    RGB24,
    ARGB32,
}
