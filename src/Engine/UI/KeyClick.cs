using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>Clicks the button on its object when <see cref="Key"/> goes down, as a tap on it would: only
/// while the button is shown and interactable. On the desktop, one hand steers while the other acts.</summary>
public sealed class KeyClick : Component
{
    public Key Key = Key.None;

    protected internal override void OnUpdate()
    {
        if (Key == Key.None || !InputState.Current.GetKeyDown(Key))
            return;
        if (GetComponent<Button>() is { } button && button.IsInteractable())
            button.OnClick.Invoke(button);
    }
}
