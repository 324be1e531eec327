namespace Kurunoki.Game.Services;

/// <summary>Opens an address with the system's handler.</summary>
public interface IUrlOpener
{
    void OpenUrl(string url);
}
