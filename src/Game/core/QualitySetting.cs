using Game.Meta;

namespace Game.Core;

/// <summary>The device's graphics quality tier, detected once and kept in the player settings. A desktop
/// OpenGL context of version 3.3 or newer counts as the OpenGL ES 3 class.</summary>
public sealed class QualitySetting : SingletonBase<QualitySetting>
{
    public const int MiddleGraphicsMemoryMB = 180;
    public const int MiddleSystemMemoryMB = 1024;

    public DeviceQualityLevel deviceQualityLevel = DeviceQualityLevel.High;

    public DeviceQualityLevel CurDeviceQualityLevel
    {
        get => deviceQualityLevel;
        set => deviceQualityLevel = value;
    }

    public bool IsLowQuality => deviceQualityLevel == DeviceQualityLevel.Low;
    public bool IsHighQuality => deviceQualityLevel == DeviceQualityLevel.High;

    /// <summary>Detects and stores the tier when the settings hold none yet; a stored tier stays.</summary>
    public override void Init()
    {
        var settings = PlayerSettingData.Instance;
        if (settings.settingData.qualityLevel != DeviceQualityLevel.Null)
            return;
        settings.settingData.qualityLevel = GetQualityLevel();
        settings.SaveData();
    }

    public DeviceQualityLevel GetQualityLevel() => deviceQualityLevel = Classify(DeviceFacts.Current);

    public static DeviceQualityLevel Classify(DeviceFacts device)
    {
        var g = device.Graphics;
        if (g.VersionText.ToLowerInvariant().Contains("opengl es 2") || !IsOpenGLES3Class(g))
            return DeviceQualityLevel.Low;
        if (g.MemoryMB <= MiddleGraphicsMemoryMB || device.SystemMemoryMB <= MiddleSystemMemoryMB || device.ProcessorCount < 2)
            return DeviceQualityLevel.Middle;
        return DeviceQualityLevel.High;
    }

    private static bool IsOpenGLES3Class(GraphicsFacts g) =>
        g.Api == GraphicsApi.OpenGLES3 || (g.Api == GraphicsApi.OpenGLCore && g.ApiVersion >= new Version(3, 3));
}
