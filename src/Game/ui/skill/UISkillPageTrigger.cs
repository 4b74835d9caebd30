using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Sits on a raycast-only area over the stage picture: the first press in a showing brings the skill page's bottom panel fully up.</summary>
public sealed class UISkillPageTrigger : Component, IPointerDownHandler
{
    public UISkillPage? skillPage;

    public void OnPointerDown(PointerEventData data)
    {
        if (skillPage is not { isShowComplete: false } page)
            return;
        page.isShowComplete = true;
        page.PageBottomAnimComplete(true);
    }
}
