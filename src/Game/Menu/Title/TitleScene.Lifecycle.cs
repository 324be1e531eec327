using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Menu.Title;

public sealed partial class TitleScene
{
    /// <summary>The first frame: the mute flags, the cover over the scene, and the routine that waits for the fader
    /// before the full-screen page and the cat.</summary>
    protected override void Start()
    {
        // The restart after a long stay away can come while a pop-up held the clock; the title's tweens need it running.
        Time.TimeScale = 1f;
        base.Start();
        LoadMuteSettings();
        LoadingCoverImage?.Show();
        StartCoroutine(InitialProcess());
    }

    /// <summary>Once no scene fade runs: the full-screen cross-promotion page (shown once a run) and the title cat.</summary>
    public IEnumerator InitialProcess()
    {
        while (FadeManager.Instance.isFading)
        {
            yield return null;
        }
        AdManager.Instance._start_jishaZengamen(null, false);
        CatAnim?.AnimInit();
    }

    public override void _start()
    {
        base._start();
        StartUpTimeline.Mark(StartUpTimeline.FirstStart);
        RegisterButtons();
        var ads = AdManager.Instance;
        ads.setHouchiDisp(false, IdleInterstitialSeconds);
        AdjustUI();
        SinsaModeText?.SetActive(ads.IsSinsaMode);
        if (VersionText is { } version)
        {
            version.Value = "Ver." + MainEngine.AppVersion;
        }
        LoadingCoverImage?.FadeOut(CoverFadeSeconds);
        var pro = Pro.Instance;
        StartCoroutine(pro.LoadAllSE());
        StartCoroutine(pro.bgmStart(Pro.BGM_MAIN));
        SinsaModeText?.SetActive(false);
        VersionText?.GameObject.SetActive(false);
        SoundManager.Instance.setDefaultVolumeSE(TitleCatVoice, TitleCatVoiceVolume);
    }

    /// <summary>Acts on the latched key once the effects are loaded; until then the key is dropped.</summary>
    protected override void Update()
    {
        var key = (BUTTON_INPUT)buttonFlg;
        buttonFlg = 0;
        if (Pro.Instance.loadSeComp != 1)
        {
            return;
        }
        BackGroundAnim?.AnimUpdate();
        CatAnim?.AnimUpdate();
        switch (key)
        {
            case BUTTON_INPUT.START:
                SceneController.Instance.toScene(SelectSceneName);
                SoundManager.Instance.playSE(Pro.SE_SYSTEM_PURESS);
                break;
            case BUTTON_INPUT.PRIVACY:
                SysUtil.OpenPrivacyPolicy();
                break;
            case BUTTON_INPUT.LINE:
                LinePop?.ShowWindow();
                break;
            case BUTTON_INPUT.OSUSUME:
                AdManager.Instance._start_jishaWall(null);
                break;
        }
    }

    public override void _remove()
    {
        ButtonManager.Instance.removeEventListeners();
        SoundManager.Instance.stopSEAll();
        BackGroundAnim?.remove();
        Tweens.KillAll(complete: false);
        base._remove();
    }

    /// <summary>START plays no press sound of its own: the scene plays it when the change is asked for.</summary>
    private void RegisterButtons()
    {
        var buttons = ButtonManager.Instance;
        Register(buttons, StartButton, BUTTON_INPUT.START);
        if (StartButton is { } start)
        {
            buttons.ChangePressedSE(start, "");
        }
        Register(buttons, OsusumeButton, BUTTON_INPUT.OSUSUME);
        Register(buttons, PrivacyPolicyButton, BUTTON_INPUT.PRIVACY);
        Register(buttons, LineButton, BUTTON_INPUT.LINE);
    }

    private void Register(ButtonManager buttons, Engine.Objects.GameObject? button, BUTTON_INPUT key)
    {
        if (button is null)
        {
            EngineLog.Warning(LOG + "_start() @ the button " + key + " is missing from the layout.");
            return;
        }
        buttons.addEventListener(button, OnButton, PressedScale, (int)key);
    }
}
