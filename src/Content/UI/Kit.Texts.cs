/*
 * Makes the kit's text widgets: labels from the locale, labels that code fills in, captions and a
 * typing field. Each goes through Text, which turns a typography into a sized label, and then adds
 * a localizer, a name or a margin. A null key adds no localizer, which leaves the text to code.
 */
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Content.UI;

public static partial class Kit
{
    /// <summary>
    /// Times the font size, this gives a label's starting height: a size of 40 gives 58.
    /// </summary>
    private const float LineHeight = 1.45f;

    /// <summary>A text of the locale. One that wraps grows downwards, until it is given a size to shrink into.</summary>
    public static Label Label(string key, Typography? look = null, float width = Metrics.ContentWidth) =>
        Text(look, width).Localized(key);

    public static Label Heading(string key) => Label(key, Typography.Heading);

    /// <summary>A label that code fills in.</summary>
    public static Label Text(Typography? look = null, float width = Metrics.ContentWidth)
    {
        look ??= Typography.Prompt;
        var label = Box("Label")
            .Add(new Label { Style = look.Style, Color = look.Color })
            .Sized(width, look.Style.Size * LineHeight);
        // Only the height follows the text. The width has to stay as given, since it is what the
        // lines wrap against.
        return look.Style.Wrap ? label.Fitted(width: false) : label;
    }

    /// <summary>A one-line field for typing.</summary>
    public static InputField TextField(string? placeholderKey = null, float width = Metrics.ContentWidth)
    {
        var look = Typography.OnPaper(40f, FontWeight.Bold);
        var padding = new Padding(32f, 8f);
        var field = Surface("ui/inset").Named("Field").Sized(width, 104f).Object.Add<InputField>();
        field.TextLabel = Text(look.Aligned(Alignment.Left) with { Color = Palette.Ink }).Stretched(padding);
        field.TextLabel.Style = field.TextLabel.Style with { MinSize = 0f };
        field.Placeholder = Text(look.Aligned(Alignment.Left) with { Color = Palette.FadedInk })
            .Localized(placeholderKey)
            .Named("Placeholder")
            .Stretched(padding)
            .Object;
        return field.With(field.Placeholder, field.TextLabel);
    }

    /// <summary>
    /// The name is how the Caption modifier finds this text again. Stretching also turns off the
    /// fitter of a wrapping look, so the margin decides the size.
    /// </summary>
    private static Label Caption(string? key, Typography look, Padding margin) =>
        Text(look).Localized(key).Named(Modifiers.CaptionName).Stretched(margin);
}
