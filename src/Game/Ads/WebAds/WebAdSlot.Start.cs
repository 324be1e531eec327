using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;
using Kurunoki.Game.Services.WebView;
using R3;

namespace Kurunoki.Game.Ads.WebAds;

public sealed partial class WebAdSlot
{
    public const string IpadUserAgent = "Mozilla/5.0 (iPad; CPU OS 12_0 like Mac OS X) AppleWebKit/605.1.15 (KHTML, like Gecko) Version/12.0 Mobile/15E148 Safari/604.1";

    private static readonly TimeSpan ScreenNoticeDelay = TimeSpan.FromMilliseconds(100);

    /// <summary>The slot's web view, made with the slot (the view is part of what the slot is built from).</summary>
    public IWebView View => webview ?? throw new InvalidOperationException("The slot's web view is made when the slot wakes.");

    // The view and its notices are set up as the slot is made, not on its first frame: the first load starts at
    // once, and a quick answer must not arrive before anyone listens.
    private void PrepareView()
    {
        var view = webview = WebViews.Create(Name);
        view.BackgroundColor = Color.Clear;
        view.PageFinished += OnDidFinishLoadEvent;
        view.ShouldClose = OnShouldClose;
        view.PageStarted += OnDidStartLoadEvent;
        view.MessageReceived += OnWebViewReceivedMessage;
        view.PageError += OnDidFailLoadWithErrorEvent;
        view.OpenLinksInExternalBrowser = true;
        view.CalloutsEnabled = false;
        view.HorizontalScrollBarEnabled = false;
        view.VerticalScrollBarEnabled = false;
    }

    protected override void Start()
    {
        DebugLog("Start()");
        DontDestroyOnLoad(GameObject);
        var view = View;
        var model = GameServices.Device.DeviceModel ?? "";
        DebugLog("Start() @ UserAgent: " + view.UserAgent);
        DebugLog("Start() @ DeviceModel: " + model);
        if (model.Contains("iPad", StringComparison.Ordinal))
        {
            view.UserAgent = IpadUserAgent;
            DebugLog("Start() @ UserAgent 書き換え => New UserAgent: " + view.UserAgent);
        }
        MainEngine.RScreenHeight.Delay(ScreenNoticeDelay).Subscribe(_ => fit()).AddTo(screenSubscriptions);
        MainEngine.RScreenWidth.Delay(ScreenNoticeDelay).Subscribe(_ => fit()).AddTo(screenSubscriptions);
    }

    private void Unsubscribe(IWebView view)
    {
        view.PageFinished -= OnDidFinishLoadEvent;
        view.PageStarted -= OnDidStartLoadEvent;
        view.MessageReceived -= OnWebViewReceivedMessage;
        view.PageError -= OnDidFailLoadWithErrorEvent;
        view.ShouldClose = null;
    }

    /// <summary>Takes the jump-guard component and, once it offers its list, that very list.</summary>
    public void setAdNg(AD_NG? ng)
    {
        adNg = ng;
        if (ng is null)
        {
            ErrorLog("setAdNg() @ no jump-guard list is given; a loaded ad stays hidden until one is.");
            return;
        }
        StartCoroutine(registNgList(ng));
    }

    private IEnumerator registNgList(AD_NG ng)
    {
        if (!ng.isComplete)
        {
            yield return null;
        }
        while (ng.IsAlive() && ng.ng_list.Count == 0)
        {
            yield return null;
        }
        if (ng.IsAlive())
        {
            ngList = ng.ng_list;
        }
    }
}
