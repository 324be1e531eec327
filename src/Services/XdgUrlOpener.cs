using System.Diagnostics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services;

namespace Kurunoki.Services;

/// <summary>Opens http and https addresses with xdg-open, passing the address as one argument (never through a
/// shell). Other schemes (the messaging and social apps) have no handler on the desktop: logged and skipped.</summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    private readonly Func<ProcessStartInfo, bool> launch;

    public XdgUrlOpener(Func<ProcessStartInfo, bool>? launch = null)
    {
        this.launch = launch ?? Launch;
    }

    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.Warning("[UrlOpener]: only http and https addresses are opened on the desktop: " + url);
            return;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            if (!launch(start))
            {
                EngineLog.Warning("[UrlOpener]: xdg-open did not start for " + uri.AbsoluteUri);
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning("[UrlOpener]: cannot open " + uri.AbsoluteUri + ": " + e.Message);
        }
    }

    private static bool Launch(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }
}
