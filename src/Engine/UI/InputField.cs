/*
 * Holds a text and edits it from key presses while focused. OnPointerClick gives focus, and
 * OnUpdate then checks each frame whether the edit must end before it reads the keys. Typed and
 * assigned text both go through SetText, which applies the limit, refreshes the widgets through
 * Show and raises OnValueChanged.
 */
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>A one-line text entry: a click focuses it; while focused, letter, digit and space keys type
/// (Shift for capitals), Backspace deletes and Enter ends the edit, as does a press elsewhere.
/// <see cref="TextComponent"/> shows the text and <see cref="Placeholder"/> shows while it is empty.</summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    public Label? TextComponent;
    public Graphic? Placeholder;

    /// <summary>0: no limit.</summary>
    public int CharacterLimit;

    public UiEvent<string> OnValueChanged = new();
    public UiEvent<string> OnEndEdit = new();

    [TreeField] private string _text = "";

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public bool IsFocused { get; private set; }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable())
            IsFocused = true;
    }

    /// <summary>Ends editing and raises <see cref="OnEndEdit"/>.</summary>
    public void Deactivate()
    {
        if (!IsFocused)
            return;
        // Focus is cleared before the event, so a handler that calls Deactivate again returns at
        // once and OnEndEdit is not raised twice.
        IsFocused = false;
        OnEndEdit.Invoke(this, _text);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // Disabling drops the focus without raising OnEndEdit.
        IsFocused = false;
    }

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsFocused)
            return;
        // The event system replaces Selected on every press, so a press on another widget or on
        // nothing ends the edit here.
        if (EventSystem.Current.Selected != GameObject || !IsInteractable())
        {
            Deactivate();
            return;
        }
        var input = InputState.Current;
        if (input.GetKeyDown(Key.Enter))
        {
            Deactivate();
            return;
        }
        // Keys are gathered in a local, so a frame with several keys raises OnValueChanged at most
        // once. Backspace applies first, then letters in alphabetical order, digits and the space.
        var text = _text;
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0)
            text = text[..^1];
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        for (var k = Key.A; k <= Key.Z; k++)
            if (input.GetKeyDown(k))
                text += (char)((shift ? 'A' : 'a') + (k - Key.A));
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
            if (input.GetKeyDown(k))
                text += (char)('0' + (k - Key.Digit0));
        if (input.GetKeyDown(Key.Space))
            text += ' ';
        SetText(text, notify: true);
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        // Cutting before the comparison means that typing into a full field changes nothing and
        // raises no event.
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        if (value == _text)
            return;
        // The text is stored and shown before the event, so handlers that read Text get the new
        // value.
        _text = value;
        Show();
        if (notify)
            OnValueChanged.Invoke(this, value);
    }

    private void Show()
    {
        if (TextComponent is { IsAlive: true } label)
            label.Text = _text;
        if (Placeholder is { IsAlive: true } placeholder)
            placeholder.Enabled = _text.Length == 0;
    }
}
