using System.Globalization;
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Online;

/// <summary>The progress overlay of a download: a line of text, the percentage and a bar. Its fade runs on unscaled
/// time like the other online overlays.</summary>
public sealed class DownloadProgress : BaseLoading
{
    public const string InfoText = "ダウンロード中...";
    public const string InfoCountFormat = "ダウンロード中...({0}/{1})";

    public Text? info;
    public Text? percentage;

    /// <summary>The bar's fill, anchored at the left of its track; its right anchor is the share done.</summary>
    public Image? progressBar;

    public float FadeDuration = 0.2f;

    private Tweener? _fade;

    /// <summary>The share of the bar that is filled, 0 to 1.</summary>
    public float FillAmount { get; private set; }

    /// <summary>Unseen until shown: a copy made and not yet shown starts transparent.</summary>
    protected override void Start()
    {
        if (CanvasGroup is not null && !IsShown)
        {
            CanvasGroup.Alpha = 0f;
        }
    }

    protected override void OnEnable()
    {
        _fade?.Kill();
        _fade = null;
    }

    public override void Show(float alpha)
    {
        base.Show(alpha);
        UpdateProgress(0f, 0, 0);
        StartFadeIn();
    }

    public void StartFadeIn()
    {
        _fade?.Kill();
        _fade = CanvasGroup is null ? null : CanvasGroup.TweenAlpha(1f, FadeDuration).SetUnscaled().SetLink(GameObject);
    }

    public override void Close()
    {
        _fade?.Kill();
        _fade = null;
        base.Close();
    }

    public override void UpdateProgress(float progress, int total, int completed)
    {
        if (info is not null)
        {
            info.Value = total == -1 ? InfoText : string.Format(CultureInfo.InvariantCulture, InfoCountFormat, completed, total);
        }
        if (percentage is not null)
        {
            var percent = Math.Round((double)progress * 100d, MidpointRounding.ToEven);
            percentage.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
        FillAmount = Math.Clamp(progress, 0f, 1f);
        if (progressBar?.RectTransform is { } bar)
        {
            bar.AnchorMax = new Vector2(FillAmount, bar.AnchorMax.Y);
        }
    }
}
