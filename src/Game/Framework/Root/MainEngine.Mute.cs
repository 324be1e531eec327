using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Framework.Root;

public sealed partial class MainEngine
{
    /// <summary>Applies the saved mute flags; an absent key leaves its flag alone.</summary>
    public void LoadMuteSettings()
    {
        if (so is not { } store)
        {
            return;
        }
        var sound = SoundManager.Instance;
        if (store.data.TryGetValue("seMute", out var se) && ReadMuteFlag("seMute", se) is { } seMute)
        {
            sound.volumeSE.mute = seMute;
        }
        if (store.data.TryGetValue("bgmMute", out var bgm) && ReadMuteFlag("bgmMute", bgm) is { } bgmMute)
        {
            sound.volumeBGM.mute = bgmMute;
        }
    }

    /// <summary>A saved mute flag: a bool, 0 or 1, or the texts "True" and "False" (an older file may hold
    /// those); anything else is ignored with a warning, so the rest of the set-up still runs.</summary>
    public static bool? ReadMuteFlag(string key, object? value)
    {
        switch (value)
        {
            case bool b:
                return b;
            case int i when i is 0 or 1:
                return i == 1;
            case long l when l is 0 or 1:
                return l == 1;
            case string s when s.Equals("True", StringComparison.OrdinalIgnoreCase):
                return true;
            case string s when s.Equals("False", StringComparison.OrdinalIgnoreCase):
                return false;
            default:
                EngineLog.Warning("[MainEngine]: LoadMuteSettings() @ the saved " + key + " is not a flag (" + (value?.ToString() ?? "null") + "); it is ignored.");
                return null;
        }
    }
}
