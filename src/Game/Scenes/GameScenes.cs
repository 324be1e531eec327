using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Scenes;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Scenes.Omake;
using Kurunoki.Game.Scenes.Select;
using Kurunoki.Game.Scenes.Stage;
using Kurunoki.Game.Scenes.Title;

namespace Kurunoki.Game.Scenes;

/// <summary>Registers the game's scenes by name with the engine's scene loader.</summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in: the save store's SQL manager and the start-up component.</summary>
    public const string FirstSceneName = "PreTitleScene";

    /// <summary>The menu scenes: the title, the stage select and the bonus games.</summary>
    public static readonly string[] ControllerScenes = [TitleSceneLayout.SceneName, SelectSceneLayout.SceneName, OmakeSceneLayout.SceneName];

    public static void RegisterAll(SceneLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        loader.Register(FirstSceneName, static _ =>
        {
            var sql = new GameObject("SQLManager") { Tag = SQLiteManager.DefaultTag };
            sql.AddComponent<SQLiteManager>();
            // The store keeps this manager's connection for the whole run: leaving the first scene must not close it.
            EngineObject.DontDestroyOnLoad(sql);
            new GameObject(FirstSceneName).AddComponent<PreTitleScene>();
        });
        loader.Register(TitleSceneLayout.SceneName, static _ => TitleSceneLayout.Build());
        loader.Register(SelectSceneLayout.SceneName, static _ => SelectSceneLayout.Build());
        loader.Register(OmakeSceneLayout.SceneName, static _ => OmakeSceneLayout.Build());
        loader.Register(GameSceneLayout.SceneName, static _ => GameSceneLayout.Build());
        loader.Register(SceneController.InterstitialSceneName, static _ => InterstitialSceneLayout.Build());
    }
}
