using Engine.Core;
using Game.Core;

namespace Game.Meta;

/// <summary>The player's progress, read from the save file "PlayerData" on first use and written back
/// whole by <see cref="SaveData()"/> (also when the application quits). Services change the record in
/// memory and never save on their own. A file that is not a JSON object of the record is kept aside
/// and its backup is read, else the game starts from the defaults.</summary>
public sealed class PlayerData : IJsonData<PlayerData>
{
    public const string FileName = "PlayerData";

    public readonly PlayerDataParam playerData;

    public PlayerData()
    {
        InitData(FileName, true, false);
        playerData = ReadRecord(static () => new PlayerDataParam(), SaveJson.Settings);
        if (string.IsNullOrEmpty(playerData.createDataGameVersion))
            playerData.createDataGameVersion = AppVersion.Current;
        Application.Quitting += SaveOnQuit;
    }

    public event Action<int>? CurCoinsChange;
    public event Action<int>? CurDiamondsChange;
    public event Action<int>? CurLevelChange;
    public event Action<int>? CurTrophyChange;
    public event Action<int>? CurWatchAdsCountChange;

    public int CurCoins
    {
        get => playerData.Coins;
        set
        {
            playerData.Coins = value;
            CurCoinsChange?.Invoke(value);
        }
    }

    public int CurDiamonds
    {
        get => playerData.Diamonds;
        set
        {
            playerData.Diamonds = value;
            CurDiamondsChange?.Invoke(value);
        }
    }

    public int CurLevel
    {
        get => playerData.Level;
        set
        {
            playerData.Level = value;
            CurLevelChange?.Invoke(value);
        }
    }

    public int CurTrophy
    {
        get => playerData.Trophy;
        set
        {
            playerData.Trophy = value;
            CurTrophyChange?.Invoke(value);
        }
    }

    public int CurWatchAdsCount
    {
        get => playerData.WatchAdsCount;
        set
        {
            playerData.WatchAdsCount = value;
            CurWatchAdsCountChange?.Invoke(value);
        }
    }

    public string? Name
    {
        get => playerData.Name;
        set => playerData.Name = value;
    }

    public int NoGoldAdCount
    {
        get => playerData.adData.noGoldAdCount;
        set => playerData.adData.noGoldAdCount = value;
    }

    public int SelectedSkill
    {
        get => playerData.selectedSkill;
        set => playerData.selectedSkill = value;
    }

    public void SaveData() => SaveData(SaveJson.Write(playerData));

    public void DeleteAdData()
    {
        playerData.adData = new AdData();
        SaveData();
    }

    public void DeleteHonorData()
    {
        var guide = playerData.guideData;
        guide.honorBoxFinish = false;
        guide.honorSkillFinish = false;
        guide.honorXuliFinish = false;
        playerData.alreadyGetRewardHonor.Clear();
        playerData.isUnlockStorage = false;
        playerData.nextHonorLevel = 1;
        SaveData();
    }

    /// <summary>True when the tutorial step was reported before; otherwise it is noted (not saved) and
    /// false is returned, so each step is reported once per save file.</summary>
    public bool AddAndCheckSendGuide(int index)
    {
        var sent = playerData.guideData.collectGuideIndexList;
        if (sent.Contains(index))
            return true;
        sent.Add(index);
        return false;
    }

    // A closed window must not lose the session's progress.
    private void SaveOnQuit()
    {
        playerData.lastQuitTime = Util.GetTimeStamp();
        try
        {
            SaveData();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file '{FilePath}' could not be written on quitting: {e.Message}");
        }
    }
}
