namespace Kurunoki.Game.Ads.Sdk;

/// <summary>The LINE network's extras: whether its ads may play sound.</summary>
public sealed record LineMediationExtras(bool EnableAdSound) : MediationExtras;
