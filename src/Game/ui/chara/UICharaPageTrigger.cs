using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Sits on a raycast-only area over the stage picture: a press there marks the character page as fully shown.</summary>
public sealed class UICharaPageTrigger : Component, IPointerDownHandler
{
    public UICharaPage? charaPage;

    public void OnPointerDown(PointerEventData data)
    {
        if (charaPage is { isShowComplete: false } page)
            page.isShowComplete = true;
    }
}
