namespace Kurunoki.Game.Ads;

/// <summary>Why a video ad failed to load or to show; <see cref="None"/> when nothing failed.</summary>
public enum VideoAdErrorDetail
{
    None = 0,
    Network = 1,
    NoFill = 2,
    Unspecified = 3,
}
