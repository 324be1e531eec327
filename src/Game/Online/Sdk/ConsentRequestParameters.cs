namespace Kurunoki.Game.Online.Sdk;

/// <summary>How a consent-information update is asked for: by default as the device is; in test mode as if the
/// device were where consent must be asked for, with the listed hashed test-device identifiers.</summary>
public sealed record ConsentRequestParameters(bool DebugGeographyConsentArea, IReadOnlyList<string> TestDeviceIds)
{
    public static readonly ConsentRequestParameters Default = new(false, []);
}
