namespace Kurunoki.Game.Ads.Sdk;

/// <summary>Which mediation adapter filled a loaded ad, and the response's identifier.</summary>
public sealed record ResponseInfo(string MediationAdapterClassName, string ResponseId);
