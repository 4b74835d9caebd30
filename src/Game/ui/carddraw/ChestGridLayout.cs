using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Packs the shown cards of the card draw into the first card slots; slot positions are those the
/// cards had when the component was made.</summary>
public sealed class ChestGridLayout : Component
{
    public RectTransform[] allCard = [];
    public List<Vector2> originalPosList = [];
    public List<RectTransform> selectCardList = [];

    protected override void OnCreate()
    {
        originalPosList.Clear();
        foreach (var card in allCard)
            originalPosList.Add(card.AnchoredPosition);
    }

    /// <summary>The i-th active card goes to the i-th slot; inactive cards keep their places.</summary>
    public void ReDrawByActive()
    {
        selectCardList.Clear();
        foreach (var card in allCard)
            if (card.GameObject.ActiveSelf)
                selectCardList.Add(card);
        for (var i = 0; i < selectCardList.Count && i < originalPosList.Count; i++)
            selectCardList[i].AnchoredPosition = originalPosList[i];
    }

    public void ReSetOriginalPos()
    {
        for (var i = 0; i < allCard.Length && i < originalPosList.Count; i++)
            allCard[i].AnchoredPosition = originalPosList[i];
    }
}
