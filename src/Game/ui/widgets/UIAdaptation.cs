using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Holds the top bar that layouts mark for safe-area adaptation; the component itself moves nothing.</summary>
public sealed class UIAdaptation : Component
{
    public RectTransform? Top_IOS;
}
