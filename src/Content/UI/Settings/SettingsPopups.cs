/*
 * Builds the settings popup, the choice of language and the question before quitting. Each builder
 * creates the controls, stores in the popup's fields those that the popup works with, and places
 * them in a panel in the same expression. Taps and switches call the popup's own methods, so this
 * code holds layout and wiring but no settings. The small builders at the end make the rows and
 * buttons that repeat.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Platform.UI.Layouts;
using Zentor.UI.Settings;

namespace Zentor.Content.UI.Settings;

using static Zentor.Content.UI.Kit;

/// <summary>The settings, and the two popups that open from them.</summary>
internal sealed class SettingsPopups : IUIArea
{
    private const float Width = 880f;
    private const float Height = 720f;
    /// <summary>
    /// What is left between the panel's paddings.
    /// </summary>
    private const float RowWidth = Width - 2f * Metrics.PanelPadding;
    /// <summary>
    /// Two halves and the gap between them fill a row exactly: 2 * HalfWidth + Gap = RowWidth.
    /// </summary>
    private const float HalfWidth = (RowWidth - Metrics.Gap) / 2f;

    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup("settings", Settings);
        catalog.AddPopup("lang_select", Languages);
        catalog.AddPopup("quit_game", Quit);
    }

    /// <summary>
    /// The popup has a fixed size and the panel stretches to fill it. Leaving the level joins two
    /// actions into one delegate, which runs Close first and then ExitBoard; the cast is there
    /// because C# cannot add two bare method names. The language button has no text key, since its
    /// caption is handed to the popup as LangSelectButtonText.
    /// </summary>
    private static SettingsPopup Settings() =>
        Popup<SettingsPopup>(popup =>
                Panel(
                        Ribbon("settings/title"),
                        CloseButton(),
                        Row(
                            Captioned(
                                popup.MusicToggle = RoundToggle("music", _ => popup.OnMusicSwitch(), 132f),
                                "settings/music"
                            ),
                            Captioned(
                                popup.SoundToggle = RoundToggle("sound", _ => popup.OnSoundSwitch(), 132f),
                                "settings/sound"
                            )
                        ),
                        popup.PreloadToggle = SwitchRow("Preload", "settings/preload", popup.OnPreloadSwitch),
                        popup.CcpaToggle = SwitchRow("Privacy", "settings/do_not_share"),
                        Row(
                            popup.LangSelectButtonText = HalfButton(null, popup.ShowLanguageSelector)
                                .Named("Language")
                                .Caption,
                            popup.FeedbackButton = HalfButton("settings/support")
                        ),
                        Footer(
                            popup.ExitGameButton = ExitButton("settings/quit_game", popup.ExitGame),
                            popup.ExitBoardButton = ExitButton(
                                "settings/leave_level",
                                (Action)popup.Close + popup.ExitBoard
                            )
                        )
                    )
                    .Stretched()
            )
            .Sized(Width, Height)
            .At(Anchor.Center)
            .Dismissible();

    private static LanguagePopup Languages() =>
        Popup<LanguagePopup>(popup =>
            {
                // The entry is a template kept apart from the panel, whose ItemsContainer starts
                // out as an empty column.
                popup.ItemTemplate = LanguageEntry();
                return Panel(
                    Ribbon("common/language"),
                    CloseButton(),
                    popup.ItemsContainer = Column().Padded(new Padding(0f, 16f)).Object,
                    Footer(GreenButton("common/ok", popup.Close))
                );
            })
            .Dismissible();

    /// <summary>
    /// The cross calls BackToGame just as the green button does, so closing by it counts as
    /// staying.
    /// </summary>
    private static QuitGame Quit() =>
        Popup<QuitGame>(popup =>
                Panel(
                    Ribbon("popups/quit_game/title"),
                    CloseButton(popup.BackToGame),
                    Icon("ui/pictures/lighthouse", 260f),
                    Label("popups/quit_game/question"),
                    Footer(
                        RedButton("popups/quit_game/quit", popup.Quit),
                        GreenButton("popups/quit_game/stay", popup.BackToGame)
                    )
                )
            )
            .With(Architect("worried"))
            .Dismissible();

    private static ColumnLayout Captioned(Toggle toggle, string key) =>
        Column(toggle, Label(key, Typography.Heading, 280f)).Spaced(0f);

    /// <summary>
    /// Without a key the button gets no text here, and without an action no handler: the support
    /// button has none, and the popup holds it as FeedbackButton.
    /// </summary>
    private static Button HalfButton(string? key, Action? clicked = null) =>
        TextButton(Hue.Blue, key, clicked, HalfWidth, 112f);

    /// <summary>
    /// Gives the scene object and not the button, since that is what the popup's two exit fields
    /// are assigned.
    /// </summary>
    private static SceneObject ExitButton(string key, Action clicked) => TextButton(Hue.Red, key, clicked, 520f).Object;

    /// <summary>
    /// Creates the component first, fills it while the row is built, and attaches it last.
    /// Returning the component lets the caller store it in the popup and place it in the panel at
    /// once. The height leaves out one gap, so a row together with its gap takes up
    /// SettingsPopup.CcpaHeight. The padding of 200 keeps a long, wrapped label clear of the switch
    /// at the right edge.
    /// </summary>
    private static LabeledToggle SwitchRow(string name, string key, Action<bool>? changed = null)
    {
        var row = new LabeledToggle();
        Surface("ui/inset")
            .Named(name)
            .Sized(RowWidth, SettingsPopup.CcpaHeight - Metrics.Gap)
            .With(
                row.NameText = Label(key, Typography.OnPaper(32f, FontWeight.Bold).Wrapping().Aligned(Alignment.Left))
                    .Stretched(new Padding(32f, 6f, 200f, 6f)),
                row.Toggle = Switch(changed).Pinned(Anchor.Right, -18f, 0f)
            )
            .Having(row);
        return row;
    }

    /// <summary>
    /// The entry has two full-size faces, "On" with a tick and "Off", which are handed to AsToggle
    /// in that order. The text is added after them, with a padding of 110 that keeps it off the
    /// tick near the right edge.
    /// </summary>
    private static LabeledToggle LanguageEntry()
    {
        var entry = new LabeledToggle { NameText = Text(Typography.OnPaper(48f).Aligned(Alignment.Left)) };
        var chosen = Surface("ui/card_selected")
            .Named("On")
            .Stretched()
            .With(Badge("check", Hue.Green).At(Anchor.Right, -64f, 4f));
        entry.Toggle = Box("Language")
            .Sized(560f, 132f)
            .AsToggle(chosen, Surface("ui/card").Named("Off").Stretched())
            .With(entry.NameText.Stretched(new Padding(44f, 0f, 110f, 10f)))
            .Having(entry);
        return entry;
    }
}
