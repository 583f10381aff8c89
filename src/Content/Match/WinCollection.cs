using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;

namespace Zentor.Content.Match;

/// <summary>
/// Has the collector run in frames of a won level that run long already, so that it does not stop one of the final
/// blow's others. The blow allocates more than the young generation takes between two collections (8 MB), so left
/// alone a collection falls at random among its frames and holds one of them for several milliseconds. The winning
/// move's frame collects the young generation, so that the blow starts with it empty; then each pass of the blow, in
/// the frame that lays it out, collects it again once more than half of it is taken.
/// </summary>
public sealed class WinCollection : Component
{
    private const long HalfOfYoungGeneration = 4 << 20;

    private bool _won;
    private bool _completed;
    private object? _timeline;
    private int _collections;
    private long _allocatedSince;

    public M3EngineLine? Engine { get; set; }

    protected override void OnStart()
    {
        if (Engine is not null)
            Engine.GameCompleted += () => _completed = true;
    }

    protected override void OnLateUpdate()
    {
        if (Engine is null)
            return;

        // Each pass lays out a timeline of its own; the one that the winning move played is already there.
        var won = Engine.LastLevelResultIsWin;
        var timeline = Engine.mainFlow;
        if (won && !_completed)
        {
            if (!_won)
                Collect();
            else if (GC.CollectionCount(0) != _collections)
                (_collections, _allocatedSince) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
            else if (
                !ReferenceEquals(timeline, _timeline)
                && GC.GetTotalAllocatedBytes() - _allocatedSince > HalfOfYoungGeneration
            )
                Collect();
        }
        (_won, _timeline) = (won, timeline);
        if (!won)
            _completed = false;
    }

    // Only the youngest generation: the blow's views and timeline are alive until it ends, and a collection of the
    // middle one would copy them all.
    private void Collect()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        (_collections, _allocatedSince) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
    }
}
