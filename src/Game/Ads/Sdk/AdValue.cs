namespace Kurunoki.Game.Ads.Sdk;

/// <summary>What an ad earned: millionths of the currency unit, and the currency code.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);
