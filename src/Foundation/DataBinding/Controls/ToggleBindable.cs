/*
 * Keeps a bindable flag and a Toggle in step: the descriptor writes bound values to the widget,
 * and ValueChanged brings the player's flips back through IsOn.
 */
using Quorvel.Platform.UI.Controls;

namespace Quorvel.DataBinding.Controls;

/// <summary>Makes a toggle's state bindable, in both directions by default.</summary>
public class ToggleBindable : BindableElement<Toggle>
{
    public static readonly BindableProperty IsOnProperty = BindableProperty.Create<ToggleBindable, bool>(
        nameof(IsOn),
        static (self, isOn) => self.Control.IsOn = isOn,
        static self => self.Control.IsOn,
        BindingMode.TwoWay
    );

    public bool IsOn
    {
        get => (bool)GetValue(IsOnProperty)!;
        set => SetValue(IsOnProperty, value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Subscribed here and removed in OnDisable, so flips are reported once, and just while the
        // component is enabled.
        Control.ValueChanged += OnValueChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Control.ValueChanged -= OnValueChanged;
    }

    private void OnValueChanged(bool isOn) => IsOn = isOn;
}
