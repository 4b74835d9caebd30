using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>The bottom panel of a home-screen page: it slides up to its page's shown height, lifting the
/// model, or down out of view, over 0.25 s with the default ease; or it jumps to half height.</summary>
internal static class HomePageBottom
{
    public const float SlideSeconds = 0.25f;
    public const float HiddenY = -520f;
    public const float HalfY = 250f;

    public static void Slide(RectTransform? bottom, UIHomePanel? home, bool isShow, float shownY)
    {
        bottom?.AnchorPosYTo(isShow ? shownY : HiddenY, SlideSeconds);
        if (isShow)
            home?.ModelMove(true);
    }

    public static void JumpToHalf(RectTransform? bottom)
    {
        if (bottom is not null)
            bottom.AnchoredPosition = bottom.AnchoredPosition with { Y = HalfY };
    }
}
