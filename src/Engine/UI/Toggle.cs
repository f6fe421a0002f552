using Engine.Scene;

namespace Engine.UI;

/// <summary>An on/off control: a click flips it; its check mark node shows while on. In a group, one is on at a time.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public List<Action<bool>> OnValueChanged { get; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>The node shown while the toggle is on.</summary>
    public Node? Checkmark { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnCreated() => Checkmark?.SetActive(_isOn);

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable || e.Button != PointerButton.Left) return;
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        Checkmark?.SetActive(value);
        if (value) _group?.NotifyOn(this);
        if (!notify) return;
        Snapshot.Notify(OnValueChanged, value);
    }

    protected override void OnDestroyed() => _group?.Unregister(this);
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        Snapshot.SwitchOffOthers(_toggles, on);
    }
}
