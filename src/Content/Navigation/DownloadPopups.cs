/*
 * Builds the popups for downloads and for full-screen waits. Request and Retry hand out popup
 * objects that carry their own name and builder, while AddTo enters the other popups in the
 * catalogue under their names. Each builder lays out a panel or column and, in the same pass,
 * gives the popup the parts that it works with. Consent and Size are shared, so a change to either
 * shows in more than one popup.
 */
using Quorvel.Locales.Localizers;
using Quorvel.Platform.UI;
using Zentor.Content.Startup;
using Zentor.Content.UI;
using Zentor.GameFlow.Downloads;
using Zentor.UI.Framework.Popups;
using static Zentor.Content.UI.Kit;
using static Zentor.GameFlow.Downloads.DownloaderPopup;

namespace Zentor.Content.Navigation;

/// <summary>What the player sees of downloads and of other waits.</summary>
public sealed class DownloadPopups : IUIArea
{
    /// <summary>The transition's question before a download.</summary>
    public static PopupObject Request() =>
        new("download_required", () => Consent("download/title", "download/request", "download/download"));

    /// <summary>The transition's question after a failed download.</summary>
    public static PopupObject Retry() =>
        new("download_retry", () => Consent("download/failed_title", "download/error_unknown", "download/retry"));

    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup(PopupName, Downloader);
        catalog.AddPopup("download_progress", Progress);
        catalog.AddPopup(FullScreenLoadingPopup.PopupName, FullScreenLoading);
    }

    /// <summary>
    /// Serves both questions: only the three text keys differ, and Agree answers either.
    /// </summary>
    private static DownloadRequiredPopup Consent(string title, string question, string answer) =>
        Popup<DownloadRequiredPopup>(popup =>
            Panel(
                Ribbon(title),
                CloseButton(),
                Label(question),
                popup.SizeText = Size(),
                Footer(GreenButton(answer, popup.Agree))
            )
        );

    /// <summary>
    /// Holds the three states as sibling columns and hands each column's object to the popup;
    /// request and retry both go on through ConfirmDownloading.
    /// </summary>
    private static DownloaderPopup Downloader() =>
        Popup<DownloaderPopup>(popup =>
        {
            // Made before the panel, whose columns take them by index: 0 for the request, 1 for
            // the retry. Each column needs a text of its own, since a scene object stands under
            // one parent.
            popup.SizeTexts = [Size(), Size()];
            popup.ProgressBar = Bar();
            popup.ProgressText = popup.ProgressBar.Caption;
            popup.ErrorMessages =
            [
                new(DownloadFailureReason.Unknown, "download/error_unknown"),
                new(DownloadFailureReason.NoConnection, "download/error_no_connection"),
                new(DownloadFailureReason.DiskFull, "download/error_disk_full"),
            ];
            return Panel(
                Ribbon("download/title"),
                CloseButton(),
                popup.RequestStateContainer = Column(
                    Label("download/request"),
                    popup.SizeTexts[0],
                    GreenButton("download/download", popup.ConfirmDownloading)
                ).Object,
                popup.RetryStateContainer = Column(
                    popup.ErrorMessageText = Text(),
                    popup.SizeTexts[1],
                    GreenButton("download/retry", popup.ConfirmDownloading)
                ).Object,
                popup.DownloadingStateContainer = Column(
                    Label("download/in_progress"),
                    Emblem(),
                    popup.ProgressBar
                ).Object
            );
        });

    private static DownloadProgressPopup Progress() =>
        Popup<DownloadProgressPopup>(popup =>
            Panel(Ribbon("download/title"), CloseButton(), Emblem(), popup.ProgressText = Text(Typography.OnPaper(64f)))
        );

    private static FullScreenLoadingPopup FullScreenLoading()
    {
        var popup = Popup<FullScreenLoadingPopup>(popup =>
        {
            var text = Label("loading/loading", Typography.Overlay, 1200f);
            popup.Localizer = text.Require<TextLocalizer>();
            return Column(MarbleHop.Wave(130f, "red-bird", "frog", "fox"), text);
        });
        popup.EnableSound = false;
        popup.Animate(UIClips.FadeIn, UIClips.FadeOut);
        return popup;
    }

    /// <summary>
    /// The inner icon keeps its proportion to the disc: at the default 140 it is 92.4 across and
    /// 4.2 off centre.
    /// </summary>
    private static Image Emblem(float size = 140f) =>
        Icon("ui/buttons/round_blue", size)
            .With(Icon("ui/icons/download", size * 0.66f).At(Anchor.Center, 0f, size * 0.03f));

    /// <summary>
    /// Returns the text and not the emblem inset beside it, so a popup can keep the text as a field
    /// and place it in its panel in one expression.
    /// </summary>
    private static Label Size()
    {
        var size = Text(Typography.OnPaper(56f), 320f);
        Inset(Emblem(110f), size);
        return size;
    }
}
