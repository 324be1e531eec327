using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The pause menu with its share and add-friend pop-ups, laid out under the stage scene's pop-up layer.</summary>
public static class MenuPopLayout
{
    public static MenuPop Build(Transform parent) =>
        new GameObject("MenuPop").AddComponent<MenuPop>();
}
