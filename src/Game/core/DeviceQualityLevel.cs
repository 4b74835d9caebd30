namespace Game.Core;

/// <summary>Graphics quality tier of the device; <see cref="Null"/> means not yet detected.</summary>
public enum DeviceQualityLevel
{
    Null = 0,
    Low = 1,
    Middle = 2,
    High = 3,
}
