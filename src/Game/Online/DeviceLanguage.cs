using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.World;

namespace Kurunoki.Game.Online;

/// <summary>The device's system language by its English name, as the app server's "lang" carries it.</summary>
public static class DeviceLanguage
{
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal)
    {
        "Afrikaans", "Arabic", "Basque", "Belarusian", "Bulgarian", "Catalan", "Chinese", "Czech", "Danish", "Dutch",
        "English", "Estonian", "Faroese", "Finnish", "French", "German", "Greek", "Hebrew", "Hungarian", "Icelandic",
        "Indonesian", "Italian", "Japanese", "Korean", "Latvian", "Lithuanian", "Norwegian", "Polish", "Portuguese",
        "Romanian", "Russian", "SerboCroatian", "Slovak", "Slovenian", "Spanish", "Swedish", "Thai", "Turkish",
        "Ukrainian", "Vietnamese", "ChineseSimplified", "ChineseTraditional", "Hindi", "Unknown",
    };

    /// <summary>One of the names the server knows; "Unknown" for any other the platform reports.</summary>
    public static string EnglishName
    {
        get
        {
            var name = EngineWorld.HasCurrent ? Application.Platform.SystemLanguage : "";
            return Names.Contains(name) ? name : "Unknown";
        }
    }
}
