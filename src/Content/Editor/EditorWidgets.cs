using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Platform.UI.Layouts;
using Zentor.Content.UI;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Editor;

/// <summary>The editor's small widgets, in the game's kit but denser: a designer reads a whole level at once.</summary>
internal static class EditorWidgets
{
    public const float RowHeight = 52f;
    private const float ListFrameScale = 0.6f;
    private const float ChosenFrameScale = 0.65f;
    private const float OptionGap = 4f;
    public static readonly Typography Small = Typography.OnPaper(26f, FontWeight.Bold);
    public static readonly Typography Caption = Typography.OnPaper(32f, FontWeight.ExtraBold);

    // How small a level's name may get before it would no longer read.
    private const float LevelNameSmallestSize = 12f;

    /// <summary>
    /// The look for a level's name, which the designer chooses and may make long: it breaks between its words and
    /// shrinks, rather than running out of its box.
    /// </summary>
    public static Typography ForLevelName(this Typography look) =>
        look with
        {
            Style = look.Style with { Wrap = true, MinSize = LevelNameSmallestSize },
        };

    /// <summary>The rectangle of a widget.</summary>
    public static UIRect Rect(this SceneNode widget) => widget.Object.GetOrAdd<UIRect>();

    /// <summary>A caption of the locale, left-aligned, for a row of the settings.</summary>
    public static Label Title(string key, float width) =>
        Label(key, Small.Aligned(Alignment.Left), width).Sized(width, RowHeight);

    /// <summary>A label that code fills in, left-aligned.</summary>
    public static Label Line(float width, Typography? look = null) =>
        Text((look ?? Small).Aligned(Alignment.Left), width).Sized(width, RowHeight);

    /// <summary>A small field for a number or a name.</summary>
    public static T Field<T>(float width)
        where T : InputField, new()
    {
        var look = Small.Aligned(Alignment.Center);
        var field = Surface("ui/inset").Named("Field").Sized(width, RowHeight).Object.Add<T>();
        field.TextLabel = Text(look with { Color = UI.Palette.Ink }).Stretched(new Padding(12f, 4f));
        field.TextLabel.Style = field.TextLabel.Style with { MinSize = 0f };
        return field.With(field.TextLabel);
    }

    /// <summary>A blue button of the editor's size whose caption is of the locale.</summary>
    public static Button SmallButton(string key, Action? clicked = null, float width = 200f, Hue? hue = null) =>
        TextButton(hue ?? Hue.Blue, key, clicked, width, 64f);

    /// <summary>A choice among texts that code gives: the caption shows the chosen one, a click lists them all.</summary>
    public static Dropdown Choice(float width)
    {
        var look = Small.Aligned(Alignment.Center);
        var box = Surface("ui/inset").Named("Choice").Sized(width, RowHeight);
        var caption = Text(look with { Color = UI.Palette.Ink }).Stretched(new Padding(12f, 4f));
        // The chosen option is framed in green in the list, under its text.
        var chosen = Surface("ui/card_selected").Named("On").Stretched();
        chosen.PixelSize = ChosenFrameScale;
        var pattern = Surface("ui/plate")
            .Named("Option")
            .Sized(width, RowHeight)
            .With(Text(Small.Aligned(Alignment.Center)).Stretched(new Padding(8f, 4f)))
            .AsToggle(chosen, Box("Off"));
        chosen.Object.SetAsFirstSibling();
        // The panel lines the options up itself, so that it is as tall as they are: around a column of its own it
        // would keep its art's size, an empty row above and below two options and too short for six.
        // Its frame is drawn at a little over half the art's size, which keeps the whole frame round two rows, and
        // the rows stay inside the frame's ring.
        // A long list shows ten rows and half of the next, which says that there is more, and scrolls the rest
        // into view with the wheel or a drag.
        var options = Column(pattern).Named("Rows").Spaced(OptionGap);
        var window = Scroll(width, 0f, options);
        window.Object.Add(new ScrollWindow { Content = options.Rect(), MaxHeight = 10.5f * (RowHeight + OptionGap) });
        window.Fitted();
        window.Object.Add(new ChosenRowInView { Scroll = window });
        options.Object.Add(new LayoutElement { IgnoreLayout = true });
        var list = Surface("ui/panel").Named("Options").With(window);
        list.PixelSize = ListFrameScale;
        list.Object.Add(new ColumnLayout { Padding = new Padding(20f, 22f, 20f, 28f) });
        list.Fitted().Pinned(Anchor.TopLeft, 0f, -RowHeight).Hidden();
        var dropdown = box.With(caption, list).AsControl<Dropdown>();
        (dropdown.Caption, dropdown.ListTemplate) = (caption, list.Object);
        return dropdown;
    }

    /// <summary>One of the three tier switches: a numbered disc, green while its tier is edited.</summary>
    public static Toggle TierSwitch(int number, ToggleGroup group, Action<bool> changed)
    {
        var sign = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var look = Typography.OnColor(44f, Hue.Blue.Line);
        var toggle = Box($"Tier {sign}")
            .Sized(84f, 84f)
            .AsToggle(
                Surface("ui/buttons/green").Named("On").Stretched().With(Sign(sign, look)),
                Surface("ui/buttons/blue").Named("Off").Stretched().With(Sign(sign, look)),
                changed
            );
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A modal layer that darkens what lies under it and holds a panel in its middle.</summary>
    public static SceneObject Modal(string name, params SceneNode[] panel) =>
        Layer(
                name,
                Box("Shade").Stretched().Having(new Image { Color = new Color(0f, 0f, 0f, Metrics.ShadeAlpha) }).Object,
                Panel(panel).At(Anchor.Center)
            )
            .Hidden();

    private static T AsControl<T>(this SceneNode widget)
        where T : Control, new()
    {
        var face = widget.Get<Graphic>() ?? widget.Object.Add<HitArea>();
        face.IsHitTarget = true;
        return widget.Object.Add(new T { TargetGraphic = face });
    }

    /// <summary>A text that is the same in every language, such as a number.</summary>
    private static Label Sign(string text, Typography look)
    {
        var label = Text(look).Stretched();
        label.Text = text;
        return label;
    }
}
