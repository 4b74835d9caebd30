namespace Game.Core;

/// <summary>Per animation clip (row id = clip name): where the clip's main event fires.</summary>
public sealed class AnimatorEventConfig : ICSVData<AnimatorEventConfig>
{
    public const string FileName = "AnimatorEventConfig";

    public AnimatorEventConfig() => InitData(FileName);

    /// <summary>Fraction (0 to 1) of the clip's length at which its main event fires; 0 for an unknown clip.</summary>
    public float GetAnimationTime(string id) => GetPropertyToFloat("AnimationTime", id);

    public float GetAniSpeed(string id) => GetPropertyToFloat("animSpeed", id);
}
