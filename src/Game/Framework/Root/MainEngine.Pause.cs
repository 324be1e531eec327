/*
 * Turns the engine's focus and pause events into a single activate or deactivate notice. Both
 * events end in OnApplicationPause, which compares the new state with Paused and drops repeats. A
 * real change is passed on in a fixed order: MainShori, the current scene's components, then the
 * event subscribers.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Framework.Root;

public sealed partial class MainEngine
{
    protected override void OnApplicationFocus(bool focused)
    {
        EngineLog.Debug("OnApplicationFocus() @ hasFocus: " + focused);
        // Losing focus counts as pausing, so a pause event that follows a focus loss finds Paused
        // already true and is skipped.
        OnApplicationPause(!focused);
    }

    protected override void OnApplicationQuit() => EngineLog.Debug("OnApplicationQuit");

    protected override void OnApplicationPause(bool paused)
    {
        if (!Awaked)
        {
            return;
        }
        EngineLog.Debug($"OnApplicationPause() @ pauseStatus: {paused}, paused: {Paused}");
        if (paused == Paused)
        {
            EngineLog.Debug("★★★★ 処理スキップ ★★★★");
            return;
        }
        // Set before the notices go out, so a repeated event raised during them is skipped too.
        Paused = paused;
        if (paused)
        {
            EngineLog.Debug("★★★★ OnDeactivate ★★★★");
            MainShori?.OnDeactivate();
            NotifyScene(static s => s._deactive());
            OnDeactivateHandler?.Invoke(this, EventArgs.Empty);
        }
        else
        {
            EngineLog.Debug("★★★★ OnActivate ★★★★");
            MainShori?.OnActivate();
            NotifyScene(static s => s._active());
            OnActivateHandler?.Invoke(this, EventArgs.Empty);
        }
    }

    private static void NotifyScene(Action<IFScene> notice)
    {
        try
        {
            // The exception is caught below, so a missing scene only logs a warning and the event
            // subscribers are still called. A component that throws likewise ends the loop for
            // those after it.
            var scene = SceneController.Instance.currentScene ?? throw new InvalidOperationException("there is no current scene");
            foreach (var target in scene.GameObject.GetComponents<IFScene>())
            {
                if (target is Engine.Objects.Behaviour { IsActiveAndEnabled: false })
                {
                    continue;
                }
                notice(target);
            }
        }
        catch (Exception e)
        {
            EngineLog.Warning("[MainEngine]: scene notice skipped: " + e.Message);
        }
    }
}
