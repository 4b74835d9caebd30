using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Core;

namespace Game.UI;

// The slide tweens of the screen's groups, the two clips started after each entry, and the blinking icon.
// Every slide uses the tweening library's default ease.
public partial class UIHomePanel
{
    public const float SlideSeconds = 0.3f;

    /// <summary>The stage's picture moves up for the character and skill pages; its frame shrinks in 1 s.</summary>
    public void ModelMove(bool isUp)
    {
        rectTrans_Model?.AnchorPosYTo(isUp ? 1630f : 1340f, SlideSeconds);
        rectTrans_RT?.ScaleTo(isUp ? new Vector3(0.85f, 0.85f, 1f) : Vector3.One, 1f);
    }

    public void TopAnim(bool isForward) =>
        rectTrans_Top?.AnchorPosYTo(isForward ? TopShownY : 50f, SlideSeconds);

    public void PlayTopAnimAgain()
    {
        if (rectTrans_Top is null)
            return;
        rectTrans_Top.AnchoredPosition = rectTrans_Top.AnchoredPosition with { Y = 50f };
        rectTrans_Top.AnchorPosYTo(TopShownY, SlideSeconds);
    }

    public void HonorAnim(bool isUp) =>
        rectTrans_Honor?.AnchorPosYTo(isUp ? -300f - GameController.Instance.Adaptation_Top_IOS : 200f, SlideSeconds);

    public void StartBtnAnim(bool isUp) => rectTrans_StartBtn?.AnchorPosYTo(isUp ? 693f : 0f, SlideSeconds);

    public void StartChestGroupAnim(bool isUp) => rectTrans_ChestGroup?.AnchorPosYTo(isUp ? -148f : -800f, SlideSeconds);

    public void flagMove() => flag?.GameObject.GetComponent<Engine.Animation.Clips.ClipPlayer>()?.Play("HonorLeft_buttom_Move");

    public void ShowSkillIcon_anim() => SkillIcon?.GameObject.GetComponent<Engine.Animation.Clips.ClipPlayer>()?.Play("anim_skillIcon");

    private static float TopShownY => -123f - GameController.Instance.Adaptation_Top_Android;

    private Transform? BlinkChild => js_Icon is { } icon && icon.Transform.ChildCount > 0 ? icon.Transform.GetChild(0) : null;

    /// <summary>Shows the blinking child and gives the next period: 3 to 9 whole seconds.</summary>
    public int jsIconAnim()
    {
        if (BlinkChild is { } child)
        {
            Tweens.Kill(child);
            child.SetActiveEx(true);
        }
        return SharedRandom.Range(3, 10);
    }

    public void ShowIcon()
    {
        if (BlinkChild is not { } child)
            return;
        child.SetActiveEx(false);
        Tweens.Kill(child);
    }

    // The child shows for countDown seconds at the start of each period of 3 to 9 seconds.
    private void BlinkStep(float delta)
    {
        if (CanPaly)
        {
            CanPaly = false;
            register = Timer = jsIconAnim();
            return;
        }
        Timer -= delta;
        if (Timer < register - countDown)
            ShowIcon();
        if (Timer <= 0.05f)
            CanPaly = !CanPaly;
    }
}
