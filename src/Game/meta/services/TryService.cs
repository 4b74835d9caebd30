/*
 * Loads the try-out rows and indexes them by id for GetTryConfig, which needs Init to have run.
 */
using Game.Core;

namespace Game.Meta;

/// <summary>The try-out previews, loaded from "TryConfig". The first row of an id wins.</summary>
public sealed partial class TryService : Singleton<TryService>
{
    public const string configPath = ConfigAsset.Folder + "TryConfig.asset";

    public List<TryConfig_DefaultConfig> tryConfigList = [];
    public Dictionary<int, TryConfig_DefaultConfig> tryConfigDict = [];

    public void Init() => LoadConfig();

    public void LoadConfig()
    {
        // A failed load leaves the tables as they were; if still empty, GetTryConfig logs each id
        // asked for and returns the default row.
        if (!ConfigAsset.TryLoad<TryConfig_DataConfig>(configPath, out var config))
            return;
        tryConfigList = config.TryConfig_DefaultConfigList;
        foreach (var row in tryConfigList)
            ConfigAsset.AddFirst(tryConfigDict, row.id, row);
    }
}
