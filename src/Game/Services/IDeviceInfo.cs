namespace Kurunoki.Game.Services;

/// <summary>Facts the platform reports about the device.</summary>
public interface IDeviceInfo
{
    /// <summary>The operating-system text, such as "Android OS 13 / API-33".</summary>
    string OperatingSystem { get; }

    /// <summary>The device-model text.</summary>
    string DeviceModel { get; }

    /// <summary>The device's own name; a platform that reports none gives "".</summary>
    string DeviceName => "";

    /// <summary>The device's memory in megabytes; 0 when the platform does not say.</summary>
    long SystemMemoryMegabytes => 0;
}
