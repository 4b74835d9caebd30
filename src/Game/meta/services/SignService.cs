/*
 * Loads the daily sign-in rows and takes the save record whose sign-in progress SuccessGetSign
 * advances. Init must come first, as playerData is null until it runs.
 */
using Game.Core;

namespace Game.Meta;

/// <summary>The daily sign-in table, loaded from "SignConfig". The first row of an id wins.</summary>
public sealed partial class SignService : Singleton<SignService>
{
    public const string configPath = ConfigAsset.Folder + "SignConfig.asset";

    public List<SignConfig_DefaultConfig> SignConfigList = [];
    public Dictionary<int, SignConfig_DefaultConfig> SignConfigDict = [];

    public PlayerDataParam playerData = null!;

    public void Init()
    {
        playerData = PlayerData.Instance.playerData;
        LoadConfig();
    }

    public void LoadConfig()
    {
        if (!ConfigAsset.TryLoad<SignConfig_DataConfig>(configPath, out var config))
            return;
        SignConfigList = config.SignConfig_DefaultConfigList;
        // The list keeps rows with a repeated id, so GetAllConfig can return more rows than
        // GetSignConfig can reach.
        foreach (var row in SignConfigList)
            ConfigAsset.AddFirst(SignConfigDict, row.id, row);
    }
}
