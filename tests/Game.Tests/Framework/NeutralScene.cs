using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Scenes;
using Kurunoki.Game.Scenes;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>A scene of the tests' own that lays out nothing but a camera and the two layers every scene has, for
/// tests that need some scene to stand in and none of the game's scenes' own behaviour.</summary>
public static class NeutralScene
{
    public const string Name = "NeutralScene";

    public static void Register(SceneLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        loader.Register(Name, static _ =>
        {
            SceneCamera.Add();
            SceneLayers.AddTo(new GameObject(Name).AddComponent<PlaceholderScene>());
        });
    }
}
