using Engine.Core;
using Game.Core;

namespace Game.Meta;

// Sign-in progress. Whether a new day has come is the scripts' decision, from the last stamp; they
// also grant the rewards.
public sealed partial class SignService
{
    public const string NoSuchConfig = "不存在这个配置===";

    public List<SignConfig_DefaultConfig> GetAllConfig() => SignConfigList;

    /// <summary>The row of the day; an unconfigured day is logged and gives the all-zero row.</summary>
    public SignConfig_DefaultConfig GetSignConfig(int id)
    {
        if (SignConfigDict.TryGetValue(id, out var row))
            return row;
        Log.Error(NoSuchConfig + id);
        return default;
    }

    /// <summary>Logs the day's reward by its kind; grants nothing (the scripts do).</summary>
    public bool GetSignReward(int SignDay)
    {
        var row = GetSignConfig(SignDay);
        var text = row.type switch
        {
            "Coin" => "获得金币X",
            "diamond" => "获得钻石X",
            "equip" => "获得装备X",
            _ => null,
        };
        if (text is not null)
            Log.Info(text + row.num);
        return true;
    }

    /// <summary>The day was signed: the next day is due and now is the last sign-in.</summary>
    public void SuccessGetSign()
    {
        playerData.signdayData.getRewardDay += 1;
        playerData.signdayData.lastSignTimeStamp = Util.GetTimeStamp();
    }
}
