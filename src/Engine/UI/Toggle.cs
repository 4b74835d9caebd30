using Engine.Core;

namespace Engine.UI;

/// <summary>An on/off switch: a click flips it (inside a group, a click only turns it on unless the
/// group allows all off); <see cref="Graphic"/> (the check mark) is shown while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public Graphic? Graphic;
    public ToggleGroup? Group;
    public UiEvent<bool> OnValueChanged = new();

    [TreeField] private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Turned off by its group: the group rule is not asked again.</summary>
    internal void TurnOffByGroup()
    {
        if (!_isOn)
            return;
        _isOn = false;
        ShowGraphic();
        OnValueChanged.Invoke(this, false);
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable())
            IsOn = !_isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Group?.Register(this);
        ShowGraphic();
    }

    // A group set in code after the toggle woke is joined here, before the first frame.
    protected internal override void OnStart() => Group?.Register(this);

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        if (IsActiveAndEnabled)
            Group?.Register(this);
        if (!value && Group is { AllowSwitchOff: false } group && group.IsOnlyOn(this))
            return;
        _isOn = value;
        if (value)
            Group?.TurnOthersOff(this);
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(this, value);
    }

    private void ShowGraphic()
    {
        if (Graphic is { IsAlive: true } g)
            g.Enabled = _isOn;
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    public bool AllowSwitchOff;

    private readonly List<Toggle> _toggles = [];

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public IEnumerable<Toggle> ActiveToggles => _toggles.Where(t => t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyOn(Toggle toggle) => _toggles.Contains(toggle) && _toggles.All(t => t == toggle || !t.IsOn);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in _toggles.ToArray())
            if (t != on && t.IsOn)
                t.TurnOffByGroup();
    }

    public void SetAllTogglesOff()
    {
        foreach (var t in _toggles.ToArray())
            t.TurnOffByGroup();
    }
}
