using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.LiveOps.Buying;
using Zentor.PlayerData;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Services.Backend;
using Zentor.UI.Framework;
using Zentor.UI.Tablet;

namespace Zentor.UI.LocationSequence;

public partial class LocationSequenceExecutor
{
    private bool _buyLivesPopupShown;
    private bool _earnedCoinsForTask;

    private static bool IsTabletAskedForHere => Session.ForceOpenTabletInWorld == WorldsManager.Instance.ActiveWorldID;

    // The tasks of a tablet stay pending when the developers' menu switches to the meta that has none.
    private bool NeedToOpenTablet =>
        TabletUtility.Config is not null
        && (
            IsTabletAskedForHere
            || Session.PendingCompletedTasks.Count > 0
            || Session.PendingNewTasks.Count > 0
            || _earnedCoinsForTask
        );

    /// <summary>Has the tablet open if the level's coins have just made its cheapest task affordable.</summary>
    protected virtual void OnReturnAfterWin()
    {
        if (!StaticPreferences.IsNewMeta || Session.GivenLevelReward is not { Coins: > 0 and var earned })
            return;
        var lowestPrice = TabletUtility
            .GetAvailableTasks()
            .Where(task => task.Type == TabletTaskType.Interaction)
            .Min(task => (int?)(task.TryGetTaskPrice(out var price) ? price : 0));
        if (lowestPrice is { } needed)
            _earnedCoinsForTask = Profile.Coins >= needed && Profile.Coins - earned < needed;
    }

    private static IEnumerator ResolveSyncConflict()
    {
        var sync = ProfileSyncService.Instance;
        if (sync is not { Initialized: true, State: ProfileSyncService.SyncState.Conflicted })
            yield break;
        yield return ShowUntilClosed(
            "select_user_data",
            new PopupArgs()
                .Add("local", UserDataManager.Instance.CreateInstanceSnapshot())
                .Add("remote", sync.RemoteProfile)
                .Add<Action<ProfileSyncService.ProfileSource>>("callback", sync.ResolveConflict)
        );
    }

    private static IEnumerator ShowLevelRewards()
    {
        while (Session.GivenLevelReward?.Rewards is [var reward, ..] rewards)
        {
            rewards.RemoveAt(0);
            yield return ShowUntilClosed("simple_reward", new PopupArgs().Add("reward", reward));
        }
    }

    private IEnumerator OpenTablet()
    {
        if (!NeedToOpenTablet)
            yield break;
        _earnedCoinsForTask = false;
        if (IsTabletAskedForHere)
            Session.ForceOpenTabletInWorld = null;
        // The player may have opened it with its button meanwhile; that one shows the changes, and a second would stack.
        yield return UIServiceExtensions.CreateRoutineWithUI(ui =>
            ui.ActivePopups.Find(entry => entry.Name == TabletPopup.PopupName).Popup.OrNull() is { } open
                ? open.WaitTillClosed()
                : ui.ShowPopup(TabletPopup.PopupName).WaitTillClosed()
        );
        // A task done from the tablet closes it and lets the player choose a look, and the story may then speak: the
        // day's gifts and the offers that come next wait until the choice is made and the story lets go of the scene,
        // rather than opening over either. The frame between lets the story take up what the choice completed.
        yield return Wait.While(() => InteractivityController.Instance?.ActiveProcessor is not null);
        yield return null;
        yield return Wait.While(() => StoryDirector is { SequenceExecutorBlocked: true });
    }

    private IEnumerator FollowUpLastLevel()
    {
        if (Session.LastCompletionReason == LevelCompletionReason.Win)
        {
            yield return ShowWinStreakProgress();
        }
        else if (
            Session.LastCompletionReason == LevelCompletionReason.Lose
            && !_buyLivesPopupShown
            && !Profile.EnoughLives(1)
        )
        {
            yield return Wait.Until(() => UIService.Instance.Controller is not null);
            OfferLives(UIService.Instance.Controller!);
        }
    }

    private void OfferLives(UIController ui)
    {
        if (ui.IsPopupActive(NoLivesPopup.PopupName))
            return;
        ui.ShowPopup(NoLivesPopup.PopupName, new PopupArgs().ConfigureForNewMeta());
        _buyLivesPopupShown = true;
    }
}
