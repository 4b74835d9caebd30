using Engine.Core;

namespace Game.Meta;

public sealed partial class TryService
{
    public const string NoSuchConfig = "不存在这个配置===";

    /// <summary>The row of the id; an unconfigured id is logged and gives the all-zero row.</summary>
    public TryConfig_DefaultConfig GetTryConfig(int id)
    {
        if (tryConfigDict.TryGetValue(id, out var row))
            return row;
        Log.Error(NoSuchConfig + id);
        return default;
    }
}
