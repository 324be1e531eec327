namespace Kurunoki.Services;

/// <summary>How the desktop consent, crash-report, push and attribution stand-ins answer. Read from
/// "services/online-settings.json" in the user data folder (written with these defaults when absent), so the
/// prompt and failure paths can be tried without touching code.</summary>
public sealed class DesktopOnlineSettings
{
    /// <summary>Seconds before an answer that a phone's SDK gives later (updates, prompts, checks, tokens).</summary>
    public double AnswerDelaySeconds { get; set; } = 0.2;

    /// <summary>The player is where consent must be asked for before ads.</summary>
    public bool ConsentRequired { get; set; }

    /// <summary>What the player answers on the consent form.</summary>
    public bool ConsentFormAccepts { get; set; } = true;

    /// <summary>The consent-information update reports an error.</summary>
    public bool ConsentUpdateFails { get; set; }

    /// <summary>The consent form reports an error when it is loaded.</summary>
    public bool ConsentFormLoadFails { get; set; }

    /// <summary>The consent form loads without a form to show.</summary>
    public bool ConsentFormMissing { get; set; }

    /// <summary>The consent form reports an error when it is shown.</summary>
    public bool ConsentFormShowFails { get; set; }

    /// <summary>The platform asks for permission to post notifications.</summary>
    public bool NotificationPermissionRequired { get; set; }

    /// <summary>What the player answers on the notification prompt.</summary>
    public bool NotificationPromptAllows { get; set; } = true;

    /// <summary>The crash-report SDK's dependency check fails.</summary>
    public bool CrashReportsFail { get; set; }

    /// <summary>No messaging token ever arrives.</summary>
    public bool PushTokenFails { get; set; }

    /// <summary>The attribution SDK's key, which the game starts the SDK with; never logged.</summary>
    public string AttributionApiKey { get; set; } = "";
}
