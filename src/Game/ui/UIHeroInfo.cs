using Engine.Core;
using Engine.Rendering;

namespace Game.UI;

/// <summary>A character's head-up name and strength bar. Until the bars are drawn, it shows nothing.</summary>
public sealed class UIHeroInfo : Component
{
    public void Init(bool isBlue, bool isSelf, string? name, Transform target, Camera? camera) { }

    public void UpdateSlider(float value, float total) { }
}
