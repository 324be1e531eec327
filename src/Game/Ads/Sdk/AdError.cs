namespace Kurunoki.Game.Ads.Sdk;

/// <summary>Why a load or a show failed: the SDK's numeric code and its text.</summary>
public sealed class AdError(int code, string message)
{
    public int Code { get; } = code;

    public string Message { get; } = message ?? "";

    public override string ToString() => "Code: " + Code + ", Message: " + Message;
}
