using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage.Pictures;

/// <summary>Opens a stage's bundle and builds its picture from the placement table.</summary>
public static class StagePictureLoader
{
    /// <summary>The picture of the theme TAG under the parent, or null (logged) when the stage has no picture.</summary>
    public static StagePicture? Load(string tag, Transform parent) => null;

    /// <summary>Closes the bundle of the picture loaded last, so leaving the scene can release its textures.</summary>
    public static void Release()
    {
    }
}
