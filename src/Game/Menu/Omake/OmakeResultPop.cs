using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>The result of a bonus game: the score revealed after a pause, the three records with this one among
/// them, the best-score badge and a blinking mark on the row reached. RETRY plays the game again, SELECT goes back
/// to the stage select; the buttons come only when the reveal has ended. It stays open until the scene ends.</summary>
public sealed partial class OmakeResultPop : OmakePopBase
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        RETRY = 1,
        SELECT = 2,
    }

    public const string RankInVoice = "cat3b（ねえ～）３b";
    public const string OutOfRankVoice = "猫ニャーニャー_2（バッド）";
    public const string OmakeSceneName = "OmakeScene";

    public Image? LogoImage;
    public GameObject? CurrentScoreObj;
    public Text? CurrentScoreText;
    public GameObject? HiScore;
    public GameObject? NewRecord;

    /// <summary>The record rows of ranks 1 to 3 (element 0 empty).</summary>
    public GameObject?[] Records = [null];

    /// <summary>The texts of those rows (element 0 empty).</summary>
    public Text?[] RecordTexts = [null];

    public bool popOpen;
    public int hiscoreFlg;
    public int rankinFlg;

    public override void OnButton(MouseEvent e)
    {
        switch ((BUTTON_INPUT)PressedKey(e))
        {
            case BUTTON_INPUT.SELECT:
                Pro.Instance.SceneChange(OmakeScene.SelectSceneName);
                break;
            case BUTTON_INPUT.RETRY:
                Pro.Instance.retryFlg = true;
                Pro.Instance.SceneChange(OmakeSceneName);
                break;
        }
    }

    public bool isPopOpen() => popOpen;
}
