using Kurunoki.AppServer;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Tests.Online;

/// <summary>A scene world whose test calls the app-server client and keeps what its callbacks were told.</summary>
public class ServerAccessWorld(AppServerHost server) : SceneWorld(server)
{
    public List<string> Told { get; } = [];

    public ServerAccessManager Client => ServerAccessManager.Instance;

    public Action<ApiResult> Succeeded => result => Told.Add("success " + result);

    public Action<ApiResult, ApiRequestInfo> Failed => (result, info) => Told.Add($"failed {result} {info.Method ?? "-"} {info.ResponseCode}");

    /// <summary>Steps until a callback was told, in frames of <paramref name="delta"/> seconds.</summary>
    public string WaitForAnswer(float? delta = null)
    {
        StepUntil(() => Told.Count > 0, "an answer of the call", delta);
        return Told[0];
    }

    /// <summary>The error pop-up once its opening has ended.</summary>
    public ServerErrorPop OpenedErrorPop()
    {
        StepUntil(() => Client.ErrorPop is { IsPopAnimationNow: false, Pop.ActiveSelf: true }, "the error pop-up's opening");
        return Client.ErrorPop!;
    }
}
