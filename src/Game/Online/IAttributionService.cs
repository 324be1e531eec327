namespace Kurunoki.Game.Online;

/// <summary>The install-attribution SDK: started once with its key (a setting of the build), then connected.</summary>
public interface IAttributionService
{
    void Start();

    void Connect();
}
