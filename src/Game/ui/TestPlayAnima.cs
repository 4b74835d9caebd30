using Engine.Animation.Clips;
using Engine.Core;

namespace Game.UI;

/// <summary>Plays the clip "run" of its object's clip player on its first frame.</summary>
public sealed class TestPlayAnima : Component
{
    public const string ClipName = "run";

    protected override void OnStart() => GetComponent<ClipPlayer>()?.Play(ClipName);
}
