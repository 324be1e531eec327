namespace Kurunoki.Game.Ads.Sdk;

/// <summary>One ad request, with the mediation extras that tune single networks.</summary>
public sealed class AdRequest
{
    private readonly List<MediationExtras> extras = [];

    public IReadOnlyList<MediationExtras> MediationExtras => extras;

    public AdRequest AddMediationExtras(MediationExtras value)
    {
        ArgumentNullException.ThrowIfNull(value);
        extras.Add(value);
        return this;
    }
}
