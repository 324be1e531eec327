namespace Kurunoki.Game.Ads.Sdk;

/// <summary>Where a banner view is anchored until a custom position replaces it.</summary>
public enum AdPosition
{
    Bottom,
    Center,
}
