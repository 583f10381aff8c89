using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;

namespace Zentor.Content.Match;

/// <summary>
/// Has the collector run where it holds up no frame of a won level's final blow that would otherwise be in time. Left
/// alone, a collection falls at random among the blow's frames and holds one of them for several milliseconds; and
/// what the level made as it opened, its views and their spares, stays young until a collection copies it out. So once
/// the board is handed to the player with all its spare views made, the young generations are collected and a
/// collection of the whole heap starts in the background, and the blow starts with little that is young and the old
/// generation's budget afresh. The winning move's frame, close to a frame's time already, then collects nothing. The
/// young generation is collected in one of the last frames of the winning move's timeline, which has settled by then:
/// what is young is mostly the move's own, done with, where the pass's new timeline and views would all have to be
/// copied, and the frame that lays out the first pass, the longest of the blow in any case, has no collection added to
/// it (a pass laid out after a win that came only as the timeline ended is collected as the timeline ends, or after the
/// pass is laid out).
/// From there until the level is left the collector is held back. A collection with so little left alive sets the young
/// generation's budget at its least, which follows the processor's cache (4 MB on a cache of 8 MiB), and the rest of
/// the blow allocates more than that on every thread, drawing and painting included: the collection that it would set
/// off falls among the first pass's frames with all of that pass's timeline and views alive, so it copies them, and
/// it often takes the middle generation too, whose budget the earlier collections left at its least. Should the hold
/// run out or not be had, a later pass's frame collects the young generation again once most of it has been taken.
/// </summary>
public sealed class WinCollection : Component
{
    private const long MostOfYoungGeneration = 6 << 20;

    // How long before the winning move's timeline ends the young generation is collected, in game time: 0.15 s, or two
    // frames as long as the last where frames are longer, since on a busy machine the next frame may well be twice as
    // long as the last. The move's board has settled by then and allocates next to nothing.
    private const float LeadSeconds = 0.15f;
    private const float FramesAhead = 2f;

    // Well over what the blow allocates after its first pass on every thread, 6 to 9 MB in a window; only what is
    // allocated under the hold is held, and it is all garbage once the blow is over.
    private const long BlowBytes = 16 << 20;

    private bool _won;
    private bool _completed;
    private bool _passCollected;
    private bool _holding;
    private object? _timeline;
    private int _collections;
    private long _allocatedSince;
    private int _settledBoards;

    public M3EngineLine? Engine { get; set; }

    protected override void OnStart()
    {
        if (Engine is null)
            return;
        Engine.GameCompleted += () => _completed = true;
        Engine.TimelineFinished += () =>
        {
            if (Engine.LastLevelResultIsWin && !_completed && !_passCollected)
                CollectYoung();
        };
    }

    protected override void OnLateUpdate()
    {
        if (Engine is null)
            return;

        var won = Engine.LastLevelResultIsWin;
        var timeline = Engine.mainFlow;
        if (!won && Engine.GameState == M3GameState.PlayerTurn && Engine.Visualizer.SpareViewsMade != _settledBoards)
            Settle();
        else if (won && !_completed && !_passCollected && _won && EndsSoon(timeline))
            CollectYoung();
        else if (won && !_completed && _won)
        {
            // Each pass lays out a timeline of its own; the one that the winning move played is already there.
            if (GC.CollectionCount(0) != _collections)
                Remember();
            else if (
                !HeldCollections.IsHeld
                && !ReferenceEquals(timeline, _timeline)
                && (!_passCollected || GC.GetTotalAllocatedBytes() - _allocatedSince > MostOfYoungGeneration)
            )
                CollectYoung();
        }
        (_won, _timeline) = (won, timeline);
        if (!won)
        {
            EndHold();
            (_completed, _passCollected) = (false, false);
        }
    }

    // The hold lasts through the win popup: a collection as the hold ends would copy the popup and the board's views
    // in the win's frame, the longest of the blow. Leaving the level ends it, in the middle of its blow too.
    protected override void OnDestroy() => EndHold();

    // The winning move's timeline is played out in a few frames, and the first pass is laid out then. Its frame is the
    // busiest of the blow, so the young generation is collected now, in a frame of the move's last, settling moments:
    // what is alive is much the same as at the timeline's end, and the pass is laid out under the hold with nothing
    // collected in its own frame.
    private bool EndsSoon(MainFlowWrapper timeline) =>
        Engine!.GameState == M3GameState.TurnAnimation
        && ReferenceEquals(timeline, _timeline)
        && timeline.Duration() - timeline.Elapsed() <= MathF.Max(LeadSeconds, FramesAhead * Time.Delta);

    // Promotes what the level has made, once, in a frame of a board that waits for the player. The whole heap's
    // collection marks in the background, and is long over by the time a move is made.
    private void Settle()
    {
        _settledBoards = Engine!.Visualizer.SpareViewsMade;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        Remember();
    }

    // Only the youngest generation: the blow's views and timeline are alive until it ends, and a collection of the
    // middle one would copy them all. The hold that follows costs no collection of its own: the young generation has
    // just been emptied.
    private void CollectYoung()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        _passCollected = true;
        if (!_holding && !HeldCollections.IsHeld)
            _holding = HeldCollections.Hold(BlowBytes);
        Remember();
    }

    // What the blow allocated under the hold is left to the collector's next turn, on the way back to the town, when
    // little of it is still alive and only the transition is drawn.
    private void EndHold()
    {
        if (!_holding)
            return;
        _holding = false;
        HeldCollections.End();
    }

    private void Remember() => (_collections, _allocatedSince) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
}
