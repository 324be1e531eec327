/*
 * Holds the objects common to the clear and time-over results between two steps. Build creates
 * them under the caller's inactive panel, and WireInto later copies them to the result component.
 * In between, the callers add their own extras and set the UI layer on the whole tree, which
 * reaches only children that already exist.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>What both results lay out the same way: the dimmer that also keeps touches from the stage, the logo
/// high up, the ad window in the middle and the two buttons below it.</summary>
internal sealed class ResultPopLayout
{
    public const string RetryCaption = "もういちど";
    public const string SelectCaption = "ステージ選択";

    private ResultPopLayout(GameObject backGround, GameObject logo, GameObject adWindow, GameObject adDummy, GameObject retry, GameObject select)
    {
        BackGround = backGround;
        Logo = logo;
        AdWindow = adWindow;
        AdDummy = adDummy;
        Retry = retry;
        Select = select;
    }

    public GameObject BackGround { get; }

    public GameObject Logo { get; }

    public GameObject AdWindow { get; }

    public GameObject AdDummy { get; }

    public GameObject Retry { get; }

    public GameObject Select { get; }

    /// <summary>
    /// The logo's sprite and size are the only parts that differ between the two results.
    /// </summary>
    public static ResultPopLayout Build(Transform pop, string logoSprite, Vector2 logoSize)
    {
        var backGround = PrefabParts.Dimmer("BackGround", pop);
        var logo = ResultPopLayoutParts.Sprite("Logo", pop, new Vector2(0f, 320f), logoSize, logoSprite).GameObject;
        var adWindow = ResultPopLayoutParts.Sprite("AdWindow", pop, new Vector2(0f, 20f), new Vector2(324f, 274f), "ui_ad_window").GameObject;
        // Centred in the 324 x 274 window, which leaves a 12-unit border all round.
        var adDummy = PrefabParts.Ui("AdDummy", adWindow.Transform, Vector2.Zero, new Vector2(300f, 250f));
        // The pills are 240 wide and centred at -136 and 136, leaving a 32-unit gap between them.
        var retry = ResultPopLayoutParts.IconPill("RetryButton", pop, new Vector2(-136f, -250f), "ui_btn_green", "ui_icon_retry", RetryCaption);
        var select = ResultPopLayoutParts.IconPill("StageSelectButton", pop, new Vector2(136f, -250f), "ui_btn_coral", "ui_icon_select", SelectCaption);
        return new ResultPopLayout(backGround, logo, adWindow, adDummy, retry, select);
    }

    public void WireInto(ResultPopBase result, GameObject pop)
    {
        result.Pop = pop;
        result.BackGround = BackGround;
        result.Logo = Logo;
        result.AdWindow = AdWindow;
        result.AdDummy = AdDummy;
        // Retry is button 1 and stage select button 2; index 0 stays null.
        result.Buttons = [null, Retry, Select];
    }
}
