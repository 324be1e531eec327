/*
 * Fetches and parses the catalogue on the first ask and keeps it in memory for later ones.
 * WithCatalog goes on at once when the catalogue is known and otherwise queues the caller;
 * CatalogAnswered stores the parsed answer and runs the queue. A non-null catalogWaiters means a
 * request is under way, so a second ask joins it instead of sending another.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Networking;
using Kurunoki.Game.Online.RemoteAssets;

namespace Kurunoki.Services.RemoteAssets;

public sealed partial class DesktopRemoteAssets
{
    private RemoteAssetCatalog? catalog;
    private List<Action<RemoteAssetCatalog?, Exception?>>? catalogWaiters;

    /// <summary>Goes on with the catalogue, fetched once per run; while it is on its way later asks wait for the same
    /// answer. A failed fetch fails the handle and is tried again by the next ask.</summary>
    private void WithCatalog(RemoteAssetHandle handle, Action<RemoteAssetCatalog> next)
    {
        if (catalog is { } known)
        {
            next(known);
            return;
        }
        void Answer(RemoteAssetCatalog? answer, Exception? error)
        {
            // A handle released during the wait gets neither a result nor a failure, and its next
            // step does not run.
            if (handle.IsReleased)
            {
                return;
            }
            if (answer is null)
            {
                handle.Fail(error ?? new RemoteAssetException("The remote-asset catalogue could not be read."));
                return;
            }
            next(answer);
        }
        if (catalogWaiters is { } waiting)
        {
            waiting.Add(Answer);
            return;
        }
        if (assetsAddress() is not { } address)
        {
            Answer(null, new RemoteAssetException("No app server is configured to fetch the remote-asset catalogue from."));
            return;
        }
        catalogWaiters = [Answer];
        var request = HttpRequest.Get(address + RemoteAssetCatalog.FileName);
        request.Timeout = RequestTimeout;
        request.Completed += CatalogAnswered;
        request.Send();
    }

    private void CatalogAnswered(HttpRequest request)
    {
        RemoteAssetCatalog? answer = null;
        Exception? error = null;
        if (request.Result != RequestResult.Success)
        {
            error = new RemoteAssetException("The remote-asset catalogue could not be fetched: " + request.Error);
        }
        else
        {
            try
            {
                answer = RemoteAssetCatalog.Parse(request.Text);
            }
            catch (FormatException e)
            {
                error = new RemoteAssetException(e.Message, e);
            }
        }
        if (error is not null)
        {
            EngineLog.Warning(LogTag + error.Message);
        }
        // After a failure this stays null, which is what lets the next ask fetch again.
        catalog = answer;
        var waiters = catalogWaiters ?? [];
        // Cleared before the waiters run: one that asks again after a failure then starts a new
        // request instead of adding to the list being enumerated, which would throw.
        catalogWaiters = null;
        foreach (var waiter in waiters)
        {
            waiter(answer, error);
        }
    }
}
