using Engine.Core;

namespace Game.Meta;

/// <summary>The extra card offered for watching an advert.</summary>
public sealed partial class TreasureChestService
{
    /// <summary>At most one pair [card id, count]: a row drawn by weight, its count between the row's
    /// least and greatest with the row's average as its mean.</summary>
    public List<List<int>> GetRandomAdsCard()
    {
        var r = SharedRandom.Range(0f, AdsCardTotalWeight);
        var sum = 0f;
        foreach (var row in AdsCardConfigList)
        {
            sum += row.weight;
            if (r < sum)
                return [[row.id, CardCount(row)]];
        }
        return [];
    }

    // Above the average with probability (avg - low) / (high - low): the upper range is chosen with
    // weight (avg - low) / 2 against (high - avg) / 2.
    private static int CardCount(AdsCardConfig_DefaultConfig row)
    {
        var a = (row.highNum + row.avg) / 2 - row.avg;
        if (a == 0f)
            return row.highNum;
        var b = row.avg - (row.lowNum + row.avg) / 2;
        if (b == 0f)
            return row.lowNum;
        var w = b / a * 1000f;
        var u = SharedRandom.Range(0f, w + 1000f);
        var v = u <= w
            ? SharedRandom.Range(row.avg * 100f + 1f, row.highNum * 100f)
            : SharedRandom.Range(row.lowNum * 100f, row.avg * 100f);
        return (int)(v / 100f);
    }
}
