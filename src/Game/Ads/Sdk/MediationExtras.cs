namespace Kurunoki.Game.Ads.Sdk;

/// <summary>Settings an ad request carries for one mediated network.</summary>
public abstract record MediationExtras;
