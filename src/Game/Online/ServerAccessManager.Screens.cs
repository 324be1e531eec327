using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Online;

public sealed partial class ServerAccessManager
{
    public const string ConnectingName = "Connecting";
    public const string ErrorPopName = "ServerErrorPop";

    private ServerAccessRequest? pendingErrorPop;
    private ServerAccessRequest? heldForRetry;

    public Connecting? ConnectingOverlay => _connecting.IsAlive() ? _connecting : null;

    public ServerErrorPop? ErrorPop => _errorPop.IsAlive() ? _errorPop : null;

    /// <summary>Shows the overlay on the current scene's ad layer; with <paramref name="keep"/> it stays up until it is
    /// closed without keep. API calls show without keep and close with it, so a caller's hold outlasts them.</summary>
    public void ShowServerConnectingPop(bool keep)
    {
        if (keep)
        {
            _keepConnecting = true;
        }
        _connecting = ConnectingOverlay ?? OnlineTemplates.Make<Connecting>(ConnectingName);
        if (_connecting is null || OnlineTemplates.AdLayer() is not { } layer)
        {
            return;
        }
        OnlineTemplates.PlaceUnder(_connecting, layer);
        _connecting.Show();
    }

    public void CloseServerConnectingPop(bool keep)
    {
        if (!keep)
        {
            _keepConnecting = false;
        }
        if (_keepConnecting || ConnectingOverlay is not { } overlay || !overlay.GameObject.ActiveSelf)
        {
            return;
        }
        overlay.Close();
    }

    public void CloseErrorPop() => ErrorPop?.Close();

    /// <summary>The pop-up for a failed call on the current scene's pop-up layer. Between scenes it waits for the next
    /// scene, so the player is always told. A call the pop-up held for its retry and no longer shows is dropped, so
    /// its API can be called again.</summary>
    private void ShowErrorPop(ServerAccessRequest request)
    {
        if (!OnlineTemplates.HasCurrentScene)
        {
            EngineLog.Debug(LOG_TAG + " ShowErrorPop() @ no scene is current; the pop-up waits for the next one.");
            DropHeld(pendingErrorPop, request);
            pendingErrorPop = request;
            return;
        }
        _errorPop = ErrorPop ?? OnlineTemplates.Make<ServerErrorPop>(ErrorPopName);
        if (_errorPop is null || OnlineTemplates.PopLayer() is not { } layer)
        {
            // Nothing can offer the retry: the call ends here.
            if (_requests.Contains(request))
            {
                DestroyRequest(request);
            }
            return;
        }
        DropHeld(_errorPop.Request, request);
        heldForRetry = request.ApiResult == ApiResult.NetworkError ? request : null;
        OnlineTemplates.PlaceUnder(_errorPop, layer);
        _errorPop.SetRequest(request, null);
        _errorPop.SetCallbacks(OnErrorPopClose, OnErrorPopRetry);
        _errorPop.Show();
    }

    private void ShowPendingErrorPop()
    {
        if (pendingErrorPop is { } request && OnlineTemplates.HasCurrentScene)
        {
            pendingErrorPop = null;
            ShowErrorPop(request);
        }
    }

    /// <summary>A pop-up that went with its scene before it was answered can no longer retry its call: the call is
    /// dropped, so its API can be called again.</summary>
    private void DropCallOfLostErrorPop()
    {
        if (heldForRetry is not { } held || _errorPop.IsAlive())
        {
            return;
        }
        heldForRetry = null;
        DropHeld(held, next: null);
    }

    private void DropHeld(ServerAccessRequest? held, ServerAccessRequest? next)
    {
        if (held is not null && !ReferenceEquals(held, next) && _requests.Contains(held) && !held.IsConnecting)
        {
            DestroyRequest(held);
        }
    }

    /// <summary>Close and to-title: the call is dropped and the game goes back to the title.</summary>
    private void OnErrorPopClose(ServerErrorPop pop, ServerAccessRequest? request)
    {
        pop.Close();
        if (request is not null && _requests.Contains(request))
        {
            DestroyRequest(request);
        }
        SceneController.Instance.toScene(MainEngine.TitleSceneName);
    }

    private void OnErrorPopRetry(ServerErrorPop pop, ServerAccessRequest? request)
    {
        pop.Close();
        if (request is not null && _requests.Contains(request))
        {
            RetryRequest(request);
        }
    }
}
