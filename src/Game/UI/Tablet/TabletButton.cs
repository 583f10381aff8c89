using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation;
using Zentor.PlayerData;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.Story;
using Zentor.Story.Cutscenes;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;

namespace Zentor.UI.Tablet;

/// <summary>
/// The HUD's button to the tablet, in the new meta only. It is marked while the tablet has changes to show, and while the
/// day on it is finished and its gift not yet given.
/// </summary>
public sealed class TabletButton : HUDElement
{
    public const string PendingParameter = "pending";

    /// <summary>How long a shown mark stays before it is checked again.</summary>
    private const float PendingHoldSeconds = 1f;

    /// <summary>Whether the next opening skips the tablet's pause before its changes.</summary>
    public bool ShowPopupWithoutDelay { get; set; }

    public StateAnimator Animator { get; set; } = null!;

    private Routine? _heldOpening;
    private float _nextGiftCheck;
    private bool _isGiftDue;

    public static bool IsPending =>
        StateManager.Runtime.PendingCompletedTasks.Count > 0 || StateManager.Runtime.PendingNewTasks.Count > 0;

    /// <summary>
    /// Whether the day on the tablet has all its tasks done and its gift not yet given, which the tablet gives as it
    /// opens. Unlike the changes, it outlasts a restart: a game stopped between the day's last look and the tablet's
    /// next opening finds the gift still to come, and the journal's last day has no other card to bring the player back.
    /// </summary>
    public static bool IsGiftDue
    {
        get
        {
            if (TabletUtility.Config is not { Days.Count: > 0 })
                return false;
            var day = TabletUtility.GetActiveDay();
            return day.CompletionReward is not null
                && UserDataManager.Instance.Profile.Journal.PagesState.GetValueOrDefault(day.Id)
                    is not { RewardGiven: true }
                && TabletUtility.GetProgressionCounters(day).IsFinished();
        }
    }

    /// <summary>
    /// Whether the story is about to show, or shows, a building being restored or a cutscene, which take the screen and
    /// hide the button: a tap that still reaches it, as the town comes in with the button on its way out, lapses. The
    /// tablet opened under the town hall's noon, and its opening would have given the journal's last gift behind it.
    /// </summary>
    private static bool IsScreenTaken =>
        Stage.Find<StoryDirector>() is { IsShowDue: true } || Stage.Find<CutsceneManager>() is { ReadyToPlay: false };

    public void OpenTablet()
    {
        if (IsScreenTaken)
            return;
        var ui = UIService.Instance.Controller;
        // The button stays in reach over the tablet while its lesson runs; a second press must not stack a second tablet.
        if (_heldOpening is { IsDone: false } || ui?.ActivePopups.Exists(IsTablet) == true)
            return;
        // Tapped as the tablet closes, the button opens it again once it has gone, rather than over it.
        if (ui?.VisiblePopups.Find(IsTablet).Popup is { } closing)
            _heldOpening = StartRoutine(OpenAfter(closing, ui));
        else
            Open();
    }

    private static bool IsTablet((string Name, PopupController Popup) popup) => popup.Name == TabletPopup.PopupName;

    private IEnumerator OpenAfter(PopupController closing, UIController ui)
    {
        var others = ui.ActivePopups.ConvertAll(popup => popup.Popup);
        yield return closing.WaitTillClosed();
        // What came up meanwhile, or a place being left, has the screen.
        if (
            IsShown
            && ui.IsAlive()
            && ui.ActivePopups.ConvertAll(popup => popup.Popup).SequenceEqual(others)
            && !Navigator.Instance.IsLoading
        )
            Open();
    }

    private void Open()
    {
        var args = new PopupArgs();
        if (ShowPopupWithoutDelay)
        {
            args.Add(TabletPopup.FlowNoDelayKey, true);
            ShowPopupWithoutDelay = false;
        }
        UIService.Instance.ShowPopup(TabletPopup.PopupName, args);
    }

    protected override bool ModifyShouldShow(bool value) => base.ModifyShouldShow(value) && StaticPreferences.IsNewMeta;

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(PendingRoutine());
    }

    private IEnumerator PendingRoutine()
    {
        while (TabletUtility.Config is not null)
        {
            // The gift is looked for now and then: it changes only with a look chosen, and the tablet's opening.
            if (Time.Now >= _nextGiftCheck)
                (_isGiftDue, _nextGiftCheck) = (IsGiftDue, Time.Now + PendingHoldSeconds);
            var pending = IsPending || _isGiftDue;
            Animator.SetBool(PendingParameter, pending);
            if (pending)
                yield return Wait.Seconds(PendingHoldSeconds);
            yield return null;
        }
    }
}
