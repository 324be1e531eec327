using System.Globalization;
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The share pop-up of the pause menu: the text that will be shared, naming the stage or bonus game with a
/// link to the game's page, over the stage's thumbnail; SHARE hands both to the share sheet. It leaves the time scale
/// and the sound to the menu below it, and stays open after sharing.</summary>
public sealed partial class SharePop : StagePopBase
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        CLOSE = 1,
        SHARE = 2,
    }

    private const float RestRaise = 50f;

    /// <summary>The thumbnail; its world position is the centre of the captured area.</summary>
    public Image? ThumbImage;

    /// <summary>The text that will be shared, as shown.</summary>
    public Text? ShareText;

    /// <summary>Gives the size of the captured area; kept inactive, switched on only around the cut.</summary>
    public Image? ClipSizeImage;

    public int buttonFlg;

    /// <summary>1 while a capture runs; a second SHARE meanwhile is ignored.</summary>
    public int isCaptureRunning;

    /// <summary>The camera rendered for the capture; the scene's main camera when the layout left it empty.</summary>
    public Camera? MainCam;

    public Texture2D? screenShot;

    public Texture2D? clippedScreenShot;

    /// <summary>The share image, made at its size the first time and reused.</summary>
    public Texture2D? resizedScreenShot;

    /// <summary>The panel rests 50 units above its placed height, so it drops in from 100 units above it.</summary>
    protected override void OnInitialized()
    {
        if (AnimUIRect is { } window)
        {
            var p = window.LocalPosition;
            window.LocalPosition = new Vector3(p.X, p.Y + RestRaise, 0f);
        }
    }

    public void ShowWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        Initialize();
        if (!BeginOpen())
        {
            return;
        }
        var n = Math.Max(1, Pro.Instance.lastStageNo);
        if (ThumbImage is not null)
        {
            var name = ThumbnailName(n);
            var sprite = SpriteDataMaster.Instance.getSelectThumb(name);
            if (sprite is null)
            {
                EngineLog.Warning("[SharePop]: ShowWindow() @ no thumbnail \"" + name + "\"");
            }
            ThumbImage.Sprite = sprite;
        }
        if (ShareText is not null)
        {
            ShareText.Value = ShareTextOf(n);
        }
        DropIn();
    }

    public void HideWindow() => BeginClose();

    public override void OnButton(MouseEvent e)
    {
        switch ((BUTTON_INPUT)PressedKey(e))
        {
            case BUTTON_INPUT.CLOSE:
                HideWindow();
                break;
            case BUTTON_INPUT.SHARE:
                if (isCaptureRunning > 0)
                {
                    return;
                }
                isCaptureRunning = 1;
                StartCoroutine(RecordFrame());
                break;
        }
    }

    /// <summary>"Thumb_" + TAG for a stage, "share_シェア画像おまけ" + k for bonus game k (1000 + k).</summary>
    public static string ThumbnailName(int n) => n > Pro.OMAKE_STAGE_NO_CORRECTION
        ? "share_シェア画像おまけ" + (n - Pro.OMAKE_STAGE_NO_CORRECTION).ToString(CultureInfo.InvariantCulture)
        : "Thumb_" + Pro.Instance.getStageData(n, Pro.STAGE_DATA.TAG);

    /// <summary>The stage or bonus game with its name, the game's page on the app site, and the two hashtags.</summary>
    public static string ShareTextOf(int n)
    {
        string title;
        if (n > Pro.OMAKE_STAGE_NO_CORRECTION)
        {
            var k = n - Pro.OMAKE_STAGE_NO_CORRECTION;
            var name = k switch
            {
                1 => "今日のおしごと",
                2 => "まんぷくだニャ",
                _ => "",
            };
            title = "おまけ" + k.ToString(CultureInfo.InvariantCulture) + "「" + name + "」\n";
        }
        else
        {
            title = "Stage." + n.ToString(CultureInfo.InvariantCulture) + "「" + Pro.Instance.getStageData(n, Pro.STAGE_DATA.NAME) + "」\n";
        }
        var host = GameServices.Hosts.AppSiteHost;
        if (string.IsNullOrEmpty(host))
        {
            EngineLog.Warning("[SharePop]: the app site's host is not configured; the link has no host.");
        }
        return title + OutsideHosts.Origin(host) + "/ml-kurunoki" + "\n#モロウラーク #くるのき";
    }
}
