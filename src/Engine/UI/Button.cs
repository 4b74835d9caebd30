namespace Engine.UI;

/// <summary>Raises <see cref="OnClick"/> when the pointer goes down and up on it while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick = new();

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable())
            OnClick.Invoke(this);
    }
}
