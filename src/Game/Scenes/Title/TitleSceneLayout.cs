namespace Kurunoki.Game.Scenes.Title;

/// <summary>The scene "TitleScene". Still the placeholder controller until its layout is built.</summary>
public static class TitleSceneLayout
{
    public const string SceneName = "TitleScene";

    public static void Build()
    {
        SceneCamera.Add();
        SceneLayers.AddTo(new Engine.Objects.GameObject(SceneName).AddComponent<PlaceholderScene>());
    }
}
