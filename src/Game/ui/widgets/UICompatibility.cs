using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Lets a layout event turn the touch library's interface-compatibility switch on or off.</summary>
public sealed class UICompatibility : Component
{
    public void SetCompatibility(bool value) => EventSystem.Current.TouchUiCompatibility = value;
}
