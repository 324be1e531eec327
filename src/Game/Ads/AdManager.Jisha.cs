using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Ads;

public sealed partial class AdManager
{
    public const string JishaWallTemplateName = "JishaWall";
    public const string JishaZengamenTemplateName = "JishaZengamen";

    private JishaZengamen? _zengamen;
    private JishaWall? _jishaWall;
    private string _jishaWallBgPath = "";
    private string _jishaWallCloseBtnPath = "";
    private string _jishaWallTitlePath = "";

    /// <summary>The app wall's skin: the sprite names of its background, close button and logo.</summary>
    public void useJishaWall(string bgImgPath, string closeBtnImgPath, string titleImgPath)
    {
        _jishaWallBgPath = bgImgPath ?? "";
        _jishaWallCloseBtnPath = closeBtnImgPath ?? "";
        _jishaWallTitlePath = titleImgPath ?? "";
    }

    public string WallBackground => _jishaWallBgPath;

    public string WallCloseButton => _jishaWallCloseBtnPath;

    public string WallLogo => _jishaWallTitlePath;

    /// <summary>Full-screen pages opened in this run.</summary>
    public int ZengamenDispCount => _zengamenDispCount;

    /// <summary>Opens the app wall under <paramref name="anchorTrans"/> (none: the current scene's ad layer); the
    /// wall is built once and kept, and shows the ads again itself when it stops.</summary>
    public void _start_jishaWall(Transform? anchorTrans = null)
    {
        var anchor = anchorTrans ?? CurrentAdLayer();
        HideAds();
        if (!_jishaWall.IsAlive())
        {
            _jishaWall = InstantiateTemplate(MainEngine.ResourcesBundleName, JishaWallTemplateName)?.GetComponent<JishaWall>();
            if (_jishaWall is null)
            {
                UnhideAds();
                return;
            }
        }
        PlaceUnder(_jishaWall, anchor);
        _jishaWall.setSkin(_jishaWallBgPath, _jishaWallCloseBtnPath, _jishaWallTitlePath);
        _jishaWall._start();
    }

    public void _stop_jishaWall()
    {
        if (_is_disp_jishaWall)
        {
            _jishaWall!._stop();
        }
    }

    public bool _is_disp_jishaWall => _jishaWall.IsAlive() && _jishaWall.isStart;

    /// <summary>Opens the full-screen page once per run (again with <paramref name="forceDisplay"/>); a new page
    /// each time, which hides the ads while it is open.</summary>
    public void _start_jishaZengamen(Transform? anchorTrans, bool forceDisplay)
    {
        if (_zengamenDispCount > 0 && !forceDisplay)
        {
            EngineLog.Debug("もう自社全画面を出した");
            return;
        }
        _zengamenDispCount++;
        var anchor = anchorTrans ?? CurrentAdLayer();
        var page = InstantiateTemplate(MainEngine.ZengamenBundleName, JishaZengamenTemplateName)?.GetComponent<JishaZengamen>();
        if (page is null)
        {
            return;
        }
        _zengamen = page;
        PlaceUnder(page, anchor);
        void Started()
        {
            page.StartedCallback -= Started;
            HideAds();
        }
        void Closed()
        {
            page.ClosedCallback -= Closed;
            UnhideAds();
        }
        page.StartedCallback += Started;
        page.ClosedCallback += Closed;
        page._start();
    }

    public void _stop_jishaZengamen()
    {
        if (_is_disp_jishaZengamen)
        {
            _zengamen!._stop();
        }
    }

    public bool _is_disp_jishaZengamen => _zengamen.IsAlive() && _zengamen.isStart;

    /// <summary>Development start: the full-screen page counts as shown, then the opt-in prompts.</summary>
    public void InitializeForDev()
    {
        if (_zengamenDispCount == 0)
        {
            _zengamenDispCount = 1;
        }
        Online.MyOptIn.Instance.Call();
    }
}
