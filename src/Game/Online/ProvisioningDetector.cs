using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Online;

/// <summary>Tells whether the build is signed for the production push environment; this build has no signing to
/// read, so it always answers development.</summary>
public static class ProvisioningDetector
{
    public static bool checkProvisioningIsProduction()
    {
        EngineLog.Debug("ProvisioningDetector.checkProvisioningIsProduction()");
        return false;
    }
}
