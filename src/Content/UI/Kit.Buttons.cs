using System.Globalization;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Platform.UI.Layouts;
using Zentor.UI.Framework;
using Zentor.UI.Widgets;

namespace Zentor.Content.UI;

public static partial class Kit
{
    /// <summary>The one big green button of a screen.</summary>
    public static Button MainButton(string? key, Action? clicked = null) =>
        TextButton(Hue.Green, key, clicked, Metrics.MainButtonWidth, Metrics.MainButtonHeight);

    public static Button GreenButton(string? key, Action? clicked = null) => TextButton(Hue.Green, key, clicked);

    public static Button BlueButton(string? key, Action? clicked = null) => TextButton(Hue.Blue, key, clicked);

    public static Button RedButton(string? key, Action? clicked = null) => TextButton(Hue.Red, key, clicked);

    /// <summary>
    /// A button named for the last word of its key: "common/try_again" is "TryAgain". Without a key, code fills in its
    /// caption.
    /// </summary>
    public static Button TextButton(
        Hue hue,
        string? key,
        Action? clicked = null,
        float width = Metrics.ButtonWidth,
        float height = Metrics.ButtonHeight
    )
    {
        var margin = new Padding(height * 0.24f, height * 0.06f, height * 0.24f, height * 0.2f);
        return Surface($"ui/buttons/{hue.Name}")
            .Named(NameFrom(key ?? "button"))
            .Sized(width, height)
            .With(Caption(key, Typography.OnColor(height * 0.43f, hue.Line), margin))
            .AsButton(clicked);
    }

    /// <summary>A round button named for its sign from "ui/icons"; blue unless told otherwise.</summary>
    public static Button RoundButton(
        string sign,
        Action? clicked = null,
        Hue? hue = null,
        float size = Metrics.RoundButtonSize
    ) => Disc(hue ?? Hue.Blue, size).Named(NameFrom(sign)).With(Sign(sign, size)).AsButton(clicked);

    private const float CloseSize = 96f;
    private const float CloseFromTheEdge = 10f;
    private const float CloseFromTheTop = 140f;

    /// <summary>
    /// How far a line at the top of a panel with a close button stands in from each side of the panel's column: the
    /// button reaches into the column, and the line keeps a gap from it and stays in the panel's middle.
    /// </summary>
    private const float CloseInset = CloseSize + CloseFromTheEdge - Metrics.PanelPadding + Metrics.Gap;

    /// <summary>The width of a line of text at the height of a panel's close button.</summary>
    public const float BesideCloseWidth = Metrics.ContentWidth - 2f * CloseInset;

    /// <summary>
    /// Stands a text at the top of a panel with a close button in from each side by as much as the button needs, so that
    /// a panel that grows to its widest line keeps that line clear of the button too.
    /// </summary>
    public static ColumnLayout BesideClose(SceneNode line) =>
        Column(line).Named("Beside Close").Padded(new Padding(CloseInset, 0f, CloseInset, 0f));

    /// <summary>
    /// The red cross on a panel's edge, which Escape presses too. Unless it is given an action, it closes the popup that
    /// it is in.
    /// </summary>
    public static Button CloseButton(Action? clicked = null)
    {
        var button = RoundButton("close", clicked, Hue.Red, CloseSize)
            .At(Anchor.TopRight, -CloseFromTheEdge, -CloseFromTheTop);
        button.Object.Add<BackKeyTarget>();
        if (clicked is null)
            button.Clicked += button.Object.Add<PopupCloseHelper>().TryClose;
        return button;
    }

    /// <summary>A switch whose knob stands at the right while it is on.</summary>
    public static Toggle Switch(Action<bool>? changed = null) =>
        Box("Switch")
            .Sized(168f, 84f)
            .AsToggle(
                Surface("ui/tag_green").Named("On").Stretched(),
                Surface("ui/tag_navy").Named("Off").Stretched(),
                changed
            )
            .With(Icon("ui/knob", 84f).Named("Knob").At(Anchor.Center).Having(new SlidingKnob()));

    /// <summary>A round button that is green while on, and grey and struck through while off.</summary>
    public static Toggle RoundToggle(string sign, Action<bool>? changed = null, float size = Metrics.RoundButtonSize) =>
        Box(NameFrom(sign))
            .Sized(size, size)
            .AsToggle(
                Disc(Hue.Green, size).Named("On").With(Sign(sign, size)),
                Disc(Hue.Steel, size).Named("Off").With(Sign(sign, size), Sign("slash", size * 1.2f)),
                changed
            );

    /// <summary>Makes any widget a button, which swells under the pointer, sinks and clicks.</summary>
    public static Button AsButton(this SceneNode widget, Action? clicked = null)
    {
        var button = AsControl<Button>(widget);
        button.Clicked += clicked;
        return button;
    }

    /// <summary>Makes any widget a toggle that shows one of two faces.</summary>
    public static Toggle AsToggle(this SceneNode widget, SceneNode on, SceneNode off, Action<bool>? changed = null)
    {
        var toggle = AsControl<Toggle>(widget).With(off, on);
        (toggle.OnMark, toggle.OffMark) = (on.Object, off.Object);
        toggle.ValueChanged += changed;
        return toggle;
    }

    private static T AsControl<T>(SceneNode widget)
        where T : Control, new()
    {
        var face = widget.Get<Graphic>() ?? widget.Object.Add<HitArea>();
        face.IsHitTarget = true;

        // The sound comes first, since the click may well disable the control.
        widget.Object.Add<ButtonSoundBehaviour>();
        return widget.Object.Add(new T { TargetGraphic = face });
    }

    private static string NameFrom(string key) =>
        string.Concat(key.Split('/')[^1].Split('_').Select(CultureInfo.InvariantCulture.TextInfo.ToTitleCase));
}
