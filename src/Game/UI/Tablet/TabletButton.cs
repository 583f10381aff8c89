using System.Collections;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Routines;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.UI.Framework;
using Zentor.UI.Hud;

namespace Zentor.UI.Tablet;

/// <summary>The HUD's button to the tablet, in the new meta only. It is marked while the tablet has changes to show.</summary>
public sealed class TabletButton : HUDElement
{
    public const string PendingParameter = "pending";

    /// <summary>How long a shown mark stays before it is checked again.</summary>
    private const float PendingHoldSeconds = 1f;

    /// <summary>Whether the next opening skips the tablet's pause before its changes.</summary>
    public bool ShowPopupWithoutDelay { get; set; }

    public StateAnimator Animator { get; set; } = null!;

    public static bool IsPending =>
        StateManager.Runtime.PendingCompletedTasks.Count > 0 || StateManager.Runtime.PendingNewTasks.Count > 0;

    public void OpenTablet()
    {
        // The button stays in reach over the tablet while its lesson runs; a second press must not stack a second tablet.
        if (UIService.Instance.Controller?.ActivePopups.Any(popup => popup.Name == TabletPopup.PopupName) == true)
            return;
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
            var pending = IsPending;
            Animator.SetBool(PendingParameter, pending);
            if (pending)
                yield return Wait.Seconds(PendingHoldSeconds);
            yield return null;
        }
    }
}
