namespace Kurunoki.Game.Scenes.Omake;

/// <summary>The scene "OmakeScene". Still the placeholder controller until its layout is built.</summary>
public static class OmakeSceneLayout
{
    public const string SceneName = "OmakeScene";

    public static void Build()
    {
        SceneCamera.Add();
        SceneLayers.AddTo(new Engine.Objects.GameObject(SceneName).AddComponent<PlaceholderScene>());
    }
}
