using Game.Core;

namespace Game.Meta;

/// <summary>The player's settings, kept in the file "PlayerSettingData"; every setter writes the file at
/// once. A file that is not a JSON object of the record is kept aside and its backup, else the defaults, apply.</summary>
public sealed class PlayerSettingData : IJsonData<PlayerSettingData>
{
    public const string FileName = "PlayerSettingData";

    public readonly SettingDataParam settingData;

    public PlayerSettingData()
    {
        InitData(FileName, true, false);
        settingData = ReadRecord(static () => new SettingDataParam(), SaveJson.Settings);
    }

#pragma warning disable CS0067 // Part of the scripts' interface; the game itself never raises them.
    public event Action<LanguageType>? languageChange;
    public event Action<bool>? joyStickStateChange;
#pragma warning restore CS0067

    /// <summary>Setting it first sets the music volume to 1 or 0 (which stores and saves that volume).</summary>
    public bool MusicState
    {
        get => settingData.musicOn;
        set
        {
            if (AudioManager.Instance is { } audio)
                audio.MusicVolume = value ? 1f : 0f;
            else
                MusicVolume = value ? 1f : 0f;
            settingData.musicOn = value;
            SaveData();
        }
    }

    /// <summary>Setting it first sets the sound volume to 1 or 0 (which stores and saves that volume).</summary>
    public bool SoundState
    {
        get => settingData.soundOn;
        set
        {
            if (AudioManager.Instance is { } audio)
                audio.SoundVolume = value ? 1f : 0f;
            else
                SoundVolume = value ? 1f : 0f;
            settingData.soundOn = value;
            SaveData();
        }
    }

    public bool ShakeState
    {
        get => settingData.shakeOn;
        set
        {
            settingData.shakeOn = value;
            SaveData();
        }
    }

    /// <summary>Forced on while no match has been finished and during the attack or skill tutorial;
    /// the stored flag is left as it is.</summary>
    public bool IsOneHand
    {
        get => PlayerData.Instance.playerData.matchCount == 0
            || GameGuideService.Instance.attackGuide
            || GameGuideService.Instance.skillGuide
            || settingData.isOneHand;
        set
        {
            settingData.isOneHand = value;
            SaveData();
        }
    }

    public bool IsOneHand2
    {
        get => settingData.isOneHand2;
        set
        {
            settingData.isOneHand2 = value;
            SaveData();
        }
    }

    public float MusicVolume
    {
        get => settingData.musicVolume;
        set
        {
            settingData.musicVolume = value;
            SaveData();
        }
    }

    public float SoundVolume
    {
        get => settingData.soundVolume;
        set
        {
            settingData.soundVolume = value;
            SaveData();
        }
    }

    public DeviceQualityLevel QualityLevel
    {
        get => settingData.qualityLevel;
        set
        {
            settingData.qualityLevel = value;
            SaveData();
        }
    }

    public void SaveData() => SaveData(SaveJson.Write(settingData));

    /// <summary>Clears the second one-hand flag when the one-hand layout is off; does not save.</summary>
    public void OnValidate()
    {
        if (!settingData.isOneHand)
            settingData.isOneHand2 = false;
    }
}
