using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Resources;

namespace Game.UI;

/// <summary>What both kinds of equipment cell share: the staggered reveal, the selection with its preview on
/// the stage player's model, and the facade. The kinds differ in their data and script table.</summary>
public abstract class EquipCell : Component
{
    /// <summary>Seconds between the reveals of two neighbouring cells.</summary>
    public const float RevealStep = 0.03f;

    public GameObject? obj_Selected;
    public Button? btn_Select;
    public Button? btn_Info;
    public Image? img_bg;
    public Image? img_Icon;

    public UICharaPage? uiCharaPage;
    public LuaHelper? luaHelper;
    public bool isInSelected;

    /// <summary>The id of the piece the cell shows; 0 before its first filling.</summary>
    public abstract int EquipId { get; }

    /// <summary>Hides icon and background, then shows them again after <paramref name="index"/> × 0.03 s.</summary>
    public void ShowIconAnim(int index)
    {
        HideIcon();
        CancelCalls(nameof(ShowIcon));
        CallLater(nameof(ShowIcon), index * RevealStep);
    }

    public void HideIcon()
    {
        KillTransformTweens();
        img_bg?.GameObject.SetActive(false);
        img_Icon?.GameObject.SetActive(false);
    }

    // Reached by the delayed call of the reveal.
    private void ShowIcon()
    {
        img_Icon?.GameObject.SetActive(true);
        img_bg?.GameObject.SetActive(true);
        StopRevealTweens();
    }

    protected abstract void StopRevealTweens();

    protected void KillTransformTweens()
    {
        if (img_bg is not null)
            Tweens.Kill(img_bg.Transform);
        if (img_Icon is not null)
            Tweens.Kill(img_Icon.Transform);
    }

    /// <summary>Unselects every cell of the page (this one too), selects this one, runs the script's select
    /// handler and draws the cell above its neighbours.</summary>
    public void BtnOnClick_Select()
    {
        uiCharaPage?.ForceToUnSelectedAll();
        isInSelected = !isInSelected;
        ScriptSelect();
        Transform.SetAsLastSibling();
    }

    protected abstract void ScriptSelect();

    /// <summary>A selected cell's model goes back to the worn equipment; the mark is only ever hidden here,
    /// the script shows it.</summary>
    public void ForceToUnselected()
    {
        if (isInSelected)
            PlayerModel.Current.InitPlayerSkin();
        isInSelected = false;
        obj_Selected?.SetActive(false);
    }

    /// <summary>Previews the cell's piece on the model, or dresses it in the worn equipment again.</summary>
    public void PreviewOrDefault(bool isPreview)
    {
        if (isPreview)
            PlayerModel.Current.ShowSkinByArg(EquipId);
        else
            PlayerModel.Current.InitPlayerSkin();
    }

    protected void Fill(UICharaPage page)
    {
        luaHelper ??= LuaHelper.Instance;
        uiCharaPage = page;
    }
}
