using Engine.Core;
using Engine.Tweening;

namespace Game.UI;

// Poses through the model's animator: idle triggers, the idle repeat and the skill parameters.
public sealed partial class UISingleModelController
{
    /// <summary>Seconds of scaled time between two random idles.</summary>
    public const float IdleRepeatSeconds = 10f;

    /// <summary>A random idle now and then every 10 seconds, also while the stage is hidden; a repeat
    /// already running is replaced, never doubled.</summary>
    public void StartRandomAnimForPlayer()
    {
        dispose?.Dispose();
        RandomAnim();
        dispose = IntervalTimer.Every(IdleRepeatSeconds, RandomAnim);
    }

    /// <summary>Idle pose 1 to 4; any other index does nothing.</summary>
    public void SetAnimByIndex(int index)
    {
        if (index is >= 1 and <= 4)
            charaAnimator?.SetTrigger(animList[index - 1]);
    }

    public void PlaySkillAnim(int skillId, bool isPlay)
    {
        if (charaAnimator is null)
            return;
        charaAnimator.SetInteger("SkillID", skillId);
        charaAnimator.SetBool("Skill", isPlay);
    }

    /// <summary>Back to idle with the skill flag cleared.</summary>
    public void SkillEnd()
    {
        if (charaAnimator is null)
            return;
        charaAnimator.SetTrigger("Reset");
        charaAnimator.SetBool("Skill", false);
    }

    private void RandomAnim()
    {
        if (!IsAlive)
        {
            dispose?.Dispose();
            return;
        }
        charaAnimator?.SetTrigger(animList[SharedRandom.Range(0, animList.Count)]);
    }
}
