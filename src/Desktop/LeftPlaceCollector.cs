using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Desktop;

/// <summary>
/// Starts a collection of the whole managed heap once the scene that goes takes the last camera with it, so that only a
/// transition is drawn until the next place is built. All that the place left is garbage then; collected before the
/// next place's objects are promoted beside it, it leaves them room in the old generation instead of more of it to
/// commit while the next place's pictures are painted. The collection runs in the background, so the frame does not
/// wait for it, nor do the sound and the painting.
/// </summary>
internal sealed class LeftPlaceCollector
{
    private bool _isDue;

    public LeftPlaceCollector(Runtime runtime)
    {
        Stage.SceneUnloaded += NoteUnloaded;
        runtime.On(FramePhase.EndOfFrame, CollectIfDue);
    }

    /// <summary>How many collections it has started.</summary>
    public int Started { get; private set; }

    private void NoteUnloaded(Scene scene) =>
        _isDue |= Stage.Scenes.All(other => other.Find<Camera>(includeInactive: true) is null);

    // Once the frame in which the place went has been drawn, nothing that it drew holds the place's objects.
    private void CollectIfDue()
    {
        if (!_isDue)
            return;
        _isDue = false;
        // The start's first scene leaves next to nothing, and what the start made is collected at the play button.
        if (HeldCollections.IsHeld)
            return;
        Started++;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
