namespace Game.UI;

// The character and skill tabs' page components, for the home script that shows and hides them.
public partial class UIHomePanel
{
    public UICharaPage? CharaPage => uiCharaPage?.GetComponent<UICharaPage>();

    public UISkillPage? SkillPage => uiSkillPage?.GetComponent<UISkillPage>();
}
