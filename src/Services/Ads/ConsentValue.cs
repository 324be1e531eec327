namespace Kurunoki.Services.Ads;

/// <summary>One consent value the SDK was given for a mediated network, as text ("true", "false" or the given text).</summary>
public readonly record struct ConsentValue(string Network, string Setting, string Value);
