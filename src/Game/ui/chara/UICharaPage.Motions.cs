using Engine.Tweening;

namespace Game.UI;

// The page's slides: anchored x or y over 0.25 s with the default ease.
public sealed partial class UICharaPage
{
    public const float SlideSeconds = 0.25f;
    public const float BottomShownY = 580f;
    public const float BottomHiddenY = HomePageBottom.HiddenY;
    public const float BottomHalfY = HomePageBottom.HalfY;
    public const float AttributeShownX = -197.5f;
    public const float AttributeHiddenX = 250f;
    public const float SpecialShownX = 81.3f;
    public const float SpecialHiddenX = -130f;

    /// <summary>Bottom panel fully up with the model lifted, or down.</summary>
    public void PageBottomAnimComplete(bool isShow) => HomePageBottom.Slide(rectTrans_Bottom, homePanel, isShow, BottomShownY);

    /// <summary>The bottom panel jumps to half height; the flag is not used.</summary>
    public void PageBottomAnimHalf(bool isShow) => HomePageBottom.JumpToHalf(rectTrans_Bottom);

    public void AttributeAnim(bool isShow) => rectTrans_Attribute?.AnchorPosXTo(isShow ? AttributeShownX : AttributeHiddenX, SlideSeconds);

    public void SpecialAnim(bool isShow) => rectTrans_Special?.AnchorPosXTo(isShow ? SpecialShownX : SpecialHiddenX, SlideSeconds);
}
