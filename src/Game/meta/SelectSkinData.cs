using System.Globalization;
using Engine.Core;
using Game.Core;

namespace Game.Meta;

/// <summary>Outfit suit weights per computer difficulty: the row id is the level, columns "1" to "8" the
/// weights of suits 1 to 8; an empty or missing cell weighs 0.</summary>
public sealed class SelectSkinData : ICSVData<SelectSkinData>
{
    public const string FileName = "SelectSkinData";
    public const int SuitCount = 8;

    public SelectSkinData() => InitData(FileName);

    public int GetWeight(string index, int id) => GetPropertyToInt(index, id);

    /// <summary>A suit number 1 to 8 drawn by the weights of level row <paramref name="id"/>; 8 for a row
    /// that is missing or weighs nothing.</summary>
    public int GetRandomSkin(int id)
    {
        Span<int> totals = stackalloc int[SuitCount];
        var total = 0;
        for (var suit = 1; suit <= SuitCount; suit++)
            totals[suit - 1] = total += GetWeight(suit.ToString(CultureInfo.InvariantCulture), id);
        var r = SharedRandom.Range(0, total);
        for (var suit = 1; suit <= SuitCount; suit++)
            if (totals[suit - 1] > r)
                return suit;
        return SuitCount;
    }
}
