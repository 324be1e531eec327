using R3;

namespace Kurunoki.Game.Framework.Root;

public sealed partial class MainEngine
{
    public const float StageWidth = DisplayMetrics.StageWidth;
    public const float StageHeight = DisplayMetrics.StageHeight;

    public static float ScreenHeight { get; internal set; }

    public static float ScreenWidth { get; internal set; }

    public static float DisplayHeight { get; internal set; }

    public static float DisplayWidth { get; internal set; }

    public static float StageScale { get; internal set; } = 1f;

    public static float ScreenScale { get; internal set; } = 1f;

    /// <summary>Aspect corrections that stay at 1; only the screen-size log prints them.</summary>
    public static float ScreenHeightAspect { get; } = 1f;

    public static float ScreenWidthAspect { get; } = 1f;

    /// <summary>A vertical layout correction that stays at 0.</summary>
    public static float AdjustYDiff { get; }

    public static ReactiveProperty<float> RScreenHeight { get; private set; } = new(0f);

    public static ReactiveProperty<float> RScreenWidth { get; private set; } = new(0f);

    /// <summary>Sets the metrics back to their values before start-up; for a fresh run in the same process.</summary>
    internal static void ResetMetrics()
    {
        ScreenHeight = 0f;
        ScreenWidth = 0f;
        DisplayHeight = 0f;
        DisplayWidth = 0f;
        StageScale = 1f;
        ScreenScale = 1f;
        RScreenHeight.Dispose();
        RScreenWidth.Dispose();
        RScreenHeight = new ReactiveProperty<float>(0f);
        RScreenWidth = new ReactiveProperty<float>(0f);
    }
}
