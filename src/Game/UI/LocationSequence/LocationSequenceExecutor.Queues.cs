/*
 * Holds dialogues and popups that were asked for until a run of the sequence can show them. Adding
 * one only stores it and calls Schedule; OnBeforeMainSequenceRoutine later empties the dialogues
 * first, then the popups.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.City.Taps;
using Zentor.Story.Dialogues;
using Zentor.UI.Framework;

namespace Zentor.UI.LocationSequence;

public partial class LocationSequenceExecutor
{
    private readonly Queue<(DialogueObject Dialogue, Action? Finished)> _dialoguesQueue = [];
    private readonly Queue<(string Name, PopupArgs? Args)> _popupsQueue = [];

    public void AddToQueue(DialogueObject dialogue, Action? finished = null)
    {
        _dialoguesQueue.Enqueue((dialogue, finished));
        Schedule();
    }

    public void SchedulePopup(string name, PopupArgs? args = null)
    {
        _popupsQueue.Enqueue((name, args));
        Schedule();
    }

    private IEnumerator DialoguesQueueRoutine()
    {
        // Leaves before the lock below is taken, so a run without dialogues does not block the
        // map.
        if (_dialoguesQueue.Count == 0)
            yield break;
        // Held across the whole queue, and tracked so that OnDestroy can release it if the scene
        // ends mid-dialogue.
        using var inputLock = TrackDisposable(new MapInputLocker());
        while (_dialoguesQueue.TryDequeue(out var next))
        {
            // Waits out a dialogue that was started elsewhere.
            yield return Wait.While(() => DialogueController.ActivePlayers.Count > 0);
            var player = DialogueController.SpawnPlayer(next.Dialogue);
            player.Finished += _ => next.Finished?.Invoke();
            yield return player.WaitTillFinished();
        }
    }

    private IEnumerator PopupsQueueRoutine()
    {
        while (_popupsQueue.TryDequeue(out var next))
            yield return ShowUntilClosed(next.Name, next.Args);
    }
}
