using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Stage;

public sealed partial class GameScene
{
    /// <summary>Where stage pictures come from; tests hand in a picture of their own.</summary>
    internal static Func<string, Transform, StagePicture?> PictureSource { get; set; } = StagePictureLoader.Load;

    /// <summary>Set when the stage has no set or no picture; the scene then goes back to the stage select.</summary>
    private bool pictureMissing;
    private bool leaveRequested;

    public bool IsPictureMissing => pictureMissing;

    /// <summary>Activates the set of the stage's save slot with its picture and initialises it; false (logged) when
    /// the slot is no number, has no set, or the picture cannot be loaded.</summary>
    private bool ShowStageSet(Pro pro)
    {
        var cell = pro.getStageData(stageNo, (int)Pro.STAGE_DATA.SAVE_NO);
        if (!int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var slot)
            || slot < 1 || slot >= stageSets.Length || stageSets[slot] is not { } setObject || stageSetClasses[slot] is not { } set)
        {
            EngineLog.Error(LOG + "Start() @ stage " + stageNo + " has no stage set (SAVE_NO \"" + cell + "\").");
            return false;
        }
        var picture = PictureSource(stageTag, setObject.Transform);
        if (picture is null)
        {
            EngineLog.Error(LOG + "Start() @ the picture of stage " + stageNo + " (" + stageTag + ") could not be loaded; back to the stage select.");
            return false;
        }
        set.Bind(picture);
        if (draggable?.MoveTargetObj is { } picturePlane && picture.Size.X > 0f && picture.Size.Y > 0f)
        {
            picturePlane.SizeDelta = picture.Size;
        }
        setObject.SetActive(true);
        selectStageClass = set;
        set.StageSetInit();
        return true;
    }

    /// <summary>Without a picture there is nothing to play: once the change that brought us here has ended, back
    /// to the stage select.</summary>
    private void LeaveForMissingPicture()
    {
        if (leaveRequested || SceneController.Instance.IsSceneChanging || FadeManager.Instance.isFading)
        {
            return;
        }
        leaveRequested = true;
        Pro.Instance.SceneChange(SelectSceneName);
    }
}
