/*
 * Init reads the callbacks, the starting state and the size from the arguments, and SetState then
 * shows one of three containers and picks the error text. Confirming only calls the callback that
 * was passed in: it does not touch the state, so the move to the progress view has to come through
 * SetState. Progress is polled every frame, whichever state is shown.
 */
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Downloads;

/// <summary>The dialog of a building's download: it asks, shows the progress, or explains a failure and asks again.</summary>
public sealed class DownloaderPopup : PopupController
{
    public const string PopupName = "building_downloader";

    private const string LastResortErrorKey = "Download Error";

    private Func<float>? _getProgress;
    private Action? _confirmedCallback;

    /// <summary>What the dialog shows.</summary>
    public enum DownloadStateType
    {
        Request,
        Downloading,
        Retry,
    }

    /// <summary>Why a download failed, as far as the player can do something about it.</summary>
    public enum DownloadFailureReason
    {
        Unknown,
        NoConnection,
        DiskFull,
    }

    public SceneObject RequestStateContainer { get; set; } = null!;

    public SceneObject RetryStateContainer { get; set; } = null!;

    public SceneObject DownloadingStateContainer { get; set; } = null!;

    public Label ProgressText { get; set; } = null!;

    public List<Label> SizeTexts { get; set; } = [];

    public Label ErrorMessageText { get; set; } = null!;

    public ProgressBar? ProgressBar { get; set; }

    /// <summary>
    /// A reason may be listed more than once: the first entry whose term the active locale has is
    /// the one used.
    /// </summary>
    public List<ReasonMessage> ErrorMessages { get; set; } = [];

    public DownloadStateType DownloadState { get; private set; }

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        // Empty arguments stand in for missing ones, so the reads below need no null checks.
        args ??= new PopupArgs();
        _getProgress = args.Get<Func<float>>(DownloadArguments.GetProgress);
        _confirmedCallback = args.Get<Action>(DownloadArguments.Confirmed);
        SetState(
            args.GetValueType<DownloadStateType>(DownloadArguments.InitialState),
            args.GetValueType<DownloadFailureReason>(DownloadArguments.FailureReason)
        );

        var size = args.GetValueType<long>(DownloadArguments.Size).ReadableFileSize();
        SizeTexts.ForEach(label => label.Text = size);
    }

    public void SetState(DownloadStateType state, DownloadFailureReason reason)
    {
        // The containers are all compared with the same state, so showing one hides the other two.
        DownloadState = state;
        RequestStateContainer.SetActive(state == DownloadStateType.Request);
        RetryStateContainer.SetActive(state == DownloadStateType.Retry);
        DownloadingStateContainer.SetActive(state == DownloadStateType.Downloading);

        // Tries the given reason, then the general one, then the constant. For DiskFull without a
        // term in the active locale, the message for Unknown is used if that has one. The text is
        // set in every state, though it matters for a retry.
        var errorKey = FindErrorKey(reason) ?? FindErrorKey(DownloadFailureReason.Unknown) ?? LastResortErrorKey;
        ErrorMessageText.Text = Localization.Instance.FindString(errorKey, errorKey);
    }

    public void ConfirmDownloading() => _confirmedCallback?.Invoke();

    protected override void OnUpdate()
    {
        // Without a progress function the dialog stays at 0; the bar is optional, and the
        // assignment is skipped when there is none.
        var progress = _getProgress?.Invoke() ?? 0f;
        ProgressText.ShowPercent(progress);
        ProgressBar?.Amount = progress;
    }

    // A message that the player's language lacks gives way to the general one in that language.
    private string? FindErrorKey(DownloadFailureReason reason) =>
        ErrorMessages
            .Find(entry =>
                entry.Reason == reason && Localization.Instance.ActiveLocale?.Data.HasTermWithKey(entry.Message) == true
            )
            ?.Message;

    /// <summary>The text key that explains a reason.</summary>
    public sealed record ReasonMessage(DownloadFailureReason Reason, string Message);
}
