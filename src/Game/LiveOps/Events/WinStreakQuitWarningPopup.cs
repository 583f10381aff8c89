using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Events;

/// <summary>Shows what leaving the level would cost: to quit is to watch the streak's bottles drain.</summary>
public sealed class WinStreakQuitWarningPopup : PopupController
{
    public const string PopupName = "win_streak_quit_warn";

    private int step;
    private WinStreakConfig? config;
    private Action? continueCallback;
    private bool dissmissed;

    public WinStreakProgressBar ProgressBar { get; set; } = null!;

    public float AfterEmptyDelay { get; set; } = 1.5f;

    public float BeforeEmptyDelay { get; set; } = 0.5f;

    public override void Init(PopupArgs? args)
    {
        step = args?.GetValueType<int>("step") ?? 0;
        config = args?.Get<WinStreakConfig>("config");
        continueCallback = args?.Get<Action>("continue_callback");
        ProgressBar.Setup(step, step, config);
    }

    /// <summary>The quit button.</summary>
    public void Dissmiss()
    {
        if (dissmissed)
            return;
        dissmissed = true;
        StartRoutine(DrainAndClose());
    }

    /// <summary>The continue button, which does nothing once the player has chosen to quit.</summary>
    public void OnContinueClicked()
    {
        if (dissmissed)
            return;
        continueCallback?.Invoke();
        Close();
    }

    private IEnumerator DrainAndClose()
    {
        yield return Wait.Seconds(BeforeEmptyDelay);
        yield return ProgressBar.EmptyRoutine();
        yield return Wait.Seconds(AfterEmptyDelay);
        Close();
    }
}
