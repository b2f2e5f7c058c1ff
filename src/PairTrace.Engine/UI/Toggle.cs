using PairTrace.Engine.Scene;

namespace PairTrace.Engine.UI;

/// <summary>
/// An on/off widget: a click flips <see cref="IsOn"/>, the <see cref="OnGraphic"/> object is visible exactly while it is
/// on, and <see cref="OnValueChanged"/> reports each change. In a <see cref="ToggleGroup"/>, turning one on turns the others off.
/// </summary>
public sealed class Toggle : Widget
{
    private bool _isOn;
    private SceneObject? _onGraphic;
    private ToggleGroup? _group;

    public Signal<bool> OnValueChanged { get; } = new();

    /// <summary>Setting it reports the change through <see cref="OnValueChanged"/>; see <see cref="SetIsOnWithoutNotify"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The object shown while the toggle is on (a check mark, a lit star).</summary>
    public SceneObject? OnGraphic
    {
        get => _onGraphic;
        set
        {
            _onGraphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            if (value is null)
                return;
            value.Add(this);
            if (_isOn)
                value.TurnOffOthers(this, notify: true);
        }
    }

    /// <summary>Changes the state and its graphic without telling the listeners (group members turned off are not told either).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ShowGraphic();
        if (value)
            _group?.TurnOffOthers(this, notify);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    protected override void Activate()
    {
        if (_isOn && _group is { AllowSwitchOff: false })
            return;
        IsOn = !_isOn;
    }

    protected internal override void OnDestroy() => _group?.Remove(this);

    private void ShowGraphic()
    {
        if (SceneObject.Exists(_onGraphic))
            _onGraphic!.Visible = _isOn;
    }
}
