/*
 * Supplies the errors that loads and shows fail with: Of builds one from a numeric code, including
 * codes forced by the settings, and the fixed ones cover misuse by the caller.
 */
using System.Globalization;
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Services.Ads;

/// <summary>The simulated network's error codes and texts.</summary>
public static class SimAdErrors
{
    public const int InternalError = 0;
    public const int InvalidRequest = 1;
    public const int NetworkError = 2;
    public const int NoFill = 3;

    /// <summary>
    /// An unlisted code still gets a text: 7 gives "Error 7 (simulated)".
    /// </summary>
    public static AdError Of(int code) => new(code, code switch
    {
        InternalError => "Internal error (simulated)",
        InvalidRequest => "Invalid request (simulated)",
        NetworkError => "Network error (simulated)",
        NoFill => "No fill (simulated)",
        _ => "Error " + code.ToString(CultureInfo.InvariantCulture) + " (simulated)",
    });

    /// <summary>
    /// Shares its code with AlreadyUsed and AnotherShowing, so only the message tells them apart.
    /// </summary>
    internal static AdError NotStarted { get; } = new(InternalError, "The SDK's start has not completed");

    internal static AdError NoAdUnitId { get; } = new(InvalidRequest, "Invalid request: no ad-unit id");

    internal static AdError AlreadyUsed { get; } = new(InternalError, "The ad was shown already or destroyed");

    internal static AdError AnotherShowing { get; } = new(InternalError, "Another full-screen ad is on screen");
}
