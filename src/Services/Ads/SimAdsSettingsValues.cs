namespace Kurunoki.Services.Ads;

/// <summary>The settings as the network uses them: a hand-edited file may hold negative or missing numbers.</summary>
internal static class SimAdsSettingsValues
{
    public static double Seconds(double value) => double.IsFinite(value) && value > 0 ? value : 0;

    public static double Share(double value) => double.IsNaN(value) ? 1 : Math.Clamp(value, 0, 1);
}
