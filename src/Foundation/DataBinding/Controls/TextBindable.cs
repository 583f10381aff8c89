/*
 * Forwards a label's text and font style between bindable properties and the Label on the same
 * object. The descriptors' delegates write and read the widget directly, and no event is listened
 * to, so a change made on the label itself is not reported from here.
 */
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;

namespace Quorvel.DataBinding.Controls;

/// <summary>Makes a label's text and font style bindable.</summary>
public class TextBindable : BindableElement<Label>
{
    /// <summary>
    /// Null goes through to the label unchanged.
    /// </summary>
    public static readonly BindableProperty TextProperty = BindableProperty.Create<TextBindable, string?>(
        nameof(Text),
        static (self, text) => self.Control.Text = text,
        static self => self.Control.Text
    );

    public static readonly BindableProperty FontStyleProperty = BindableProperty.Create<TextBindable, FontStyles>(
        nameof(FontStyle),
        static (self, style) => self.Control.FontStyle = style,
        static self => self.Control.FontStyle
    );

    public string? Text
    {
        get => (string?)GetValue(TextProperty);
        set => SetValue(TextProperty, value);
    }

    public FontStyles FontStyle
    {
        get => (FontStyles)GetValue(FontStyleProperty)!;
        set => SetValue(FontStyleProperty, value);
    }
}
