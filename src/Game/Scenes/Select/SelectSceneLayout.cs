namespace Kurunoki.Game.Scenes.Select;

/// <summary>The scene "SelectScene". Still the placeholder controller until its layout is built.</summary>
public static class SelectSceneLayout
{
    public const string SceneName = "SelectScene";

    public static void Build()
    {
        SceneCamera.Add();
        SceneLayers.AddTo(new Engine.Objects.GameObject(SceneName).AddComponent<PlaceholderScene>());
    }
}
