using Engine.Core;
using Game.Core;

namespace Game.Meta;

/// <summary>Texts shown for a match result, and the chest quality fixed for a number of matches played.</summary>
public sealed partial class OtherConfigService
{
    private PlayerDataParam? _playerDataParam;

    public PlayerDataParam playerDataParam => _playerDataParam ??= PlayerData.Instance.playerData;

    /// <summary>One of the result's texts, chosen uniformly; empty when the result has none.</summary>
    public string GetResultWords(int result)
    {
        if (!MatchResultWordConfigDict.TryGetValue(result, out var words) || words.Count == 0)
            return "";
        return words[SharedRandom.Range(0, words.Count)] ?? "";
    }

    /// <summary>The quality configured for the save record's match count; the argument is not read. Null when none is.</summary>
    public string? GetChestByPlayGameCount(int playGameCount) =>
        GameResultRewardConfigDict.TryGetValue(playerDataParam.PlayGameCount, out var quality) ? quality : null;
}
