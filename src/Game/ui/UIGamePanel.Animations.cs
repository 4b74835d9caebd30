using System.Numerics;
using Engine.Animation.Clips;
using Engine.Tweening;
using Engine.UI;
using Game.Core;

namespace Game.UI;

// The rolling score digits and the entrance and exit of the top bar, skill group and attack group.
public partial class UIGamePanel
{
    /// <summary>Anchored y of the top bar when shown (before the Android offset) and when hidden above the screen.</summary>
    public const float TopShownY = -139.3f;
    public const float TopHiddenY = 159.6f;

    /// <summary>The showing label <paramref name="tmp1"/> drops out of the mask while the waiting label
    /// <paramref name="tmp2"/>, already holding the new score, drops in and pops; then the side's two
    /// references swap. One second in all.</summary>
    public void AddScoreAnim(Label tmp1, Label tmp2, bool isLeft)
    {
        var leaving = tmp1.RectTransform;
        var arriving = tmp2.RectTransform;
        Tween.Value(0f, -80f, 0.4f, y => leaving.AnchoredPosition = new Vector2(leaving.AnchoredPosition.X, y)).WithTarget(leaving);
        Tween.Value(160f, 20f, 0.6f, y => arriving.AnchoredPosition = new Vector2(arriving.AnchoredPosition.X, y))
            .WithTarget(arriving)
            .WhenDone(() =>
            {
                leaving.AnchoredPosition = new Vector2(arriving.AnchoredPosition.X, 160f);
                arriving.LocalScale = Vector3.One;
                Tween.NewSequence()
                    .Append(arriving.ScaleTo(1.5f, 0.2f))
                    .Append(Tween.Value(1.5f, 1f, 0.2f, s => arriving.LocalScale = new Vector3(s)))
                    .WithTarget(arriving)
                    .WhenDone(() => SwapScoreLabels(isLeft));
            });
    }

    private void SwapScoreLabels(bool isLeft)
    {
        if (isLeft)
            (temp_LScore_Now, temp_LScore_Wait) = (temp_LScore_Wait, temp_LScore_Now);
        else
            (temp_RScore_Now, temp_RScore_Wait) = (temp_RScore_Wait, temp_RScore_Now);
    }

    public void ShowTopAnim(bool isForward)
    {
        if (rectTrans_Top is null)
            return;
        var y = isForward ? TopShownY - GameController.Instance.Adaptation_Top_Android : TopHiddenY;
        rectTrans_Top.AnchorPosYTo(y, 0.3f);
    }

    public void HideTopAndSkill()
    {
        ShowTopAnim(false);
        PlayBackward(animSkillRight);
        PlayBackward(animAttackRight);
    }

    /// <summary>Poses the top bar, skill and attack clips on their first frame, ready for the next match's first kick-off.</summary>
    public void HideTopAndSkillWithAnim()
    {
        FirstFrame(animTop);
        FirstFrame(animSkillRight);
        FirstFrame(animAttackRight);
    }

    /// <summary>Replays the kick-off countdown; a debug hook.</summary>
    public void TestBtn() => UIGamePanel_StartAnim?.PlayStartAnim();

    internal static void PlayForward(ClipPlayer? anim)
    {
        if (anim?.Clip is { } clip)
            AnimationEx.PlayForward(anim, clip.Name);
    }

    private static void PlayBackward(ClipPlayer? anim)
    {
        if (anim?.Clip is { } clip)
            AnimationEx.PlayBackward(anim, clip.Name);
    }

    private static void FirstFrame(ClipPlayer? anim)
    {
        if (anim?.Clip is { } clip)
            AnimationEx.SetAnimFrame(anim, clip.Name, 0f);
    }
}
