/*
 * Builds the popup that sets two saved states side by side, one card for the device's and one for
 * the online one. Copy makes both cards: it fills a view that the popup already owns with the
 * labels and the bar it creates, and ties the card's button to the popup's LocalSelected or
 * RemoteSelected. The popup reaches the cards through those two views.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Services.Backend;

namespace Zentor.Content.UI.Sync;

using static Zentor.Content.UI.Kit;

/// <summary>The choice between the progress on this device and the one kept online.</summary>
internal sealed class SyncPopups : IUIArea
{
    private const float CardWidth = 500f;

    public void AddTo(UICatalog catalog) => catalog.AddPopup("select_user_data", SelectUserData);

    // The player must choose: a tap beside the popup does not close it, and neither copy is the default.
    private static SelectUserDataPopup SelectUserData() =>
        Popup<SelectUserDataPopup>(popup =>
        {
            popup.CloseOnBgClick = false;
            return Panel(
                Ribbon("popups/select_user_data/title"),
                Label("popups/select_user_data/text", Typography.Body, 880f),
                Row(
                        Copy(
                            popup.LocalView,
                            "popups/select_user_data/device",
                            Hue.Green,
                            "popups/select_user_data/keep_device",
                            popup.LocalSelected
                        ),
                        Copy(
                            popup.RemoteView,
                            "popups/select_user_data/online",
                            Hue.Blue,
                            "popups/select_user_data/keep_online",
                            popup.RemoteSelected
                        )
                    )
                    .Spaced(36f)
            );
        });

    /// <summary>
    /// The view has to exist before the popup's content is built, since its fields are assigned
    /// here and the view itself is not created. The button is named after the last part of the
    /// title key, as "popups/select_user_data/device" gives "device".
    /// </summary>
    private static SceneNode Copy(UserDataView view, string title, Hue hue, string choose, Action chosen)
    {
        // 80 less than the card, so 420 wide, the same as the line of text above it.
        var bar = Bar(CardWidth - 80f, 44f, "gold");
        view.ProgressBar = bar;
        // The bar brings its own label, which has to be a child named "Caption"; the view writes
        // its progress there.
        view.Progress = bar.Object.Find("Caption")!.Require<Label>();
        return Card(
                Heading(title),
                Amount("items/crystals", view.Crystals = Text(Typography.Number, 200f)),
                Amount("items/coins", view.Coins = Text(Typography.Number, 200f)),
                Row(
                        Icon("ui/icons/play", 52f),
                        Label("popups/select_user_data/levels", Typography.Body, 240f),
                        view.Level = Text(Typography.Number, 120f)
                    )
                    .Spaced(12f),
                Label("popups/select_user_data/town", Typography.Body, CardWidth - 80f),
                bar,
                TextButton(hue, choose, chosen).Named(title.Split('/')[^1])
            )
            .Spaced(8f)
            .Sized(CardWidth, 560f);
    }

    /// <summary>
    /// The caller assigns the label to its view in the same expression, so the view and the card
    /// share one label.
    /// </summary>
    private static SceneNode Amount(string art, Label value) => Row(Icon(art, 60f), value).Spaced(16f);
}
