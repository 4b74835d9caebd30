using Game.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Game.Meta;

/// <summary>The device-side preferences; the field order is the key order of the settings file.</summary>
public sealed class SettingDataParam
{
    public bool soundOn = true;
    public bool musicOn = true;
    public bool shakeOn = true;
    public bool isOneHand = true;

    /// <summary>Second one-hand layout flag; only meaningful while <see cref="isOneHand"/> is set.</summary>
    public bool isOneHand2;

    public float soundVolume = 1f;
    public float musicVolume = 1f;

    /// <summary>Written as the tier's name; read from the name or the number.</summary>
    [JsonConverter(typeof(StringEnumConverter))]
    public DeviceQualityLevel qualityLevel = DeviceQualityLevel.Null;
}
