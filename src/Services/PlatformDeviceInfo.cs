using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.World;
using Kurunoki.Game.Services;

namespace Kurunoki.Services;

/// <summary>The operating-system and device-model texts the engine's host reports, the machine's name and the
/// memory the runtime sees.</summary>
public sealed class PlatformDeviceInfo : IDeviceInfo
{
    public string OperatingSystem => EngineWorld.HasCurrent ? Application.Platform.OperatingSystem : System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public string DeviceModel => EngineWorld.HasCurrent ? Application.Platform.DeviceModel : Environment.MachineName;

    public string DeviceName => Environment.MachineName;

    public long SystemMemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
}
