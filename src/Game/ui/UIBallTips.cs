using Engine.Core;
using Engine.Rendering;

namespace Game.UI;

/// <summary>The off-screen ball marker. Until it is drawn, it shows nothing.</summary>
public sealed class UIBallTips : Component
{
    public void Init(Transform target, Camera? camera) { }
}
