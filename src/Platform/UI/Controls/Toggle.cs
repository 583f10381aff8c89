using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI.Controls;

/// <summary>A control that a click switches on or off, alone or as one choice of a <see cref="ToggleGroup"/>.</summary>
public class Toggle : ClickableControl
{
    [Copied]
    private bool _isOn;

    /// <summary>Raised on a real change, also one made by code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>An object that is active while the toggle is on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>An object that is active while the toggle is off.</summary>
    public SceneObject? OffMark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            if (IsActiveAndEnabled)
                value?.Add(this);
        }
    }

    public override void Click() => IsOn = !IsOn;

    public void SetIsOnWithoutNotify(bool isOn) => Set(isOn, notify: false);

    internal void Set(bool isOn, bool notify)
    {
        var group = IsActiveAndEnabled ? Group.OrNull() : null;
        if (isOn == _isOn || (!isOn && group?.MayTurnOff(this) == false))
            return;

        _isOn = isOn;
        if (isOn)
            group?.TurnOffOthers(this, notify);
        ShowMarks();
        if (notify)
            ValueChanged?.Invoke(isOn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Add(this);
        ShowMarks();
    }

    protected override void OnDisable()
    {
        Group?.Remove(this);
        base.OnDisable();
    }

    private void ShowMarks()
    {
        OnMark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }
}
