/*
 * Carries text and the read-only flag to an InputField, and brings finished edits back. Bound text
 * reaches the widget through the descriptor's setter; the player's text returns through EditEnded,
 * OnEndEdit and the Text property, whose default mode is TwoWay.
 */
using Quorvel.Platform.UI.Controls;

namespace Quorvel.DataBinding.Controls;

/// <summary>Makes an input field bindable. What the player types is taken when the editing ends, not at each key.</summary>
public class InputFieldBindable : BindableElement<InputField>
{
    /// <summary>
    /// A null text is written to the widget as "", so reading the widget afterwards gives an empty
    /// string, not null.
    /// </summary>
    public static readonly BindableProperty TextProperty = BindableProperty.Create<InputFieldBindable, string?>(
        nameof(Text),
        static (self, text) => self.Control.Text = text ?? "",
        static self => self.Control.Text,
        BindingMode.TwoWay
    );

    public static readonly BindableProperty IsReadOnlyProperty = BindableProperty.Create<InputFieldBindable, bool>(
        nameof(IsReadOnly),
        static (self, isReadOnly) => self.Control.IsReadOnly = isReadOnly,
        static self => self.Control.IsReadOnly
    );

    public string? Text
    {
        get => (string?)GetValue(TextProperty);
        set => SetValue(TextProperty, value);
    }

    public bool IsReadOnly
    {
        get => (bool)GetValue(IsReadOnlyProperty)!;
        set => SetValue(IsReadOnlyProperty, value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable, so that enabling again does not leave two handlers
        // reporting the same edit.
        Control.EditEnded += OnEndEdit;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Control.EditEnded -= OnEndEdit;
    }

    private void OnEndEdit(string text) => Text = text;
}
