using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.UI.Settings;

/// <summary>A switch with a label, which tells its owner which switch it was that changed.</summary>
public sealed class LabeledToggle : Component
{
    /// <summary>Raised with the new state, while the component is enabled.</summary>
    public event Action<LabeledToggle, bool>? Selected;

    public Toggle Toggle { get; set; } = null!;

    public Label NameText { get; set; } = null!;

    /// <summary>The owner's key for this entry.</summary>
    public string ItemName { get; set; } = "";

    public string? DisplayName
    {
        get => NameText.Text;
        set => NameText.Text = value;
    }

    public bool IsSelected
    {
        get => Toggle.IsOn;
        set => Toggle.IsOn = value;
    }

    protected override void OnEnable() => Toggle.ValueChanged += OnValueChanged;

    protected override void OnDisable() => Toggle.ValueChanged -= OnValueChanged;

    private void OnValueChanged(bool isOn) => Selected?.Invoke(this, isOn);
}
