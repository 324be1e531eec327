using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Online;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Menu.Title;

/// <summary>The title, the way into the game: the title cat over the drifting paw pattern, START to the stage
/// select, the privacy page, the add-friend pop-up and the app wall. Its buttons only latch a key, which the next
/// update acts on once the sound effects are loaded; a press made before that is lost.</summary>
public sealed partial class TitleScene : SceneTemplate
{
    public const string LOG = "[TitleScene]: ";
    public const string SceneName = "TitleScene";
    public const string SelectSceneName = "SelectScene";
    public const float PressedScale = 0.9f;
    public const float IdleInterstitialSeconds = 60f;
    public const float CoverFadeSeconds = 0.5f;
    public const string SeMuteKey = "seMute";
    public const string BgmMuteKey = "bgmMute";
    public const string TitleCatVoice = "cat1a（猫がニャーン１a）";
    public const float TitleCatVoiceVolume = 0.8f;

    public enum BUTTON_INPUT
    {
        NONE = 0,
        START = 1,
        PRIVACY = 2,
        LINE = 3,
        OSUSUME = 4,
    }

    /// <summary>The upper and lower UI groups, moved apart on tall screens.</summary>
    public GameObject? UpperUI;
    public GameObject? LowerUI;

    public GameObject? StartButton;
    public GameObject? PrivacyPolicyButton;
    public GameObject? LineButton;
    public GameObject? OsusumeButton;

    /// <summary>The review-mode marker; hidden once the scene has started.</summary>
    public GameObject? SinsaModeText;

    /// <summary>The version label; hidden once the scene has started.</summary>
    public Text? VersionText;

    /// <summary>The area over the title cat; nothing reads it.</summary>
    public GameObject? CatHitArea;

    public LoadingCoverImage? LoadingCoverImage;

    /// <summary>A phone platform's push client; nothing reads it.</summary>
    public MwPushIOS? MwPush;

    public CatTitleAnim? CatAnim;
    public TitleBackGroundAnim? BackGroundAnim;
    public LinePop? LinePop;

    /// <summary>Nothing reads it.</summary>
    public int loadComp;

    /// <summary>The key of the button pressed since the last update.</summary>
    public int buttonFlg;

    public void OnButton(MouseEvent e) => buttonFlg = MyClickManager.Instance.getKey(e);

    public void AdjustUI()
    {
        if (UpperUI is { } upper)
        {
            upper.Transform.LocalPosition = new Vector3(0f, adjY, 0f);
        }
        if (LowerUI is { } lower)
        {
            lower.Transform.LocalPosition = new Vector3(0f, -adjY, 0f);
        }
    }

    /// <summary>The saved mute flags of the preference store (1 = muted, absent = 0); the title only reads them.</summary>
    public static void LoadMuteSettings()
    {
        var preferences = GameServices.Preferences;
        var sound = SoundManager.Instance;
        sound.volumeSE.mute = preferences.GetInt(SeMuteKey, 0) == 1;
        sound.volumeBGM.mute = preferences.GetInt(BgmMuteKey, 0) == 1;
    }
}
