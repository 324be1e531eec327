namespace Kurunoki.Game.Services;

/// <summary>The app-server user id, empty until the app-launch request has returned one.</summary>
public interface IAppServerIdentity
{
    string MLUserId { get; }
}
