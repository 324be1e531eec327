namespace Kurunoki.Game.Ads;

/// <summary>The phase of a video ad an error event belongs to.</summary>
public enum VideoAdPhase
{
    Load = 0,
    Display = 1,
    Hidden = 2,
    Clicked = 3,
}
