using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Online;

public sealed partial class InitialAssetsDownloader
{
    /// <summary>The confirmation's message with the formatted size.</summary>
    public static string ConfirmMessage(float size) =>
        "追加データのダウンロードが必要です。\nダウンロードしますか？\n【 " + MakeFormattedDownloadSize(size) + " 】";

    /// <summary>Asks the player on the current scene's pop-up layer. Asked between scenes, it waits for the next
    /// scene and shows there, so the caller's answer always comes.</summary>
    public void ShowConfirmPop(float size, Action? okCallback, Action? cancelCallback, string? customMessage = null)
    {
        var message = string.IsNullOrEmpty(customMessage) ? ConfirmMessage(size) : customMessage;
        pendingConfirm = new PendingConfirm(message, okCallback, cancelCallback);
        if (!OnlineTemplates.HasCurrentScene)
        {
            EngineLog.Debug(LOG_TAG + "ShowConfirmPop() @ no scene is current; the confirmation waits for the next one.");
            return;
        }
        ShowPendingConfirm();
    }

    /// <summary>Closes the confirmation and forgets it; the next one is made anew. One still opening closes as soon
    /// as its opening ends, and a closed one is removed.</summary>
    public void CloseConfirmPop()
    {
        pendingConfirm = null;
        if (ConfirmPop is not { } pop)
        {
            return;
        }
        _confirmPop = null;
        pop.OnClosed += () => Destroy(pop.GameObject);
        closingPop = pop;
        pop.Close();
    }

    protected override void Update()
    {
        if (pendingConfirm is not null && OnlineTemplates.HasCurrentScene)
        {
            ShowPendingConfirm();
        }
        if (closingPop is { } closing)
        {
            if (!closing.IsAlive())
            {
                closingPop = null;
            }
            else if (!closing.IsPopAnimationNow && closing.Pop is { ActiveSelf: true })
            {
                closing.Close();
            }
        }
    }

    private void ShowPendingConfirm()
    {
        if (pendingConfirm is not { } ask || OnlineTemplates.PopLayer() is not { } layer)
        {
            return;
        }
        pendingConfirm = null;
        _confirmPop = ConfirmPop ?? OnlineTemplates.Make<DownloadConfirmPop>(ConfirmPopName);
        if (_confirmPop is null)
        {
            // Without a pop-up there is no one to say yes: the caller hears no.
            ask.Cancel?.Invoke();
            return;
        }
        OnlineTemplates.PlaceUnder(_confirmPop, layer);
        _confirmPop.SetMessage(ask.Message);
        _confirmPop.SetCallbacks(ask.Ok, ask.Cancel);
        _confirmPop.Show();
    }

    private sealed record PendingConfirm(string Message, Action? Ok, Action? Cancel);
}
