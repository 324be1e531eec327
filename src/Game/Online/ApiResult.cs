namespace Kurunoki.Game.Online;

/// <summary>How an app-server call ended, as its caller is told.</summary>
public enum ApiResult
{
    None = 0,
    NetworkError = 1,
    InvalidResponse = 2,
    OtherError = 3,
    NoUpdate = 4,
    Success = 5,
    InvalidParams = 6,
    Maintenance = 10,
    RebootRequest = 11,
}
