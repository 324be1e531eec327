namespace Kurunoki.Game.Ads;

/// <summary>The game's static-interstitial overlay.</summary>
public sealed class InterAdMC : BaseInterAdMC
{
}
