using System.Collections;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.App.Tests.Window;

/// <summary>A scripted-mouse scenario that reaches the select screen's bonus pages: the items of a prepared save, the
/// way from the title to the select, paging with the dots and the arrows, and the scenes in the order they came.
/// The title's full-screen page is closed whenever it shows, as the player would close it.</summary>
internal abstract class BonusPagesScenario<TRecord>(string folder, string recordFile) : MouseScenario<TRecord>(folder, recordFile)
    where TRecord : class, IScenarioRecord, new()
{
    private const int ItemsPerStage = 3;

    private object? lastScene;

    protected static SelectScene? Select => SceneController.Instance.currentScene as SelectScene;

    /// <summary>The select is settled and takes input: no fade, no animation, no page moving, the drag surface on.
    /// A tap while the pages move is dropped by the select.</summary>
    protected static bool SelectTakesInput =>
        Select is { State: SelectScene.SCENE_STAT.INPUT_RECEPTION, magnetClass: { isDragging: false, ObjectImage.RaycastTarget: true } }
        && !SceneController.Instance.IsSceneChanging && !FadeManager.Instance.isFading;

    /// <summary>The page of bonus game k (1 or 2), after the stage pages.</summary>
    protected static int BonusPage(int omakeNo) => Select!.magnetClass!.MaxPageNo() + omakeNo - 1;

    /// <summary>Called once for every scene that becomes the current one, with its controller's type name.</summary>
    protected abstract void SceneEntered(string scene);

    protected override void EachFrame()
    {
        if (AdManager.HasInstance && AdManager.Instance._is_disp_jishaZengamen)
        {
            AdManager.Instance._stop_jishaZengamen();
        }
        var scene = SceneController.Instance.currentScene;
        if (scene is not null && !ReferenceEquals(scene, lastScene))
        {
            lastScene = scene;
            SceneEntered(scene.GetType().Name);
        }
    }

    /// <summary>Marks items found, three a stage from stage 1 on, none of the stages cleared.</summary>
    protected static void FindItems(Pro pro, int count)
    {
        for (var found = 0; found < count; found++)
        {
            pro.SetStageItemStat((found / ItemsPerStage) + 1, (found % ItemsPerStage) + 1);
        }
    }

    /// <summary>From the title to the settled select, asked again each frame while the title's own fade refuses it.</summary>
    protected IEnumerable ToSelect()
    {
        yield return Until(() =>
        {
            if (Select is null && !SceneController.Instance.IsSceneChanging)
            {
                SceneController.Instance.toScene("SelectScene");
            }
            return SelectTakesInput;
        }, "the select screen");
    }

    /// <summary>Clicks the dot of a page: dot j shows page j − 1.</summary>
    protected IEnumerable ClickDotOf(int page) => Click(Select!.PageDots[page + 1]!);

    protected IEnumerable ClickNextArrow() => Click(Select!.StageMoveButtons[(int)SelectScene.MOVE_BUTTON.RIGHT]!);

    protected IEnumerable ClickPreviousArrow() => Click(Select!.StageMoveButtons[(int)SelectScene.MOVE_BUTTON.LEFT]!);

    protected IEnumerable UntilSelectTakesInput(string what) => Until(() => SelectTakesInput, what);

    /// <summary>Waits until a page is in the centre and the select takes input again (after any animation it brought).</summary>
    protected IEnumerable UntilSettledOn(int page) =>
        Until(() => SelectTakesInput && Select!.magnetClass!.CurrentItemNo() == page, "page " + page + " in the centre");
}
