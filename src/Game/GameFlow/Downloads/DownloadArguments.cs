/*
 * Holds the keys under which the download popups read their PopupArgs; an opener must store each
 * value in the type the popup asks for, such as a long for Size.
 */
namespace Zentor.GameFlow.Downloads;

/// <summary>The names of the download dialogs' arguments.</summary>
public static class DownloadArguments
{
    public const string Size = "download_size";
    public const string GetProgress = "get_progress";
    public const string Confirmed = "confirmed";
    public const string InitialState = "initial_state";
    public const string FailureReason = "failure_reason";
    public const string AgreeCallback = "agree_callback";
    public const string CancelCallback = "cancel_callback";
}
