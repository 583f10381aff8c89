/*
 * Follows one journal day of the active profile until it is completed, then looks once for the
 * next day's popup and waits for that to close.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.PlayerData.Profiles;
using Zentor.Story.Graphs;
using Zentor.UI;
using Zentor.UI.Tablet;

namespace Zentor.Story.Nodes;

/// <summary>Waits until a day of the tablet's journal is completed, and the popup that starts the next day is closing.</summary>
public sealed class StoryWaitForPageCompletedNode : StoryBaseNode
{
    public const string NextDayPopup = "next_day";

    public TabletDay? Day { get; init; }

    public override string Name => "Wait For Page Completed";

    public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        if (Day is null)
        {
            Log.Error("Day is not set.");
            // Without a day the story stays here, which is why Day is taken as set below.
            yield return WaitForever();
        }
        var day = ProfileManager.Instance.ActiveProfile.Journal.GetDayState(Day!.Id);
        yield return Wait.Until(() => day.Completed);
        // The popups can be read only once a UI controller exists.
        yield return Wait.Until(() => UIService.Instance.Controller is not null);
        var (_, nextDay) = UIService.Instance.Controller!.VisiblePopups.Find(entry => entry.Name == NextDayPopup);
        // With no such popup visible at this moment, the node completes without waiting.
        if (nextDay is not null)
            yield return nextDay.WaitTillClosing();
    }
}
