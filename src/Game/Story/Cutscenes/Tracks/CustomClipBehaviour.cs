using Zentor.Story.Cutscenes.Timeline;

namespace Zentor.Story.Cutscenes.Tracks;

/// <summary>A clip behaviour that learns when its clip has been played to its end.</summary>
public abstract class CustomClipBehaviour : ClipBehaviour
{
    public override void OnBehaviourPause(ClipPlayable playable, FrameInfo info)
    {
        if (ReachedEnd(playable, info))
            OnFinished(playable, info);
    }

    protected virtual void OnFinished(ClipPlayable playable, FrameInfo info) { }
}
