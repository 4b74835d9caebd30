using Engine.Core;
using Game.Core;

namespace Game.Meta;

/// <summary>The four chest slots of the save record: adding, unlocking and the countdown.</summary>
public sealed partial class TreasureChestService
{
    public const int MaxChestCount = 4;
    public const string NoSuchQuality = "不存在该品质-----";

    /// <summary>The first two chests ever received count down from this many seconds, whatever their row says.</summary>
    public const long FirstChestsCD = 3;

    private PlayerDataParam? _playerDataParam;

    /// <summary>Frame time gathered towards the next countdown second; not saved.</summary>
    public float timer;

    public PlayerDataParam playerDataParam => _playerDataParam ??= PlayerData.Instance.playerData;

    private List<TreasureChestData> Slots => playerDataParam.treasureChestList;

    /// <summary>A text that is not a quality name is refused like a quality without a row.</summary>
    public bool GetTreasureChest(string quality)
    {
        if (TryParseQuality(quality, out var value))
            return GetTreasureChest(value);
        Log.Error(NoSuchQuality + quality);
        return false;
    }

    public bool GetTreasureChest(ChestQuality quality)
    {
        if (!TryGetRow(quality, out var row) || Slots.Count >= MaxChestCount)
            return false;
        var player = playerDataParam;
        player.getChestCount += 1;
        if (player.getChestCount == 2)
            player.guideData.isStartSecondChestGuide = true;
        var chest = new TreasureChestData
        {
            isLock = row.isLock,
            isCanOpen = row.isCanOpen,
            remainTime = 0,
            quality = quality,
            DefaultCD = player.getChestCount <= 2 ? FirstChestsCD : row.DefaultCD,
            CardLow = row.CardLow,
            CardHigh = row.CardHigh,
            CoinLow = row.CoinLow,
            CoinHigh = row.CoinHigh,
            ExtraProbability = row.ExtraProbability,
            ReadyToRefreash = false,
        };
        if (quality == ChestQuality.SSR)
        {
            chest.isLock = false;
            chest.isCanOpen = true;
        }
        Slots.Add(chest);
        return true;
    }

    /// <summary>A chest openable at once; not counted in <see cref="PlayerDataParam.getChestCount"/>.</summary>
    public bool GetCanOpenTreasureChest(ChestQuality quality)
    {
        if (!TryGetRow(quality, out var row) || Slots.Count >= MaxChestCount)
            return false;
        Slots.Add(new TreasureChestData
        {
            isLock = false,
            isCanOpen = true,
            remainTime = 0,
            quality = quality,
            DefaultCD = row.DefaultCD,
        });
        return true;
    }

    public int GetTreasureChestCount() => Slots.Count;

    public bool CheckHaveAnyChestCanOpen() => Slots.Exists(c => c.isCanOpen);

    public bool CheckHaveAnyInUnlock() => Slots.Exists(IsCountingDown);

    /// <summary>Marks the locked chests that wait behind a running countdown; clears the mark everywhere else.</summary>
    public void SetTreasureChestReadyState()
    {
        var running = CheckHaveAnyInUnlock();
        foreach (var chest in Slots)
            chest.isReadyToUnlock = running && chest.isLock;
    }

    public void UnlockTreasureChest(TreasureChestData data)
    {
        if (!data.isLock)
            return;
        data.isLock = false;
        data.remainTime = data.DefaultCD;
    }

    public void Update() => UpdateCD();

    /// <summary>At most one second is counted per frame: the excess of a long frame is dropped.</summary>
    public void UpdateCD()
    {
        timer += Time.Delta;
        if (timer < 1f)
            return;
        timer = 0f;
        CountDown(1);
    }

    /// <summary>The start-up catch-up for the seconds since the last quit; a negative time (a clock set back) counts as none.</summary>
    public void UpdateCD(long offlineTime) => CountDown(Math.Max(0, offlineTime));

    private void CountDown(long seconds)
    {
        foreach (var chest in Slots)
        {
            if (!IsCountingDown(chest))
                continue;
            chest.remainTime -= seconds;
            if (chest.remainTime > 0)
                continue;
            chest.isCanOpen = true;
            chest.remainTime = 0;
            chest.ReadyToRefreash = true;
        }
    }

    private static bool IsCountingDown(TreasureChestData chest) => !chest.isLock && !chest.isCanOpen;

    private bool TryGetRow(ChestQuality quality, out TreasureChestConfig_DefaultConfig row)
    {
        if (TreasureChestConfigDict.TryGetValue(quality.ToString(), out row))
            return true;
        Log.Error(NoSuchQuality + quality);
        return false;
    }

    // Member names only: "0" or "r" is not a quality.
    private static bool TryParseQuality(string? text, out ChestQuality quality)
    {
        quality = default;
        return text is not null && Enum.GetNames<ChestQuality>().Contains(text) && Enum.TryParse(text, out quality);
    }
}
