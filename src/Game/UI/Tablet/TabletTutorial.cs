using System.Collections;
using Quorvel.Logging;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Taps;
using Zentor.PlayerData.Journal;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using Zentor.UI.Rewards;
using Zentor.UI.Tutorials;

namespace Zentor.UI.Tablet;

/// <summary>
/// Teaches the tablet: only its button stays on screen until the player opens it, and then a task that can be done
/// here is pointed out, or the card that starts the next day once the day's tasks are done. It ends when the tablet
/// closes.
/// </summary>
public sealed class TabletTutorial : Component, ITutorial
{
    public const string ExplanationPopup = "tablet_tutorial";
    public const string BubblePopup = "tutorial_popup";

    private static readonly UlvoLogger Log = new("tablet-tutorial");

    public string DoTaskText { get; set; } = "";

    /// <summary>
    /// Asks for the tablet in a bubble, for a player who knows it already, in place of the explanation of what it is.
    /// </summary>
    public string? OpenTabletText { get; set; }

    /// <summary>Points at the card that starts the next day rather than at a task.</summary>
    public bool PointsAtNextDay { get; set; }

    public float DelayBeforeTutorial { get; set; } = 1f;

    public float DelayBeforePopup { get; set; } = 0.5f;

    public void Run(Action<ITutorial> finished) => StartRoutine(TutorialRoutine(finished));

    public static IEnumerator DisplayCoinsSpentPopupOverHUD()
    {
        PopupController? popup = null;
        yield return Wait.Until(() =>
            (popup = UIService.Instance.Controller?.ActivePopups.Find(entry => entry.Name == "coin_spent").Popup)
                is not null
        );
        if (popup is CoinSpentPopup coins)
            coins.FlyingObject.DisplayOverHUD();
    }

    private IEnumerator TutorialRoutine(Action<ITutorial> finished)
    {
        yield return Wait.Until(() => UIService.Instance.Controller is not null);
        yield return UntilTheTabletOpens();

        // A tablet closed before it has finished opening ends the lesson, which would otherwise wait for ever.
        var tablet = FindTablet()!;
        yield return Wait.Until(() => !tablet.IsAlive() || tablet.State >= PopupState.Shown);
        if (IsClosing(tablet))
        {
            finished(this);
            yield break;
        }

        // The cards are pointed at once the tablet has shown its changes (the tasks just done saying goodbye, the
        // day's gift, the new cards coming in) and lets the player tap; the next day's card is among the last. A
        // player who has turned to the notes meanwhile is turned back, for the lesson's shade lets only the card
        // it points at be tapped, and a card on a hidden page would leave nothing in reach.
        TabletTaskView? card = null;
        yield return Wait.Until(() =>
            IsClosing(tablet)
            || !tablet.InputLocker.ActiveSelf
                && ((card = FindCard(TurnToTasks(tablet))) is not null || !PointsAtNextDay)
        );
        if (card is null && IsClosing(tablet))
        {
            finished(this);
            yield break;
        }
        if (card is null)
        {
            Log.Warn("Failed to find suitable task to run tutorial on");
            yield break;
        }

        var ui = UIService.Instance.Controller!;
        var bubble = PointAt(ui, card);
        yield return Wait.Until(() => IsClosing(tablet));
        bubble.Close();
        ui.Highlighter.ResetHighlight();
        finished(this);
    }

    /// <summary>
    /// Leaves only the tablet's button on the screen, and asks for the tablet, until the player has opened it.
    /// </summary>
    private IEnumerator UntilTheTabletOpens()
    {
        HUDScope? scope = null;
        MapInputLocker? locker = null;
        try
        {
            scope = new HUDScope(hide: HUDElementType.All);
            yield return Wait.Seconds(DelayBeforeTutorial);
            scope.Dispose();
            locker = new MapInputLocker(caller: "TutorialRoutine");
            scope = new HUDScope(show: HUDElementType.TabletButton, hide: HUDElementType.All);
            Stage.Find<TabletButton>()?.ShowPopupWithoutDelay = true;

            yield return Wait.Seconds(DelayBeforePopup);
            var explanation = string.IsNullOrEmpty(OpenTabletText)
                ? UIService.Instance.Controller!.ShowPopup(ExplanationPopup)
                : UIService.Instance.Controller!.ShowPopup(
                    BubblePopup,
                    TutorialPopup.Args(OpenTabletText, TutorialPopup.BubblePosition.Bottom)
                );
            // A player who taps the button straight away opens the tablet over the explanation, which then goes.
            yield return Wait.While(() =>
                explanation.State is PopupState.Showing or PopupState.Shown && FindTablet() is null
            );
            if (explanation.IsAlive() && explanation.State is PopupState.Showing or PopupState.Shown)
                explanation.Close();
            yield return Wait.Until(() => FindTablet() is not null);
        }
        finally
        {
            scope?.Dispose();
            locker?.Dispose();
        }
    }

    /// <summary>Marks the card with an arrow and the bubble, above the lesson's shade; returns the bubble.</summary>
    private PopupController PointAt(UIController ui, TabletTaskView card)
    {
        var arrow = TutorialResources.Instance.ArrowEffect.Instantiate(card.Object);
        arrow.Rotation = -90f;
        arrow.Position = BesidePrice(card.CoinTarget);
        arrow.SetActive(true);

        // The bubble stands under the card that it points at, so that the speaker's hat leaves the card whole.
        var bubble = ui.ShowPopup(
            BubblePopup,
            TutorialPopup
                .Args(DoTaskText, TutorialPopup.BubblePosition.Bottom)
                .Add(TutorialPopup.StandUnderKey, card.Object.Require<UIRect>())
        );
        card.Object.DisplayOverHUD(interactive: true);
        bubble.Object.GetOrAdd<Canvas>();
        ui.Highlighter.Highlight([card.Object, bubble.Object]);
        StartRoutine(DisplayCoinsSpentPopupOverHUD());
        return bubble;
    }

    /// <summary>
    /// The right edge of the card's price, where the arrow, pointing left, touches it and hides neither the sum nor
    /// its coin.
    /// </summary>
    private static Vector3 BesidePrice(SceneObject price) =>
        price.Get<UIRect>() is { } rect
            ? new Vector3(rect.WorldPoint(new Vector2(1f, 0.5f)), price.Position.Z)
            : price.Position;

    private static TabletPopup TurnToTasks(TabletPopup tablet)
    {
        if (tablet.IsAlive() && tablet.Pages.Any(page => page.Type == TabletPageType.Tasks && !page.IsOpen))
            tablet.OpenPage(TabletPageType.Tasks);
        return tablet;
    }

    private static bool IsClosing(TabletPopup tablet) => !tablet.IsAlive() || tablet.State >= PopupState.Closing;

    private TabletTaskView? FindCard(TabletPopup tablet) =>
        tablet.IsAlive()
            ? tablet.TasksPage.TasksListView.Views.FirstOrDefault(view =>
                !view.Model.IsFinishing
                && !view.Model.IsOtherLocation
                && (
                    !PointsAtNextDay
                    || view.Model.Task.Type == TabletTaskType.StartNextDay && view.Object.ActiveInHierarchy
                )
            )
            : null;

    private static TabletPopup? FindTablet() =>
        UIService.Instance.Controller?.ActivePopups.Find(entry => entry.Name == TabletPopup.PopupName).Popup
        as TabletPopup;
}
