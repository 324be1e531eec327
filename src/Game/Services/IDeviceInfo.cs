namespace Kurunoki.Game.Services;

/// <summary>Facts the platform reports about the device.</summary>
public interface IDeviceInfo
{
    /// <summary>The operating-system text, such as "Android OS 13 / API-33".</summary>
    string OperatingSystem { get; }

    /// <summary>The device-model text.</summary>
    string DeviceModel { get; }
}
