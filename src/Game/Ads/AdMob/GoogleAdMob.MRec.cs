using System.Collections;
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Game.Util.Device;

namespace Kurunoki.Game.Ads.AdMob;

public sealed partial class GoogleAdMob
{
    /// <summary>The delays of the two re-placements after a show: 0.1 s, then 1 s more, of real time.</summary>
    public const float FirstReplaceSec = 0.1f;
    public const float SecondReplaceSec = 1f;

    private IBannerView? _mrecView;
    private bool _isInitializedMRec;
    private bool _isLoadedMRec;
    private bool _isShownMRec;

    // The rectangle's placement in screen pixels (y from the top): X and Y hold its centre.
    private RectF _mrecRealRect;

    public bool IsInitializedMRec => _isInitializedMRec;

    /// <summary>The rectangle's placement: width, height and centre in screen pixels, y from the top.</summary>
    public (float Width, float Height, float CenterX, float CenterY) MRecPlacement => (_mrecRealRect.Width, _mrecRealRect.Height, _mrecRealRect.X, _mrecRealRect.Y);

    public void InitMRec()
    {
        _useMRec = true;
        if (!_isInitializedSdk)
        {
            GetAdUnitIdsWithApi();
            return;
        }
        if (!Manager.ShouldLoadRectan)
        {
            EngineLog.Debug(LOG_TAG + "InitMRec() @ 初期化スキップ");
            return;
        }
        _mrecView?.Destroy();
        var view = _mrecView = _sdk!.CreateBannerView(_adUnitIdRC!, AdSize.MediumRectangle, AdPosition.Center);
        view.Loaded += () => OnMRecLoaded(view);
        view.LoadFailed += error => OnMRecLoadFailed(view, error);
        LogEvents(view, "MRec 広告");
        _isInitializedMRec = true;
        view.LoadAd(SilentRequest());
    }

    private void OnMRecLoaded(IBannerView view)
    {
        if (!ReferenceEquals(view, _mrecView))
        {
            return;
        }
        var response = view.GetResponseInfo();
        EngineLog.Debug(LOG_TAG + "OnBannerAdLoaded() @ MRec 広告ロード完了。Adapter: " + response?.MediationAdapterClassName + ", AdResponseId: " + response?.ResponseId);
        _isLoadedMRec = true;
        if (_isShownMRec)
        {
            UpdateMRecPosition();
        }
        else
        {
            view.Hide();
        }
    }

    private void OnMRecLoadFailed(IBannerView view, AdError error)
    {
        if (!ReferenceEquals(view, _mrecView))
        {
            return;
        }
        EngineLog.Error(LOG_TAG + "OnBannerAdLoadFailed() @ MRec 広告ロード失敗。" + error);
        _isLoadedMRec = false;
    }

    public bool IsReadyMRec() => _mrecView is not null && _isLoadedMRec;

    /// <summary>Shows the rectangle centred over the screen area of <paramref name="rectTrans"/>; none keeps the last placement.</summary>
    public void ShowMRec(RectTransform? rectTrans)
    {
        _isShownMRec = true;
        // The placement is kept even before the view exists, so that a rectangle loaded later lands over its target.
        if (rectTrans is not null)
        {
            var position = rectTrans.Position;
            EngineLog.Debug(LOG_TAG + "ShowMRec() @ TargetRect width: " + rectTrans.Rect.Width + ", x: " + position.X + ", y: " + position.Y);
            var (x, y, width, height) = ConvertRectOnScreen(rectTrans);
            EngineLog.Debug(LOG_TAG + "ShowMRec() @ ScreenRect width: " + width + ", x: " + x + ", y: " + y);
            _mrecRealRect = new RectF(x + (width / 2), y + (height / 2), width, height);
            EngineLog.Debug(LOG_TAG + "ShowMRec() @ RealRect width: " + width + ", x: " + _mrecRealRect.X + ", y: " + _mrecRealRect.Y);
        }
        if (_mrecView is not null)
        {
            ShowMRecAndUpdatePositionWithDelay();
        }
    }

    public void HideMRec()
    {
        _isShownMRec = false;
        _mrecView?.Hide();
    }

    public void ActivateMRec()
    {
        if (_isShownMRec && _mrecView is not null)
        {
            ShowMRecAndUpdatePositionWithDelay();
        }
    }

    public void DeactivateMRec()
    {
        if (_isShownMRec)
        {
            _mrecView?.Hide();
        }
    }

    public void ReloadAdMRec() => EngineLog.Warning(LOG_TAG + "ReloadAdMRec 未実装");

    private void ShowMRecAndUpdatePositionWithDelay()
    {
        EngineLog.Debug(LOG_TAG + "ShowMRecAndUpdatePositionWithDelay() @ MRec 表示");
        _mrecView?.Show();
        UpdateMRecPosition();
        if (IsActiveAndEnabled)
        {
            StartCoroutine(UpdateMRecPositionLater());
        }
    }

    // The view may settle its layout a little after it is shown; it is placed again then, at the placement of the time.
    private IEnumerator UpdateMRecPositionLater()
    {
        yield return new WaitForSecondsRealtime(FirstReplaceSec);
        UpdateMRecPosition();
        yield return new WaitForSecondsRealtime(SecondReplaceSec);
        UpdateMRecPosition();
        EngineLog.Debug(LOG_TAG + "ShowMRecAndUpdatePositionWithDelay() @ 遅延位置更新");
    }

    private void UpdateMRecPosition() => _mrecView?.SetCustomPosition(_mrecRealRect.Width, _mrecRealRect.X, _mrecRealRect.Y);

    /// <summary>The UI rectangle's area in whole screen pixels, y measured from the top of the screen.</summary>
    public static (int X, int Y, int Width, int Height) ConvertRectOnScreen(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var canvas = rect.GetComponentInParent<Canvas>();
        if (canvas is null)
        {
            EngineLog.Warning(LOG_TAG + "広告表示ターゲットに Canvas が設定されていないので座標計算ができません。");
            return (0, 0, 0, 0);
        }
        Vector2 topLeft = new(corners[1].X, corners[1].Y);
        Vector2 bottomRight = new(corners[3].X, corners[3].Y);
        var camera = canvas.RootCanvas.WorldCamera ?? Camera.Main;
        if (camera is null)
        {
            EngineLog.Warning(LOG_TAG + "カメラが指定されていないので座標計算ができません。");
        }
        else
        {
            topLeft = camera.WorldToScreenPoint(topLeft);
            bottomRight = camera.WorldToScreenPoint(bottomRight);
        }
        var sx = ScreenResolution.X / (float)Screen.Width;
        var sy = ScreenResolution.Y / (float)Screen.Height;
        return ((int)(topLeft.X * sx), (int)((Screen.Height - topLeft.Y) * sy), (int)((bottomRight.X - topLeft.X) * sx), (int)((topLeft.Y - bottomRight.Y) * sy));
    }
}
